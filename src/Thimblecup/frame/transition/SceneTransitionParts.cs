using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Transition;

/// <summary>The scene-change cover and its timing, handed to <see cref="SceneTransitionManager"/> where the persistent managers are assembled.</summary>
public sealed class SceneTransitionParts
{
    /// <summary>Plays the cover coming down ("Quit", "QuitDay") and going up ("Arrive").</summary>
    public required Animator TransitionAnimator { get; init; }

    /// <summary>The day counter on the new-day cover.</summary>
    public required Label DayText { get; init; }

    /// <summary>Where the cover's bug figure stands.</summary>
    public required Transform UIBugHolder { get; init; }

    /// <summary>Builds the cover's bug figure under the holder.</summary>
    public required Action<Transform> BugFigureBuilder { get; init; }

    /// <summary>Real seconds the cover takes to come down.</summary>
    public float TransitionAnimTime { get; init; } = 1f;

    /// <summary>The same for the new-day cover, which plays its calendar first.</summary>
    public float TransitionAnimTimeNewDay { get; init; } = 1f;

    /// <summary>Real seconds between the cover and the save, and between the load and the uncovering.</summary>
    public float TransitionBufferTime { get; init; } = 0.2f;
}
