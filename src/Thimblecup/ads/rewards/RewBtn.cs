using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Persistence;

namespace Thimblecup.Ads.Rewards;

/// <summary>
/// A reward button: a rewarded advert that grants <see cref="candies"/> candies or <see cref="money"/> money.
/// Each gift can be claimed once per in-game day, only for the request that is pending, and only with an
/// amount in its range (an editor value outside it is refused).
/// </summary>
public sealed class RewBtn : Component
{
    public const int MAX_CANDIES = 50;
    public const int MAX_MONEY = 200;

    public int candies = 5;
    public int money = 20;

    /// <summary>Raised after a gift was granted (the buttons redraw).</summary>
    public static event Action<EGiftKind>? Granted;

    public static bool CanClaim(EGiftKind kind) => !GiftClaims.IsClaimedToday(kind);

    public void GetCandy() => Request(EGiftKind.Candies, candies, MAX_CANDIES);

    public void GetMoney() => Request(EGiftKind.Money, money, MAX_MONEY);

    private static void Request(EGiftKind kind, int amount, int max)
    {
        if (amount < 1 || amount > max)
        {
            Log.Warning($"A {kind} gift of {amount} is outside 1 to {max}; it is not offered");
            return;
        }

        if (!CanClaim(kind))
        {
            SoundsManager.PlaySound(ESoundName.ImpossibleAction);
            return;
        }

        GiftPrize.Pending = new GiftPrize(kind, amount);
        RewardManager.ShowRewardAD(() => Grant(kind, amount));
    }

    private static void Grant(EGiftKind kind, int amount)
    {
        GiftPrize.Pending = null;
        if (!CanClaim(kind))
        {
            return;
        }

        if (kind == EGiftKind.Candies)
        {
            PlayerData.ChangeCandies(amount);
        }
        else
        {
            PlayerData.ChangeMoney(amount, skipSound: true);
        }

        GiftClaims.MarkClaimed(kind);
        Log.Info($"Gift collected: {amount} {kind}");
        Granted?.Invoke(kind);
    }

    [StaticStateReset]
    internal static void Reset() => Granted = null;
}
