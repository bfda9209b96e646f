using Thimblecup.Ads.Gift;
using Thimblecup.Ads.Settings;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Ads.Desktop;

/// <summary>
/// The advertising component of the desktop edition, which has no advertising service. Interstitial and box
/// requests are accepted, counted and logged, and nothing shows: those points come on nearly every navigation
/// click. A rewarded request opens the gift card; its "Collect" reports the reward for the request's event id,
/// so the reward travels the same road as anywhere else. Publisher buttons only log; erasing the player's data
/// is never done from here.
/// </summary>
public sealed class DesktopAdBridge : IAdComponent
{
    private readonly int[] _counts = new int[Enum.GetValues<EAdKind>().Length];
    private readonly NativeMsgReceiver _receiver = new();

    public GamePlatform CurrentPlatform { get; set; } = GamePlatform.Hw;

    public INativeMsgReceiver NativeMsgReceiver => _receiver;

    public int Initializations { get; private set; }

    public int Count(EAdKind kind) => _counts[(int)kind];

    public void Initialize()
    {
        Initializations++;
        Log.Debug($"Ad component initialised for {CurrentPlatform}");
    }

    public bool ShowInterstitialAd(string[] args) => Accept(EAdKind.White);

    public bool ShowInterstitialAd2(string[] args) => Accept(EAdKind.Black);

    public bool BaoXiang(string[] args) => Accept(EAdKind.Box);

    public bool ShowOpenReward(string[] args) => Accept(EAdKind.OpenReward);

    public bool ShowRewardedVideoAd(string[] args)
    {
        Accept(EAdKind.Rewarded);
        var eventId = args.Length > 0 ? args[0] : "";
        if (eventId.Length == 0)
        {
            // A video that grants nothing in the game: there is nothing to offer.
            return false;
        }

        if (GiftCard.Current is not { } card)
        {
            Log.Warning("A gift was asked for where no gift card can open");
            return false;
        }

        card.Open(() => _receiver.OnRewardedVideoSuccess(eventId));
        return true;
    }

    public void CleanPackageData(string[] args) => Log.Info("The publisher's clean-data call is ignored: the player's data stays");

    public void MoreWonderful(string[] args) => Log.Info("The publisher's more-games call has nothing to open here");

    public void ContactCustomerService(string[] args) => Log.Info("The publisher's contact call has nothing to open here");

    public void PrivacyPolicy(string[] args) => Log.Info("The publisher's privacy call has nothing to open here");

    /// <summary>
    /// Hands a command message to the ad settings as the native side would. A bad line is the sender's fault: it
    /// is logged here and the game goes on.
    /// </summary>
    public static void DeliverCommands(string msg)
    {
        if (AutoAdSettings.Instance is not { } settings)
        {
            Log.Warning("Ad commands arrived before the ad settings exist");
            return;
        }

        try
        {
            settings.Receiver(msg);
        }
        catch (Exception e)
        {
            Log.Warning($"Ad command refused ({e.GetType().Name}): {e.Message}");
        }
    }

    private bool Accept(EAdKind kind)
    {
        _counts[(int)kind]++;
        Log.Debug($"Advert request accepted, none shown: {kind} (#{_counts[(int)kind]})");
        return true;
    }
}
