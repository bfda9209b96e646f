using Thimblecup.Engine.Logging;

namespace Thimblecup.Ads;

/// <summary>The message receiver the desktop bridge and tests use: one handler per event id.</summary>
public sealed class NativeMsgReceiver : INativeMsgReceiver
{
    private readonly Dictionary<string, Action> _handlers = new(StringComparer.Ordinal);

    public int HandlerCount => _handlers.Count;

    public bool AddHandler(string eventId, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return !string.IsNullOrEmpty(eventId) && _handlers.TryAdd(eventId, handler);
    }

    public bool RemoveHandler(string eventId) => eventId != null && _handlers.Remove(eventId);

    public void OnRewardedVideoSuccess(string eventId)
    {
        // Only exactly the registered id runs a handler; anything else is a failed reward.
        if (string.IsNullOrEmpty(eventId) || !_handlers.TryGetValue(eventId, out var handler))
        {
            Log.Warning($"Rewarded video reported for an unknown event '{eventId}': no reward");
            return;
        }

        handler();
    }
}
