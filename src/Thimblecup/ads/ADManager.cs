namespace Thimblecup.Ads;

/// <summary>The advert facade the screens call at their fixed points (<c>ADManager.Instance.ShowBlackAd()</c>).</summary>
public static class ADManager
{
    public static class Instance
    {
        /// <summary>An interstitial between screens.</summary>
        public static void ShowBlackAd() => AdUtils.ShowBlackAd();

        /// <summary>The interstitial of pause buttons and settings.</summary>
        public static void ShowWhiteAd() => AdUtils.ShowWhiteAd();

        public static void ShowBox() => AdUtils.ShowBox();

        public static void Show(Addition addition) => AdUtils.ShowBox();

        public static void ShowRewardAD(string callBackObjectName, string callBackMethodName, string? param) =>
            AdUtils.ShowRewardAD(callBackObjectName, callBackMethodName, param);
    }
}
