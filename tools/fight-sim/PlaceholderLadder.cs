using Thimblecup.Bugs;
using Thimblecup.Fight;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// A stand-in ladder for trying fight tuning without the authored opponents: 31 opponents that grow with the
/// index. One bug up to index 2, two up to 6, then three; bosses at 7, 15, 23 and 30 give badges 1 to 4; levels
/// climb through each badge segment from the previous cap to the current cap (bosses at the cap); species are
/// those the player can meet by then, rares for bosses; individual values grow from 3 to 8. Every team carries a
/// knockback card. It pays no rewards.
/// </summary>
public sealed class PlaceholderLadder : IOpponentLadder
{
    public const int LENGTH = 31;

    public static readonly int[] BossIndexes = [7, 15, 23, 30];

    public PlaceholderLadder(SimWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var opponents = new List<SimOpponent>();
        for (var i = 0; i < LENGTH; i++)
        {
            opponents.Add(Build(world, i));
        }

        Opponents = opponents;
    }

    public string Name => "placeholder";

    public IReadOnlyList<SimOpponent> Opponents { get; }

    private static SimOpponent Build(SimWorld world, int index)
    {
        var isBoss = BossIndexes.Contains(index);
        var badge = BossIndexes.Count(b => b < index);
        var bossBadge = isBoss ? Array.IndexOf(BossIndexes, index) + 1 : 0;
        var shell = new SimOpponent(index, $"placeholder-{index:00}", isBoss, false, [], RewardBadge: bossBadge);
        var stage = new LadderStage(world, shell, Math.Min(SimWorld.LAST_DAY, world.Start.Day + index), badge, 0, 0);
        var segmentStart = badge == 0 ? 0 : BossIndexes[badge - 1] + 1;
        var segmentEnd = BossIndexes[Math.Min(badge, BossIndexes.Length - 1)];
        var progress = segmentEnd == segmentStart ? 1f : (index - segmentStart) / (float)(segmentEnd - segmentStart);
        var size = index < 3 ? 1 : index < 7 ? 2 : 3;
        var startLevel = badge == 0 ? 1 : world.LevelCap(badge - 1);
        var level = isBoss ? stage.LevelCap : (int)MathF.Round(startLevel + ((stage.LevelCap - startLevel) * progress));
        var iv = Math.Min(8, 3 + (index / 5)) + (isBoss ? 2 : 0);

        // Rotate through the species by index so neighbours differ; bosses lead with their strongest rare.
        var pool = stage.Species.OrderBy(s => s.Rarity).ThenBy(LadderStage.Power).ThenBy(s => s.BugSpeciesID, StringComparer.Ordinal).ToList();
        var picks = new List<BugDataObject>();
        if (isBoss)
        {
            picks.AddRange(pool.Where(s => s.Rarity == EBugRarity.Rare).OrderByDescending(LadderStage.Power).Take(1));
        }

        for (var k = 0; picks.Count < size && k < pool.Count * 2; k++)
        {
            var candidate = pool[(index * 7 + k * 3) % pool.Count];
            if (!picks.Contains(candidate) && (index >= 3 || candidate.Rarity == EBugRarity.Common))
            {
                picks.Add(candidate);
            }
        }

        if (!picks.Any(HasKnockback))
        {
            picks[^1] = pool.First(s => HasKnockback(s) && !picks.Contains(s) && (index >= 3 || s.Rarity == EBugRarity.Common));
        }

        return shell with { Team = [.. picks.Select(s => SimBugs.Make(s, level, iv))] };
    }

    private static bool HasKnockback(BugDataObject species) => species.Cards.Any(c => c.Category == ECardCategory.Knockback);
}
