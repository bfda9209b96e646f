using Thimblecup.Ads;

namespace Thimblecup.Frame.Seams;

/// <summary>
/// The advert requests of screens written before the advert layer existed. They now forward to the facade;
/// call <c>ADManager.Instance</c> directly instead, and delete this once no screen calls it.
/// </summary>
public static class AdSeams
{
    public const string SHOW_BLACK_AD = "Ads.ShowBlackAd";
    public const string SHOW_WHITE_AD = "Ads.ShowWhiteAd";

    /// <summary>An interstitial between screens; <paramref name="caller"/> names the asking screen.</summary>
    [Seam(SeamSubsystems.ADS, "ADManager.Instance.ShowBlackAd")]
    public static void ShowBlackAd(string caller)
    {
        SeamLog.Pass(SHOW_BLACK_AD, caller);
        ADManager.Instance.ShowBlackAd();
    }

    /// <summary>The advert the pause button and the settings ask for.</summary>
    [Seam(SeamSubsystems.ADS, "ADManager.Instance.ShowWhiteAd")]
    public static void ShowWhiteAd(string caller)
    {
        SeamLog.Pass(SHOW_WHITE_AD, caller);
        ADManager.Instance.ShowWhiteAd();
    }
}
