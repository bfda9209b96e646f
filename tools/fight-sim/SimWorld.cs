using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Persistence;
using Thimblecup.World.Map.Content;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// The content a ladder is judged against: species and their tuning, the destinations that hold them, the
/// player of a new game, and the price of a candy pack in the shop.
/// </summary>
public sealed class SimWorld
{
    /// <summary>Candies in one pack of the shop.</summary>
    public const int CANDY_PACK = 10;

    /// <summary>The day counter stops here (a win on the last day does not start another).</summary>
    public const int LAST_DAY = 31;

    public SimWorld(BugsContent bugs, DestinationsContent destinations, PlayerSaveData start, int candyPackPrice)
    {
        Bugs = bugs;
        Destinations = destinations;
        Start = start;
        CandyPackPrice = candyPackPrice;
    }

    public BugsContent Bugs { get; }

    public DestinationsContent Destinations { get; }

    public PlayerSaveData Start { get; }

    public int CandyPackPrice { get; }

    /// <summary>The level cap a badge gives; a badge beyond the table keeps the last cap, as the game reads it.</summary>
    public int LevelCap(int badge)
    {
        var caps = Bugs.Tuning.LevelMaxs;
        return caps.Count == 0 ? 1 : caps[Math.Clamp(badge, 0, caps.Count - 1)];
    }

    /// <summary>Candies to take a bug of <paramref name="rarity"/> from level <paramref name="from"/> to <paramref name="to"/>.</summary>
    public int LevelUpCost(EBugRarity rarity, int from, int to)
    {
        var costs = Bugs.Tuning.LevelUpBaseCosts;
        var mult = rarity switch
        {
            EBugRarity.Rare => Bugs.Tuning.RareMult,
            EBugRarity.Uncommon => Bugs.Tuning.UncommonMult,
            _ => 1,
        };
        var sum = 0;
        for (var level = Math.Max(1, from); level < to; level++)
        {
            sum += costs.Count == 0 ? 0 : costs[Math.Clamp(level - 1, 0, costs.Count - 1)] * mult;
        }

        return sum;
    }
}
