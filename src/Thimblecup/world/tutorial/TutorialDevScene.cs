using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Capture.Catch;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Map;

namespace Thimblecup.World.Tutorial;

/// <summary>
/// Nana Fern's explanations where they come up: "Dev - Tutorial Map" (the first visit of the table),
/// "Dev - Tutorial Fight Setup" (the first opening of the tournament board, on day 8 with a team) and
/// "Dev - Tutorial Catch" (the first miss, over the catch mini-game).
/// </summary>
public static class TutorialDevScene
{
    public const string SCENE_MAP = "Dev - Tutorial Map";
    public const string SCENE_FIGHT_SETUP = "Dev - Tutorial Fight Setup";
    public const string SCENE_CATCH = "Dev - Tutorial Catch";

    public static void Register()
    {
        SceneManager.Register(SCENE_MAP, _ => BuildTable(ETutorialDevShow.Map));
        SceneManager.Register(SCENE_FIGHT_SETUP, _ => BuildTable(ETutorialDevShow.FightSetup));
        SceneManager.Register(SCENE_CATCH, _ => BuildCatch());
    }

    private static void BuildTable(ETutorialDevShow show)
    {
        var managers = MapSceneBuilder.BuildTable();
        BugArt.Attach(BugsContent.Default.Species);
        _ = MapArtCache.PaintInBackground();
        managers.AddComponent<TutorialDevSetup>().Configure(show);
    }

    private static void BuildCatch()
    {
        var managers = SceneKit.Begin(SceneLooks.Capture, isGameScene: true);
        BugArt.Attach(BugsContent.Default.Species);
        var places = new SceneObject("Capture Scene Holder");
        var catchScreen = CatchScreenBuilder.Build();
        managers.AddComponent<CatchDevLoop>().Wire(new CatchDevLoopParts { PlaceHolder = places.Transform, Manager = catchScreen, IsBonus = false });
        managers.AddComponent<TutorialDevSetup>().Configure(ETutorialDevShow.CatchMiss);
    }

    /// <summary>Every explanation seen (or none), so only the one this scene is about comes up.</summary>
    internal static void Prepare(bool seen)
    {
        LoadSequence.RunIfNotLoaded();
        var flags = new TutorialManagerSaveData();
        foreach (var flag in typeof(TutorialManagerSaveData).GetProperties())
        {
            flag.SetValue(flags, seen);
        }

        flags.IsTutoFightSetupDone = false;
        flags.IsTutoCatchMissDone = false;
        TutorialManager.LoadSave(flags);
    }
}
