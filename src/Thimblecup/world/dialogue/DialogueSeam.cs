namespace Thimblecup.World.Dialogue;

/// <summary>
/// The dialogue call of code written before the dialogue box, with plain callbacks: it goes straight to
/// <see cref="DialogueManager.StartDialogue"/>.
/// </summary>
internal static class DialogueSeam
{
    public static void StartDialogue(IReadOnlyList<DialogueInfo>? dialogue, Action? callback, bool shouldDelay, bool shouldPause) =>
        DialogueManager.StartDialogue(dialogue, callback is null ? null : new DialogueManager.DialogueCompletedCallback(callback), shouldDelay, shouldPause);
}
