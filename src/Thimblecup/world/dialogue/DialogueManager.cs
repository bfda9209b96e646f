namespace Thimblecup.World.Dialogue;

/// <summary>The dialogue box of the game scenes (map, capture, fight): tutorials and the opponents' words before and after a fight.</summary>
public sealed class DialogueManager : DialogueBoxManager<DialogueManager>
{
    /// <summary>Typing steps per second.</summary>
    public const float TEXT_SPEED = 10f;

    /// <summary>Runs once the box has closed.</summary>
    public delegate void DialogueCompletedCallback();

    /// <summary>
    /// Shows <paramref name="dialogue"/> and calls <paramref name="callback"/> when the box has closed (at once for
    /// an empty dialogue). <paramref name="shouldDelay"/> lets the scene settle before the box comes up;
    /// <paramref name="shouldPause"/> stops the game's time until the dialogue ends.
    /// </summary>
    public static void StartDialogue(IReadOnlyList<DialogueInfo>? dialogue, DialogueCompletedCallback? callback = null, bool shouldDelay = false, bool shouldPause = false) =>
        Begin(dialogue, callback is null ? null : callback.Invoke, shouldDelay, shouldPause, static () => DialogueBoxBuilder.BuildOnOwnCanvas<DialogueManager>(TEXT_SPEED));
}
