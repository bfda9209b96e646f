using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Capture.Reveal;

/// <summary>Everything <see cref="RevealScreenBuilder"/> made for the <see cref="CaughtManager"/> to drive.</summary>
internal sealed class RevealScreenParts
{
    /// <summary>The places of an odd number of bugs, left to right.</summary>
    public required IReadOnlyList<Transform> ShowBugHoldersOdd { get; init; }

    /// <summary>The places of an even number of bugs, left to right.</summary>
    public required IReadOnlyList<Transform> ShowBugHoldersEven { get; init; }

    /// <summary>Makes the bugs' figures and lays their places out.</summary>
    public required IRevealStage Stage { get; init; }

    public required Template UncommonHighlight { get; init; }

    public required Template RareHighlight { get; init; }

    public required BugPanel BugPanel { get; init; }

    public required Label TextMoney { get; init; }

    public required Label TextCandies { get; init; }

    /// <summary>The line under the empty reveal's banner: why nothing was caught.</summary>
    public required Label EmptyHintText { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>"Take a look": where the keyboard and a pad start when bugs were caught.</summary>
    public Button? ShowButton { get; init; }

    /// <summary>"Back to the map": where they start when nothing was.</summary>
    public Button? DoneButton { get; init; }
}
