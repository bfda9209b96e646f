using Thimblecup.World.Tutorial;
using Thimblecup.Frame.Seams;
using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Capture.Catch;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Session;

/// <summary>The capture session as the catch screen sees it: the current bug, the catch, the way back to searching and the catch tutorials.</summary>
public sealed class CaptureCatchSession : ICatchSession
{
    public static readonly CaptureCatchSession Instance = new();

    private CaptureCatchSession()
    {
    }

    public BugData? CurrentBug => CaptureManager.CurrentBug;

    public void CatchCurrentBug() => CaptureManager.CatchCurrentBug();

    public void GoToSearch() => CaptureManager.GoToSearch();

    public bool TryCatchMissTutorial(Action onDone) => TutorialManager.TryCatchMissTutorial(onDone);

    public bool TryCatchSuccessTutorial(Action onDone) => TutorialManager.TryCatchSuccessTutorial(onDone);
}
