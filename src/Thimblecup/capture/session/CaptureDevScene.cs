using Thimblecup.Art.Places;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.Content;
using Thimblecup.Capture.Catch;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Scenes;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Map;

namespace Thimblecup.Capture.Session;

/// <summary>
/// Developer scenes of the capture session: a whole session at a destination with the catch screen, and
/// set pieces for pictures (each destination's painted scene, the reveal full and empty, the bug panel).
/// Keys in all of them: 1 to 4 the farm, lake, forest or swamp; R a reveal of three made-up catches; E an
/// empty reveal; P the reveal's bug panel on made-up bugs; C the collection's bug panel; G the glass level round 1 to 5
/// (the session restarts). The search scene searches the second spot by itself half a second in, finding a shiny rare; the bonus-glass
/// scene starts with the best glass and searches three spots, skipping their catches, so the stars show; the leave
/// question scene presses Leave before any search; the rename scenes start renaming the collection's bug (the full
/// one with a name at the limit).
/// </summary>
public static class CaptureDevScene
{
    public const string SCENE = "Dev - Capture";
    public const string SCENE_REVEAL = "Dev - Capture Reveal";
    public const string SCENE_REVEAL_EMPTY = "Dev - Capture Reveal Empty";
    public const string SCENE_PANEL = "Dev - Capture Panel";
    public const string SCENE_PANEL_COLLECTION = "Dev - Capture Panel Collection";
    public const string SCENE_SEARCH = "Dev - Capture Search";
    public const string SCENE_SELL_CONFIRMATION = "Dev - Capture Sell Confirmation";
    public const string SCENE_BONUS_GLASS = "Dev - Capture Bonus Glass";
    public const string SCENE_LEAVE_QUESTION = "Dev - Capture Leave Question";
    public const string SCENE_PANEL_RENAME = "Dev - Capture Panel Rename";
    public const string SCENE_FOCUS = "Dev - Capture Focus";
    public const string SCENE_PANEL_FOCUS = "Dev - Capture Panel Focus";
    public const string SCENE_PANEL_RENAME_FULL = "Dev - Capture Panel Rename Full";

    private static readonly EDestinationName[] _places = [EDestinationName.Farm, EDestinationName.Lake, EDestinationName.Forest, EDestinationName.Swamp];

    /// <summary>The scene of one destination ("Dev - Capture Lake" and so on).</summary>
    public static string SceneFor(EDestinationName destination) => $"{SCENE} {destination}";

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => Build(null, ECaptureDevShow.Session));
        foreach (var place in _places)
        {
            SceneManager.Register(SceneFor(place), _ => Build(place, ECaptureDevShow.Session));
        }

        SceneManager.Register(SCENE_REVEAL, _ => Build(null, ECaptureDevShow.Reveal));
        SceneManager.Register(SCENE_REVEAL_EMPTY, _ => Build(null, ECaptureDevShow.RevealEmpty));
        SceneManager.Register(SCENE_PANEL, _ => Build(null, ECaptureDevShow.Panel));
        SceneManager.Register(SCENE_PANEL_COLLECTION, _ => Build(null, ECaptureDevShow.PanelCollection));
        SceneManager.Register(SCENE_SEARCH, _ => Build(null, ECaptureDevShow.Search));
        SceneManager.Register(SCENE_SELL_CONFIRMATION, _ => Build(null, ECaptureDevShow.SellConfirmation));
        SceneManager.Register(SCENE_BONUS_GLASS, _ => Build(null, ECaptureDevShow.BonusGlass));
        SceneManager.Register(SCENE_LEAVE_QUESTION, _ => Build(null, ECaptureDevShow.LeaveQuestion));
        SceneManager.Register(SCENE_PANEL_RENAME, _ => Build(null, ECaptureDevShow.PanelRename));
        SceneManager.Register(SCENE_PANEL_RENAME_FULL, _ => Build(null, ECaptureDevShow.PanelRenameFull));
        SceneManager.Register(SCENE_FOCUS, _ => WithFocus(ECaptureDevShow.Session, "Spot Focus 2"));
        SceneManager.Register(SCENE_PANEL_FOCUS, _ => WithFocus(ECaptureDevShow.Panel, "Keep Button"));
    }

    /// <summary>A capture developer scene with the keyboard's focus shown on one control.</summary>
    private static void WithFocus(ECaptureDevShow show, string target)
    {
        Build(null, show);
        new SceneObject("Focus Shot").AddComponent<Dev.FocusShot>().Configure(target, 60);
    }

    internal static void Build(EDestinationName? place, ECaptureDevShow show)
    {
        var managers = SceneKit.Begin(SceneLooks.Capture, isGameScene: true);
        // The persistent managers, tuning holders included, come with the scene kit as in every scene.
        CaptureSceneArt.AttachTo(DestinationsContent.Default.Destinations);

        if (place is { } chosen)
        {
            DestinationChoice.SetDestination(DestinationsContent.Default.Get(chosen));
        }

        var world = new SceneObject("World");
        var canvas = SceneKit.Canvas();
        CaptureScreenBuilder.Build(canvas.Transform, world.Transform);
        CatchScreenBuilder.Build(world.Transform);
        managers.AddComponent<CaptureDevDriver>().Configure(show);
    }
}
