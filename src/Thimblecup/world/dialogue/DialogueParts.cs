using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Dialogue;

/// <summary>What <see cref="DialogueBoxBuilder"/> makes for a dialogue manager: the box's pictures and texts, its animator and its tuning.</summary>
public sealed class DialogueParts
{
    /// <summary>The speaker's portrait.</summary>
    public required Image Face { get; init; }

    public required Label NameText { get; init; }

    /// <summary>The line being typed.</summary>
    public required Label ContentText { get; init; }

    /// <summary>Shown when a line is complete and a press will continue.</summary>
    public required SceneObject Arrow { get; init; }

    /// <summary>Pop, Open, Close and Delay; it runs on real time, so a stopped game still opens and closes the box.</summary>
    public required Animator Animator { get; init; }

    /// <summary>Typing steps per second for ordinary characters.</summary>
    public float TextSpeed { get; init; } = DialogueManager.TEXT_SPEED;

    /// <summary>A blip every this many typing steps.</summary>
    public int DialogueSoundFrequency { get; init; } = 5;
}
