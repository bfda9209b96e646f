using Thimblecup.Ads;
using Thimblecup.Ads.Desktop;
using Thimblecup.Engine.Core;

namespace Thimblecup.Frame;

/// <summary>Stand-in for the publisher's entry object, reduced to the components the game calls.</summary>
public static class GameEntry
{
    private static AntiaddictionComponent _antiaddiction = new();
    private static IAdComponent _ad = new DesktopAdBridge();

    public static AntiaddictionComponent Antiaddiction => _antiaddiction;

    /// <summary>The advertising component: on the desktop a bridge that shows no adverts (tests put a recorder here).</summary>
    public static IAdComponent Ad => _ad;

    internal static void UseAd(IAdComponent ad) => _ad = ad ?? throw new ArgumentNullException(nameof(ad));

    [StaticStateReset]
    internal static void Reset()
    {
        _antiaddiction = new AntiaddictionComponent();
        _ad = new DesktopAdBridge();
    }
}
