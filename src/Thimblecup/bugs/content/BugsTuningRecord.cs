namespace Thimblecup.Bugs.Content;

/// <summary>The authored values of the bug tuning holder: level caps per badge, level-up costs and sell prices.</summary>
public sealed class BugsTuningRecord
{
    public int StatsMax { get; set; } = 100;

    public int IVMax { get; set; } = 10;

    /// <summary>Level cap by badge level, from badge 0.</summary>
    public List<int> LevelMaxs { get; set => field = value ?? []; } = [];

    public float StatMultPerLevel { get; set; } = 0.11f;

    /// <summary>Entry L−1: candies from level L to L+1, for a common bug.</summary>
    public List<int> LevelUpBaseCosts { get; set => field = value ?? []; } = [];

    /// <summary>Entry L−1: candies paid for a common bug of level L.</summary>
    public List<int> SellBasePrices { get; set => field = value ?? []; } = [];

    public int UncommonMult { get; set; } = 2;

    public int RareMult { get; set; } = 3;
}
