namespace Thimblecup.Frame.Seams;

/// <summary>
/// Where screens ask for a tutorial. Until the tutorials exist none is due: each "try" returns false and
/// the caller goes on at once, exactly as after a tutorial that was already shown.
/// </summary>
public static class TutorialSeams
{
    public const string TRY_SCENE_START = "Tutorials.TrySceneStart";
    public const string TRY = "Tutorials.Try";

    /// <summary>Opens the tutorial due when <paramref name="scene"/> starts and returns true, or returns false when none is due.</summary>
    [Seam(SeamSubsystems.TUTORIALS, "TutorialManager scene-start tutorial")]
    public static bool TrySceneStartTutorial(string scene)
    {
        SeamLog.Pass(TRY_SCENE_START, scene);
        return false;
    }

    /// <summary>
    /// Opens tutorial <paramref name="tutorial"/> and returns true (it calls <paramref name="onDone"/> when
    /// closed), or returns false when it is not due.
    /// </summary>
    [Seam(SeamSubsystems.TUTORIALS, "TutorialManager.Try... operations")]
    public static bool TryTutorial(string tutorial, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        SeamLog.Pass(TRY, tutorial);
        return false;
    }
}
