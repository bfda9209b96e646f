using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Session;

/// <summary>
/// Where the capture session reaches the tournament, dialogue, tutorial, achievement, pause and advert code.
/// Those managers wire their operations in here; an unwired hook does nothing (a tutorial then counts as not
/// opened), so the session plays on its own in tests and in the developer scene.
/// </summary>
public static class CaptureHooks
{
    /// <summary>Scene start, before the save is loaded: the tournament, dialogue and tutorial managers get ready.</summary>
    public static Action? InitializeSceneManagers { get; set; }

    /// <summary>Last step of the scene start: the scene-start tutorial, if one is due.</summary>
    public static Action? TrySceneStartTutorial { get; set; }

    /// <summary>Opens the first-rare tutorial (which also gives honey) and returns true, or returns false when it was shown before.</summary>
    public static Func<Action, bool>? TryFirstRareTutorial { get; set; }

    /// <summary>The catch-miss tutorial; same contract as <see cref="TryFirstRareTutorial"/>.</summary>
    public static Func<Action, bool>? TryCatchMissTutorial { get; set; }

    /// <summary>The catch-success tutorial; same contract as <see cref="TryFirstRareTutorial"/>.</summary>
    public static Func<Action, bool>? TryCatchSuccessTutorial { get; set; }

    /// <summary>Achievement check after every catch.</summary>
    public static Action? CheckCatch { get; set; }

    /// <summary>Achievement check when the session ends.</summary>
    public static Action? CheckCaught { get; set; }

    /// <summary>The pause button: opens the pause menu.</summary>
    public static Action? OpenPauseMenu { get; set; }

    /// <summary>The pause button: asks the ad layer for its white advert.</summary>
    public static Action? ShowWhiteAd { get; set; }

    [StaticStateReset]
    internal static void Reset()
    {
        InitializeSceneManagers = null;
        TrySceneStartTutorial = null;
        TryFirstRareTutorial = null;
        TryCatchMissTutorial = null;
        TryCatchSuccessTutorial = null;
        CheckCatch = null;
        CheckCaught = null;
        OpenPauseMenu = null;
        ShowWhiteAd = null;
    }
}
