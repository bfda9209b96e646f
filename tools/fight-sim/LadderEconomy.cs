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
        "index,opponent,boss,day,badge,level_cap,reward_money,reward_candies,candies_won,money_won,candies_with_money,good_cost,modest_cost";

    /// <summary>Candies won by each main-ladder place plus what the money won buys in candy packs (nothing else bought).</summary>
    public static int CandiesWithMoney(SimWorld world, LadderStage stage)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(stage);
        return stage.Candies + (world.CandyPackPrice <= 0 ? 0 : stage.Money / world.CandyPackPrice * SimWorld.CANDY_PACK);
    }

    /// <summary>
    /// The candies the good and modest teams' levels have cost by each place, for one player who keeps the bugs
    /// they levelled; post-game places carry the last main-ladder figures.
    /// </summary>
    public static Dictionary<int, (int Good, int Modest)> Costs(SimWorld world, IReadOnlyList<LadderStage> stages)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(stages);
        var costs = new Dictionary<int, (int Good, int Modest)>();
        var good = new Dictionary<BugDataObject, int>();
        var modest = new Dictionary<BugDataObject, int>();
        var goodCost = 0;
        var modestCost = 0;
        foreach (var stage in stages)
        {
            if (!stage.Opponent.IsPostGame)
            {
                goodCost += Level(world, stage, good, ReferenceTeams.Good(stage), stage.LevelCap);
                modestCost += Level(world, stage, modest, ReferenceTeams.Modest(stage), Math.Max(1, stage.LevelCap - ReferenceTeams.MODEST_LEVELS_BELOW_CAP));
            }

            costs[stage.Index] = (goodCost, modestCost);
        }

        return costs;
    }

    public static IEnumerable<string> Rows(SimWorld world, IReadOnlyList<LadderStage> stages)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(stages);
        var costs = Costs(world, stages);
        foreach (var stage in stages.Where(s => !s.Opponent.IsPostGame))
        {
            var (goodCost, modestCost) = costs[stage.Index];
            var o = stage.Opponent;
            yield return string.Join(
                ',',
                I(stage.Index),
                o.Name,
                o.IsBoss ? "true" : "false",
                I(stage.Day),
                I(stage.Badge),
                I(stage.LevelCap),
                I(o.RewardMoney),
                I(o.RewardCandies),
                I(stage.Candies),
                I(stage.Money),
                I(CandiesWithMoney(world, stage)),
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
