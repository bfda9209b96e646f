using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Fight;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// A stand-in for the authored ladder: 31 opponents that grow with the index. One bug up to index 2, two up to 6,
/// then three; levels climb through each badge segment from the previous cap to the current cap
/// (bosses at the cap); species are those the player can meet by then, rares for bosses; individual values grow
/// from 3 to 8. Every team carries a knockback card.
/// </summary>
public sealed class PlaceholderLadder : IOpponentLadder
{
    public const int LENGTH = 31;

    public PlaceholderLadder(BugsContent content)
    {
        var opponents = new List<SimOpponent>();
        for (var i = 0; i < LENGTH; i++)
        {
            opponents.Add(Build(content, i));
        }

        Opponents = opponents;
    }

    public string Name => "placeholder";

    public IReadOnlyList<SimOpponent> Opponents { get; }

    private static SimOpponent Build(BugsContent content, int index)
    {
        var stage = new LadderStage(content, index);
        var size = index < 3 ? 1 : index < 7 ? 2 : 3;
        var startLevel = stage.Badge == 0 ? 1 : stage.PreviousCap;
        var level = stage.IsBoss ? stage.LevelCap : (int)MathF.Round(startLevel + ((stage.LevelCap - startLevel) * stage.SegmentProgress));
        var iv = Math.Min(8, 3 + (index / 5)) + (stage.IsBoss ? 2 : 0);

        // Rotate through the species by index so neighbours differ; bosses lead with their strongest rare.
        var pool = stage.Species.OrderBy(s => s.Rarity).ThenBy(LadderStage.Power).ThenBy(s => s.BugSpeciesID, StringComparer.Ordinal).ToList();
        var picks = new List<BugDataObject>();
        if (stage.IsBoss)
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

        var team = picks.Select(s => SimBugs.Make(s, level, iv)).ToList();
        return new SimOpponent(index, $"placeholder-{index:00}", stage.IsBoss, false, team);
    }

    private static bool HasKnockback(BugDataObject species) => species.Cards.Any(c => c.Category == ECardCategory.Knockback);
}
