using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Scenes;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Map;

namespace Thimblecup.Fight.Setup;

/// <summary>
/// Developer scenes of the fight set-up screen over the map: a team of three against a boss with its title,
/// an empty team (fight and cards buttons off, empty places), and the team of three with its deck panel open.
/// </summary>
public static class FightSetupDevScene
{
    public const string SCENE = "Dev - Fight Setup";
    public const string SCENE_EMPTY = "Dev - Fight Setup Empty";
    public const string SCENE_DECK = "Dev - Fight Setup Deck";

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => Build(teamSize: 3));
        SceneManager.Register(SCENE_EMPTY, _ => Build(teamSize: 0));
        SceneManager.Register(SCENE_DECK, _ => Build(teamSize: 3, openDeck: true));
    }

    private static void Build(int teamSize, bool openDeck = false)
    {
        var managers = MapSceneBuilder.BuildTable();
        BugArt.Attach(BugsContent.Default.Species);
        _ = MapArtCache.PaintInBackground();
        managers.AddComponent<FightSetupDevSetup>().Configure(teamSize, openDeck);
    }
}
