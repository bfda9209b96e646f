using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// What a player can have when facing ladder index i, winning every fight: day i + 1, one badge per boss beaten
/// (indexes 7, 15, 23), the level cap of that badge, and the destinations its boots open (Farm, then Lake,
/// Forest and Swamp at badges 1, 2 and 3).
/// </summary>
public sealed class LadderStage
{
    public static readonly int[] BossIndexes = [7, 15, 23, 30];

    public LadderStage(BugsContent content, int index)
    {
        Index = index;
        Day = index + 1;
        Badge = BossIndexes.Count(b => b < index && b < 30);
        var caps = content.Tuning.LevelMaxs;
        LevelCap = caps[Math.Min(Badge, caps.Count - 1)];
        PreviousCap = Badge == 0 ? 1 : caps[Math.Min(Badge - 1, caps.Count - 1)];
        SegmentStart = Badge == 0 ? 0 : BossIndexes[Badge - 1] + 1;
        SegmentEnd = BossIndexes[Math.Min(Badge, BossIndexes.Length - 1)];
        Species = [.. BugsContent.DestinationNames.Take(Badge + 1)
            .SelectMany(content.GetDestinationSpecies)
            .Where(s => s.DayLocked <= Day)
            .Distinct()];
    }

    public int Index { get; }

    public int Day { get; }

    public int Badge { get; }

    public int LevelCap { get; }

    public int PreviousCap { get; }

    public int SegmentStart { get; }

    public int SegmentEnd { get; }

    public bool IsBoss => BossIndexes.Contains(Index);

    /// <summary>Species that can be caught by then, in roster order.</summary>
    public IReadOnlyList<BugDataObject> Species { get; }

    /// <summary>How far through its badge segment this index lies, 0 to 1.</summary>
    public float SegmentProgress => SegmentEnd == SegmentStart ? 1f : (Index - SegmentStart) / (float)(SegmentEnd - SegmentStart);

    public static int Power(BugDataObject s) => s.BaseFightStats.Strength + s.BaseFightStats.Defense + s.BaseFightStats.Energy;
}
