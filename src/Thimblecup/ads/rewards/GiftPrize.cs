using Thimblecup.Engine.Core;

namespace Thimblecup.Ads.Rewards;

/// <summary>What the pending gift holds, for the gift card to show.</summary>
public readonly record struct GiftPrize(EGiftKind Kind, int Amount)
{
    /// <summary>The prize of the latest gift request, or null.</summary>
    public static GiftPrize? Pending { get; internal set; }

    [StaticStateReset]
    internal static void Reset() => Pending = null;
}
