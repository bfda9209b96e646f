using Thimblecup.Ads;

namespace Thimblecup.Tests.Ads;

/// <summary>
/// An ad component that writes down every call in order ("black", "white", "box", "rewarded:&lt;id&gt;", ...) and
/// answers with a real message receiver, so a test can report a reward as the native side would.
/// </summary>
internal sealed class RecordingAdBridge : IAdComponent
{
    private readonly NativeMsgReceiver _receiver = new();

    public List<string> Calls { get; } = [];

    public GamePlatform CurrentPlatform { get; set; } = GamePlatform.Hw;

    public INativeMsgReceiver NativeMsgReceiver => _receiver;

    public NativeMsgReceiver Receiver => _receiver;

    /// <summary>The calls that ask for an advert, in order.</summary>
    public IEnumerable<string> Adverts => Calls.Where(c => c is "black" or "white" or "box" || c.StartsWith("rewarded", StringComparison.Ordinal));

    public void Initialize() => Calls.Add("initialize");

    public bool ShowInterstitialAd(string[] args) => Record("white");

    public bool ShowInterstitialAd2(string[] args) => Record("black");

    public bool BaoXiang(string[] args) => Record("box");

    public bool ShowRewardedVideoAd(string[] args) => Record("rewarded:" + string.Join(",", args));

    public bool ShowOpenReward(string[] args) => Record("open-reward");

    public void CleanPackageData(string[] args) => Record("clean-data");

    public void MoreWonderful(string[] args) => Record("more-games");

    public void ContactCustomerService(string[] args) => Record("contact");

    public void PrivacyPolicy(string[] args) => Record("privacy");

    private bool Record(string call)
    {
        Calls.Add(call);
        return true;
    }
}
