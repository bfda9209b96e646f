using Thimblecup.Bugs;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// The player teams the balance is judged by, for the place of the ladder they face (see <see cref="LadderStage"/>):
/// <list type="bullet">
/// <item>"good": a collector who has caught the three best species out by then (rarest first, then the highest
/// base stats), with average individual values (half the maximum), levelled to the badge's cap;</item>
/// <item>"modest": the two strongest uncommons and the strongest common out by then (commons when uncommons are
/// short), individual values 3, two levels below the cap;</item>
/// <item>"starter": a new player who keeps one catch a day: by the fight of day d, d commons of the first
/// destination (up to three), each with its species (among those out on its day), level (the destination's
/// catch range) and individual values drawn per fight as a catch draws them, then levelled with the candies the
/// earlier wins paid, lowest bug first, up to the cap. It meets only the opponents before the first badge.</item>
/// </list>
/// </summary>
public static class ReferenceTeams
{
    public const int MODEST_LEVELS_BELOW_CAP = 2;
    public const int MODEST_IV = 3;

    /// <summary>A new player keeps one catch a day, up to a full team.</summary>
    public const int STARTER_TEAM_MAX = 3;

    public static readonly string[] Kinds = ["good", "modest", "starter"];

    /// <summary>The team of <paramref name="kind"/>; only the starter depends on <paramref name="seed"/>.</summary>
    public static IReadOnlyList<BugData> Build(SimWorld world, LadderStage stage, string kind, int seed)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(stage);
        return kind switch
        {
            "good" => [.. Good(stage).Select(s => SimBugs.Make(s, stage.LevelCap, world.Bugs.Tuning.IVMax / 2))],
            "modest" => [.. Modest(stage).Select(s => SimBugs.Make(s, Math.Max(1, stage.LevelCap - MODEST_LEVELS_BELOW_CAP), MODEST_IV))],
            "starter" => Starter(world, stage, seed),
            _ => throw new ArgumentException($"Unknown team kind {kind}; use {string.Join(", ", Kinds)}"),
        };
    }

    /// <summary>The starter stands for a new player, so it meets only the opponents before the first badge.</summary>
    public static bool Plays(string kind, LadderStage stage, SimWorld world) =>
        kind != "starter" || (stage.Badge == world.Start.BadgeLevel && !stage.Opponent.IsPostGame);

    /// <summary>Whether the team differs from fight to fight.</summary>
    public static bool IsDrawn(string kind) => kind == "starter";

    public static IEnumerable<BugDataObject> Good(LadderStage stage) =>
        stage.Species.OrderByDescending(s => s.Rarity).ThenByDescending(LadderStage.Power).ThenBy(s => s.BugSpeciesID, StringComparer.Ordinal).Take(3);

    public static IEnumerable<BugDataObject> Modest(LadderStage stage)
    {
        var strongest = stage.Species.OrderByDescending(LadderStage.Power).ThenBy(s => s.BugSpeciesID, StringComparer.Ordinal).ToList();
        var uncommons = strongest.Where(s => s.Rarity == EBugRarity.Uncommon).Take(2).ToList();
        var commons = strongest.Where(s => s.Rarity == EBugRarity.Common).Take(3 - uncommons.Count);
        return uncommons.Concat(commons);
    }

    /// <summary>Candies the starter of <paramref name="seed"/> spent levelling its catches (at most what the earlier wins paid).</summary>
    public static int StarterLevelCost(SimWorld world, LadderStage stage, int seed)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(stage);
        Starter(world, stage, seed, out var spent);
        return spent;
    }

    private static List<BugData> Starter(SimWorld world, LadderStage stage, int seed) => Starter(world, stage, seed, out _);

    private static List<BugData> Starter(SimWorld world, LadderStage stage, int seed, out int spent)
    {
        // Its own generator, so the fight's draws stay those of the game generator.
        var random = new Random(SimSeed.Mix(seed, stage.Index, "starter", "catch"));
        var first = world.Destinations.Destinations[0];
        var ivMax = world.Bugs.Tuning.IVMax;
        var catches = new List<(BugDataObject Species, int Level, int Strength, int Defense, int Energy)>();
        for (var day = world.Start.Day; day <= stage.Day && catches.Count < STARTER_TEAM_MAX; day++)
        {
            var commons = first.BugsData.Where(s => s.Rarity == EBugRarity.Common && s.DayLocked <= day).ToList();
            catches.Add((
                commons[random.Next(commons.Count)],
                random.Next(first.LevelMin, Math.Max(first.LevelMin, first.LevelMax) + 1),
                random.Next(ivMax + 1),
                random.Next(ivMax + 1),
                random.Next(ivMax + 1)));
        }

        // The candies won so far go to the lowest bug first, one level at a time, while they last.
        var candies = stage.Candies;
        while (true)
        {
            var lowest = Enumerable.Range(0, catches.Count).Where(i => catches[i].Level < stage.LevelCap).OrderBy(i => catches[i].Level).FirstOrDefault(-1);
            if (lowest < 0 || world.LevelUpCost(catches[lowest].Species.Rarity, catches[lowest].Level, catches[lowest].Level + 1) is var cost && cost > candies)
            {
                break;
            }

            candies -= cost;
            catches[lowest] = catches[lowest] with { Level = catches[lowest].Level + 1 };
        }

        spent = stage.Candies - candies;
        return [.. catches.Select(c => SimBugs.Make(c.Species, c.Level, c.Strength, c.Defense, c.Energy))];
    }
}
