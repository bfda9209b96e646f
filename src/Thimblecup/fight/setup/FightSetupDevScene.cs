using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Scenes;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Map;

namespace Thimblecup.Fight.Setup;

/// <summary>
/// Developer scenes of the fight set-up screen over the map: a team of three against a boss with its title,
/// and an empty team (fight and cards buttons off, empty places).
/// </summary>
public static class FightSetupDevScene
{
    public const string SCENE = "Dev - Fight Setup";
    public const string SCENE_EMPTY = "Dev - Fight Setup Empty";

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => Build(teamSize: 3));
        SceneManager.Register(SCENE_EMPTY, _ => Build(teamSize: 0));
    }

    private static void Build(int teamSize)
    {
        var managers = MapSceneBuilder.BuildTable();
        BugArt.Attach(BugsContent.Default.Species);
        _ = MapArtCache.PaintInBackground();
        managers.AddComponent<FightSetupDevSetup>().Configure(teamSize);
    }
}
