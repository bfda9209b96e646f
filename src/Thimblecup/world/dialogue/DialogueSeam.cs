using Thimblecup.Engine.Logging;

namespace Thimblecup.World.Dialogue;

/// <summary>
/// DIALOGUE BOX SEAM: there is no dialogue box yet. A dialogue started here is logged and its callback runs at
/// once, as for an empty dialogue; once the dialogue manager exists, each call forwards to its StartDialogue
/// and this class goes away.
/// </summary>
internal static class DialogueSeam
{
    public static void StartDialogue(IReadOnlyList<DialogueInfo>? dialogue, Action? callback, bool shouldDelay, bool shouldPause)
    {
        Log.Debug($"Dialogue: {dialogue?.Count ?? 0} line(s) requested (delay {shouldDelay}, pause {shouldPause}; no dialogue box yet)");
        callback?.Invoke();
    }
}
