using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// The player teams the balance is judged by, for the point of the ladder they face: "good" (the three strongest
/// catchable species, rarest first, individual values 5, at the level cap), "modest" (the strongest uncommon and
/// two strongest commons, values 3, two levels below the cap) and "starter" (the first Farm common alone, values 3,
/// level 1 rising to 3).
/// </summary>
public static class ReferenceTeams
{
    public static readonly string[] Kinds = ["good", "modest", "starter"];

    public static IReadOnlyList<BugData> Build(BugsContent content, string kind, int index)
    {
        var stage = new LadderStage(content, index);
        var species = stage.Species;
        return kind switch
        {
            "good" => [.. species.OrderByDescending(s => s.Rarity).ThenByDescending(LadderStage.Power).Take(3).Select(s => SimBugs.Make(s, stage.LevelCap, 5))],
            "modest" => [.. Modest(species).Select(s => SimBugs.Make(s, stage.LevelCap - 2, 3))],
            "starter" => [SimBugs.Make(content.GetDestinationSpecies("Farm").First(s => s.Rarity == EBugRarity.Common), Math.Min(3, 1 + index), 3)],
            _ => throw new ArgumentException($"Unknown team kind {kind}; use {string.Join(", ", Kinds)}"),
        };
    }

    private static IEnumerable<BugDataObject> Modest(IReadOnlyList<BugDataObject> species)
    {
        var uncommon = species.Where(s => s.Rarity == EBugRarity.Uncommon).OrderByDescending(LadderStage.Power).Take(1);
        var commons = species.Where(s => s.Rarity == EBugRarity.Common).OrderByDescending(LadderStage.Power).Take(2);
        return uncommon.Concat(commons);
    }
}
