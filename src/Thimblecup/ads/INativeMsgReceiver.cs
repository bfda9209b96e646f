namespace Thimblecup.Ads;

/// <summary>Runs the handler registered under an event id when the native side reports a rewarded video earned with that id.</summary>
public interface INativeMsgReceiver
{
    /// <summary>Registers <paramref name="handler"/> for <paramref name="eventId"/>; false when the id is empty or already taken.</summary>
    bool AddHandler(string eventId, Action handler);

    /// <summary>False when no handler was registered under <paramref name="eventId"/>.</summary>
    bool RemoveHandler(string eventId);

    /// <summary>The native side's report of a rewarded video earned for <paramref name="eventId"/>.</summary>
    void OnRewardedVideoSuccess(string eventId);
}
