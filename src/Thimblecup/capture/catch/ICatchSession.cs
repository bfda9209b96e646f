using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// What the catch screen needs from the rest of the capture: the bug to catch, the catch itself, the way
/// back to searching, and the two one-time catch tutorials (each returns true when it opened and will
/// call <c>onDone</c> when its dialogue ends).
/// </summary>
public interface ICatchSession
{
    BugData? CurrentBug { get; }

    void CatchCurrentBug();

    void GoToSearch();

    bool TryCatchMissTutorial(Action onDone);

    bool TryCatchSuccessTutorial(Action onDone);
}
