using Thimblecup.Engine.Drawing;

namespace Thimblecup.Frame.Seams;

/// <summary>Where screens ask the advert layer for adverts. Until it exists no advert is shown.</summary>
public static class AdSeams
{
    public const string SHOW_BLACK_AD = "Ads.ShowBlackAd";
    public const string SHOW_WHITE_AD = "Ads.ShowWhiteAd";

    /// <summary>An interstitial between screens; <paramref name="caller"/> names the asking screen.</summary>
    [Seam(SeamSubsystems.ADS, "ADManager.Instance.ShowBlackAd")]
    public static void ShowBlackAd(string caller) => SeamLog.Pass(SHOW_BLACK_AD, caller);

    /// <summary>The advert the pause button asks for.</summary>
    [Seam(SeamSubsystems.ADS, "ADManager.Instance.ShowWhiteAd")]
    public static void ShowWhiteAd(string caller) => SeamLog.Pass(SHOW_WHITE_AD, caller);

    /// <summary>The publisher's sprite adjustment; the sprite as it is until the layer exists.</summary>
    [Seam(SeamSubsystems.ADS, "AdUtils sprite adjustment (SpriteManager)")]
    public static Sprite? AdjustSprite(Sprite? sprite) => sprite;
}
