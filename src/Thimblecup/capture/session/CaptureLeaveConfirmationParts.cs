using Thimblecup.Engine.Animation;
using Thimblecup.Engine.UI;

namespace Thimblecup.Capture.Session;

/// <summary>What a <see cref="CaptureLeaveConfirmation"/> writes its question into and answers with.</summary>
internal sealed class CaptureLeaveConfirmationParts
{
    public required Label QuestionText { get; init; }

    public required Button YesButton { get; init; }

    /// <summary>The safe answer, selected when the question opens.</summary>
    public required Button NoButton { get; init; }

    public required Animator Animator { get; init; }
}
