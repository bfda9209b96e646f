using System.Globalization;
using Thimblecup.Ads.Events;
using Thimblecup.Ads.Rewards;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Frame;

namespace Thimblecup.Ads;

/// <summary>
/// The forwarding layer between the facades and the publisher's ad component (<see cref="GameEntry.Ad"/>), and the
/// text helpers of the ad logs. The service's success flags are ignored: an advert that fails changes nothing.
/// </summary>
public static class AdUtils
{
    private static readonly string[] _noArgs = [];

    public static void ShowBlackAd() => GameEntry.Ad.ShowInterstitialAd2(_noArgs);

    public static void ShowWhiteAd() => GameEntry.Ad.ShowInterstitialAd(_noArgs);

    public static void ShowBox() => GameEntry.Ad.BaoXiang(_noArgs);

    public static void BaoXiang() => GameEntry.Ad.BaoXiang(_noArgs);

    public static void ShowRewardAD(string name, string method, string? args) => ShowReward(name, method, args);

    public static void ShowRewardAd(string name, string method, string? args) => ShowReward(name, method, args);

    public static void ShowOpenReward(string[]? args) => GameEntry.Ad.ShowOpenReward(args ?? _noArgs);

    /// <summary>A rewarded video that grants nothing in the game; the service wants at least one argument.</summary>
    public static void EmptyReward(string[]? args) =>
        GameEntry.Ad.ShowRewardedVideoAd(args is { Length: > 0 } ? args : [""]);

    public static void BaoXiangReward(string[]? args) => EmptyReward(args);

    /// <summary>
    /// A rewarded video whose reward reaches the receiver. Only the reward receiver and its grant can be
    /// named: the callback calls <see cref="RewardManager.GetReward"/> itself, never a method found by name.
    /// </summary>
    public static void ShowReward(string name, string method, string? args)
    {
        if (name != RewardManager.GUID || method != RewardManager.GET_REWARD)
        {
            Log.Error($"A rewarded advert may only call back {RewardManager.GUID}.{RewardManager.GET_REWARD}, not {name}.{method}");
            return;
        }

        AdEventManager.PostReward(DeliverReward);
    }

    /// <summary>"&lt;color=#RRGGBBAA&gt;s&lt;/color&gt;", each channel times 255 and truncated.</summary>
    public static string SetColor(string s, Color color) =>
        "<color=#" + Channel(color.R) + Channel(color.G) + Channel(color.B) + Channel(color.A) + ">" + s + "</color>";

    public static string SetSize(string s, int size) =>
        "<size=" + size.ToString(CultureInfo.InvariantCulture) + ">" + s + "</size>";

    public static void Notify(string s, float seconds) => Notification.Instance.Notify(s, seconds);

    public static void Notify(string s, Color bgColor, float seconds) => Notification.Instance.Notify(s, bgColor, seconds);

    private static string Channel(float value) =>
        ((int)(Math.Clamp(value, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);

    private static void DeliverReward()
    {
        if (RewardManager.Receiver is { } receiver)
        {
            receiver.GetReward();
        }
        else
        {
            Log.Error($"The reward arrived but the receiver {RewardManager.GUID} is gone");
        }
    }
}
