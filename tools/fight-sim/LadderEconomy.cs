using System.Globalization;
using Thimblecup.Bugs;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// What the main ladder pays against what the reference teams' levels cost: for each place, the candies and money
/// won before the fight, and the candies the good and modest teams need by then, counted as one player who keeps
/// the bugs they levelled and catches each new member at its destination's lowest catch level.
/// </summary>
public static class LadderEconomy
{
    public const string HEADER =
        "index,opponent,boss,day,badge,level_cap,reward_money,reward_candies,candies_won,money_won,good_cost,modest_cost";

    public static IEnumerable<string> Rows(SimWorld world, IReadOnlyList<LadderStage> stages)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(stages);
        var good = new Dictionary<BugDataObject, int>();
        var modest = new Dictionary<BugDataObject, int>();
        var goodCost = 0;
        var modestCost = 0;
        foreach (var stage in stages.Where(s => !s.Opponent.IsPostGame))
        {
            goodCost += Level(world, stage, good, ReferenceTeams.Good(stage), stage.LevelCap);
            modestCost += Level(world, stage, modest, ReferenceTeams.Modest(stage), Math.Max(1, stage.LevelCap - ReferenceTeams.MODEST_LEVELS_BELOW_CAP));
            var o = stage.Opponent;
            yield return string.Join(
                ',',
                I(stage.Index),
                o.Name,
                o.IsBoss ? "1" : "0",
                I(stage.Day),
                I(stage.Badge),
                I(stage.LevelCap),
                I(o.RewardMoney),
                I(o.RewardCandies),
                I(stage.Candies),
                I(stage.Money),
                I(goodCost),
                I(modestCost));
        }
    }

    private static int Level(SimWorld world, LadderStage stage, Dictionary<BugDataObject, int> owned, IEnumerable<BugDataObject> team, int target)
    {
        var cost = 0;
        foreach (var species in team)
        {
            var level = owned.TryGetValue(species, out var had) ? had : stage.CatchLevel(species);
            if (level < target)
            {
                cost += world.LevelUpCost(species.Rarity, level, target);
                level = target;
            }

            owned[species] = level;
        }

        return cost;
    }

    private static string I(int value) => value.ToString(CultureInfo.InvariantCulture);
}
