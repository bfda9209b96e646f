using Thimblecup.Bugs;
using Thimblecup.Capture.Catch;

namespace Thimblecup.Tests.Capture.Catch;

/// <summary>A capture session that records what the catch screen asks of it; its tutorials open when told to.</summary>
internal sealed class FakeCatchSession : ICatchSession
{
    public BugData? CurrentBug { get; set; }

    public int Catches { get; private set; }

    public int SearchReturns { get; private set; }

    public bool OpensTutorials { get; set; }

    /// <summary>The callback a tutorial that opened will call when its dialogue ends.</summary>
    public Action? PendingTutorialEnd { get; private set; }

    public void CatchCurrentBug() => Catches++;

    public void GoToSearch() => SearchReturns++;

    public bool TryCatchMissTutorial(Action onDone) => Open(onDone);

    public bool TryCatchSuccessTutorial(Action onDone) => Open(onDone);

    private bool Open(Action onDone)
    {
        if (!OpensTutorials)
        {
            return false;
        }

        PendingTutorialEnd = onDone;
        return true;
    }
}
