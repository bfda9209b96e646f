using Thimblecup.Bugs;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// What a player can have when facing one opponent, having won every fight before it: each win starts a day
/// (the counter stops at 31) and pays the opponent's rewards, a boss's badge raises the level cap, and boots
/// above level L need badge L, so badge B reaches the destinations of boots B + 1. Species are those of the
/// reachable destinations whose first day has come, as the map offers them.
/// </summary>
public sealed class LadderStage
{
    /// <summary>Boots above level L need badge L.</summary>
    public const int BOOTS_ABOVE_BADGE = 1;

    private readonly Dictionary<BugDataObject, int> _catchLevels = new();

    public LadderStage(SimWorld world, SimOpponent opponent, int day, int badge, int candies, int money)
    {
        ArgumentNullException.ThrowIfNull(world);
        Opponent = opponent;
        Day = day;
        Badge = badge;
        Candies = candies;
        Money = money;
        LevelCap = world.LevelCap(badge);
        BootsLevel = Math.Max(world.Start.BootsLevel, badge + BOOTS_ABOVE_BADGE);
        var species = new List<BugDataObject>();
        foreach (var destination in world.Destinations.Destinations.Where(d => d.RequiredBootLevel <= BootsLevel))
        {
            foreach (var s in destination.BugsData.Where(s => s.DayLocked <= day))
            {
                if (_catchLevels.TryGetValue(s, out var level))
                {
                    _catchLevels[s] = Math.Min(level, destination.LevelMin);
                    continue;
                }

                _catchLevels[s] = destination.LevelMin;
                species.Add(s);
            }
        }

        Species = species;
        FirstDestinationSpecies = world.Destinations.Destinations.Count == 0
            ? []
            : [.. world.Destinations.Destinations[0].BugsData.Where(s => s.DayLocked <= day)];
        FirstCatchLevel = world.Destinations.Destinations.Count == 0 ? 1 : world.Destinations.Destinations[0].LevelMin;
    }

    public SimOpponent Opponent { get; }

    public int Index => Opponent.Index;

    public bool IsBoss => Opponent.IsBoss;

    public int Day { get; }

    public int Badge { get; }

    public int LevelCap { get; }

    public int BootsLevel { get; }

    /// <summary>Candies and money a player has earned by then: the starting purse and the rewards of every earlier win.</summary>
    public int Candies { get; }

    public int Money { get; }

    /// <summary>Species that can be caught by then, in map order.</summary>
    public IReadOnlyList<BugDataObject> Species { get; }

    /// <summary>Species of the first destination (where a new player starts) out by then.</summary>
    public IReadOnlyList<BugDataObject> FirstDestinationSpecies { get; }

    /// <summary>The lowest level a bug is caught at in the first destination.</summary>
    public int FirstCatchLevel { get; }

    /// <summary>The lowest level <paramref name="species"/> is caught at in the places reachable by then.</summary>
    public int CatchLevel(BugDataObject species) => _catchLevels.TryGetValue(species, out var level) ? level : 1;

    public static int Power(BugDataObject s) => s.BaseFightStats.Strength + s.BaseFightStats.Defense + s.BaseFightStats.Energy;

    /// <summary>
    /// The stages of a whole ladder, walked as a player who wins every fight: the main list in order from the new
    /// game's day, badge and purse; every post-game entry is met after the whole main list.
    /// </summary>
    public static IReadOnlyList<LadderStage> Walk(SimWorld world, IOpponentLadder ladder)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(ladder);
        var stages = new List<LadderStage>();
        var day = world.Start.Day;
        var badge = world.Start.BadgeLevel;
        var candies = world.Start.Candies;
        var money = world.Start.Money;
        foreach (var opponent in ladder.Opponents.Where(o => !o.IsPostGame))
        {
            stages.Add(new LadderStage(world, opponent, day, badge, candies, money));
            day = Math.Min(SimWorld.LAST_DAY, day + 1);
            badge = Math.Max(badge, opponent.RewardBadge);
            candies += opponent.RewardCandies;
            money += opponent.RewardMoney;
        }

        stages.AddRange(ladder.Opponents.Where(o => o.IsPostGame).Select(o => new LadderStage(world, o, day, badge, candies, money)));
        return stages;
    }
}
