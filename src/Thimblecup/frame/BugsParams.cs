using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Persistence;

namespace Thimblecup.Frame;

/// <summary>Tuning values of bugs; more are added as the bug code arrives.</summary>
public sealed class BugsParams : SingletonMultiScene<BugsParams>
{
    private int _statsMax = 100;
    private int _iVMax = 10;
    private int[] _levelMaxs = [];
    private float _statMultPerLevel = 0.11f;
    private int[] _levelUpBaseCosts = new int[19];
    private int[] _sellBasePrices = new int[20];
    private int _uncommonMult = 2;
    private int _rareMult = 3;

    /// <summary>Takes the authored values, as the scene's editor values would set them.</summary>
    internal void Apply(BugsTuningRecord tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        _statsMax = tuning.StatsMax;
        _iVMax = tuning.IVMax;
        _levelMaxs = [.. tuning.LevelMaxs];
        _statMultPerLevel = tuning.StatMultPerLevel;
        _levelUpBaseCosts = [.. tuning.LevelUpBaseCosts];
        _sellBasePrices = [.. tuning.SellBasePrices];
        _uncommonMult = tuning.UncommonMult;
        _rareMult = tuning.RareMult;
    }

    /// <summary>Full length of the stat bars on screens.</summary>
    public static int StatsMax => RequiredInstance._statsMax;

    /// <summary>Largest individual value.</summary>
    public static int IVMax => RequiredInstance._iVMax;

    /// <summary>
    /// The level cap of the player's badge level. A badge beyond the table keeps the last cap; an empty
    /// table allows no level-up at all.
    /// </summary>
    public static int LevelMax
    {
        get
        {
            var caps = RequiredInstance._levelMaxs;
            return caps.Length == 0 ? 1 : caps[Math.Clamp(PlayerData.BadgeLevel, 0, caps.Length - 1)];
        }
    }

    /// <summary>Stat growth per level above 1.</summary>
    public static float StatMulPerLevel => RequiredInstance._statMultPerLevel;

    /// <summary>Candies to go from <paramref name="level"/> to the next one; −1 at the level cap.</summary>
    public static int GetLevelUpCost(int level, EBugRarity rarity) =>
        level >= LevelMax ? -1 : Entry(RequiredInstance._levelUpBaseCosts, level - 1) * GetRarityMult(rarity);

    /// <summary>Candies paid for a bug of <paramref name="level"/>.</summary>
    public static int GetSellPrice(int level, EBugRarity rarity) =>
        Entry(RequiredInstance._sellBasePrices, level - 1) * GetRarityMult(rarity);

    private static int GetRarityMult(EBugRarity rarity) => rarity switch
    {
        EBugRarity.Rare => RequiredInstance._rareMult,
        EBugRarity.Uncommon => RequiredInstance._uncommonMult,
        _ => 1,
    };

    // The level cap keeps levels inside the tables; a damaged save with a level outside them reads the nearest end.
    private static int Entry(int[] table, int index) => table.Length == 0 ? 0 : table[Math.Clamp(index, 0, table.Length - 1)];
}
