using Thimblecup.Frame;

namespace Thimblecup.Ads.Events;

/// <summary>A reward event: the id the native side answers with, and what runs when it does. Equal by id.</summary>
public sealed class AutoEvent : IEquatable<AutoEvent>
{
    public string EventId { get; init; } = Guid.NewGuid().ToString();

    public Action? Action { get; init; }

    /// <summary>Asks the service for a rewarded video answered with this event's id.</summary>
    public void PostEvent() => GameEntry.Ad.ShowRewardedVideoAd([EventId]);

    public void Release() => AdEventManager.ReleaseEvent(this);

    public bool Equals(AutoEvent? other) => other is not null && string.Equals(EventId, other.EventId, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as AutoEvent);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(EventId);
}
