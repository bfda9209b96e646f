using Thimblecup.Persistence;

namespace Thimblecup.Ads.Rewards;

/// <summary>
/// The in-game day on which each gift was last claimed, kept in the preference store beside the save (whose
/// layout is fixed). A gift is claimed today when its day is today's; a new day, or a new game, frees it.
/// </summary>
public static class GiftClaims
{
    public const string CANDIES_DAY_KEY = "giftCandiesDay";
    public const string MONEY_DAY_KEY = "giftMoneyDay";

    public static bool IsClaimedToday(EGiftKind kind) => Prefs.Store.GetInt(Key(kind), 0) == PlayerData.Day;

    /// <summary>Marks the gift claimed today and stores the progress with it, so a restart neither loses the gift nor frees it again.</summary>
    public static void MarkClaimed(EGiftKind kind)
    {
        Prefs.Store.SetInt(Key(kind), PlayerData.Day);
        if (SaveManager.IsSaveLoaded && !SaveManager.IsSavingBlocked)
        {
            SaveManager.SaveMain(shouldBackup: false);
        }
        else
        {
            Prefs.Store.Flush();
        }
    }

    public static string Key(EGiftKind kind) => kind == EGiftKind.Candies ? CANDIES_DAY_KEY : MONEY_DAY_KEY;
}
