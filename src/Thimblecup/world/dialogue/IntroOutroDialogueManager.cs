namespace Thimblecup.World.Dialogue;

/// <summary>The dialogue box of the intro and the outro: the same box, typing six times faster.</summary>
public sealed class IntroOutroDialogueManager : DialogueBoxManager<IntroOutroDialogueManager>
{
    /// <summary>Typing steps per second.</summary>
    public const float TEXT_SPEED = 60f;

    /// <summary>Runs once the box has closed.</summary>
    public delegate void DialogueCompletedCallback();

    /// <inheritdoc cref="DialogueManager.StartDialogue"/>
    public static void StartDialogue(IReadOnlyList<DialogueInfo>? dialogue, DialogueCompletedCallback? callback = null, bool shouldDelay = false, bool shouldPause = false) =>
        Begin(dialogue, callback is null ? null : callback.Invoke, shouldDelay, shouldPause, static () => DialogueBoxBuilder.BuildOnOwnCanvas<IntroOutroDialogueManager>(TEXT_SPEED));
}
