using Thimblecup.Art.Bugs;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// Developer scene of the catch mini-game: a few species of every destination, one after another, each
/// over its own blurred capture painting. Keys: N next bug, G gimmicks on or off, P zone patterns, H one
/// more honey, 1 to 5 the net level, S the bar speed. With autoplay the bar plays itself.
/// </summary>
public static class CatchDevScene
{
    public const string SCENE = "Dev - Catch";

    /// <summary>The same with the zone patterns option and the bonus net, which pays candies for catches from afar.</summary>
    public const string SCENE_BONUS = "Dev - Catch Bonus";

    /// <summary>The bugs met in turn: one step, several steps, a rare with five, and two with zone gimmicks.</summary>
    internal static readonly string[] SPECIES = ["bluebell-damsel", "buttonbug", "king-driftclaw", "leafcloak", "mire-wyrm", "haystack-mantis"];

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => Build(bonus: false));
        SceneManager.Register(SCENE_BONUS, _ => Build(bonus: true));
    }

    private static void Build(bool bonus)
    {
        var managers = SceneKit.Begin(SceneLooks.Capture, isGameScene: true);
        // The persistent managers, tuning holders included, come with the scene kit as in every scene.
        BugArt.Attach(BugsContent.Default.Species);
        PlayerData.ChangeHoney(bonus ? 0 : 2);
        SettingsData.SetIsCapturePatterns(bonus);

        var places = new SceneObject("Capture Scene Holder");
        var catchScreen = CatchScreenBuilder.Build();
        managers.AddComponent<CatchDevLoop>().Wire(new CatchDevLoopParts { PlaceHolder = places.Transform, Manager = catchScreen, IsBonus = bonus });
    }
}
