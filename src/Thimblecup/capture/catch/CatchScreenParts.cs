using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Capture.Catch;

/// <summary>Everything <see cref="CatchScreenBuilder"/> made for the <see cref="CatchManager"/> to drive, and its tuning.</summary>
internal sealed class CatchScreenParts
{
    public required CatchBar CatchBar { get; init; }

    public required CatchDistanceDisplay DistanceDisplay { get; init; }

    /// <summary>Scaled with the distance: the bug, its shadow and the dust.</summary>
    public required Transform DistanceRoot { get; init; }

    public required Transform BugHolder { get; init; }

    /// <summary>The net, which follows the cursor.</summary>
    public required Transform NetTransform { get; init; }

    /// <summary>The net's child that the catch animation swings and carries over the bug.</summary>
    public required Transform NetSwing { get; init; }

    public required SceneObject HoneyButton { get; init; }

    public required Label HoneyCountText { get; init; }

    public required Transform ShowBugHolder { get; init; }

    public required Label NameText { get; init; }

    public required SceneObject NewTag { get; init; }

    public required IReadOnlyList<SceneObject> ShinyTags { get; init; }

    public required RectTransform SizeBarTransform { get; init; }

    public required RectTransform CursorTransform { get; init; }

    public required Label SizeText { get; init; }

    public required AudioSource SizeBarFillAudio { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>Seconds the kid takes from one mark to the next.</summary>
    public float WalkTime { get; init; } = 1f;

    /// <summary>Where a pad starts during a catch: its South presses it.</summary>
    public Button? CatchButton { get; init; }

    /// <summary>The show's End button, where the keyboard and a pad land once a bug is on show.</summary>
    public Button? EndButton { get; init; }

    /// <summary>Scale of the bug's view at each distance place, farthest first; 1 beyond them.</summary>
    public IReadOnlyList<float> DistanceRootScales { get; init; } = [];

    /// <summary>How fast the size gauge fills, in gauges per second.</summary>
    public float SizeCursorSpeed { get; init; } = 0.5f;

    /// <summary>Pixels kept free at each end of the size gauge.</summary>
    public float SizeCursorMargins { get; init; } = 5f;

    /// <summary>How far the net travels with the cursor, in pixels per bar unit.</summary>
    public float NetMoveRange { get; init; } = 0.1f;
}
