namespace Thimblecup.Ads;

/// <summary>
/// The publisher entry object's advertising component, as far as the game uses it: the show calls (their
/// success flags are ignored), the store platform and a fresh initialisation, the publisher-button calls,
/// and the native message receiver that reward events register with.
/// </summary>
public interface IAdComponent
{
    GamePlatform CurrentPlatform { get; set; }

    INativeMsgReceiver NativeMsgReceiver { get; }

    void Initialize();

    bool ShowInterstitialAd(string[] args);

    bool ShowInterstitialAd2(string[] args);

    bool BaoXiang(string[] args);

    bool ShowRewardedVideoAd(string[] args);

    bool ShowOpenReward(string[] args);

    void CleanPackageData(string[] args);

    void MoreWonderful(string[] args);

    void ContactCustomerService(string[] args);

    void PrivacyPolicy(string[] args);
}
