/*
 * Runs the simulator from the command line: Main parses the options, loads content and parameters
 * into a SimWorld, and walks the chosen ladder into stages. With --list or --trace it prints teams
 * or replays a single fight and stops there. Otherwise it plays each team against each stage it
 * may meet, once per seed, gathers the results in MatchupStats rows, and writes the reports after
 * the last fight. Fights share the static GameRandom, so it must be seeded before each one; Main
 * and TraceOne seed it alike, which lets a trace repeat a fight of the full run.
 */
using System.Globalization;
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Fight.Content;
using Thimblecup.Fight.Core;
using Thimblecup.Engine.Content;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// Plays seeded fights on the game's fight core, a bot choosing the player's cards, for reference player teams
/// against every opponent of a ladder, and writes one CSV row per opponent and team.
/// Usage: fight-sim --seeds N --out FILE.csv [--economy FILE.csv] [--markdown FILE.md] [--ladder authored|placeholder|mirror] [--params fight-params.json]
/// [--teams good,modest,starter] [--cap 600] [--list]
/// </summary>
public static class Program
{
    /// <summary>
    /// Seconds of fight time per step, for both the bot and the fight. Time advances by this fixed
    /// amount and not by the clock, so a fight's course does not depend on machine speed.
    /// </summary>
    private const float FRAME = 1f / 60f;
    private const float TRACE_PERIOD = 5f;

    /// <summary>
    /// Returns 0 when the requested work is done and 2 for arguments it can't use, including a
    /// malformed --trace.
    /// </summary>
    public static int Main(string[] args)
    {
        var options = ParseOptions(args);
        if (options == null)
        {
            Console.Error.WriteLine("usage: fight-sim --seeds N --out FILE.csv [--economy FILE.csv] [--markdown FILE.md] [--ladder authored|placeholder|mirror] [--params fight-params.json] [--teams good,modest,starter] [--cap SECONDS] [--show-stalemates] [--trace INDEX:TEAM:SEED] [--list]");
            return 2;
        }

        Log.ConsoleEnabled = false;
        using var host = new GameHost(new HeadlessPlatform());
        var content = BugsContent.Default;
        var holders = new SceneObject("Parameter holders");
        content.ApplyTo(holders.AddComponent<BugsParams>());
        var fightParams = holders.AddComponent<FightParams>();
        content.ApplyTo(fightParams);
        // The full path is taken first because the directory name of a bare file name is empty;
        // this way "fight-params.json" resolves to the current directory.
        var fightContent = options.ParamsFile is { } file
            ? FightContent.Parse(File.ReadAllText(file), file, Path.GetDirectoryName(Path.GetFullPath(file))!)
            : FightContent.Default;
        // Applied after the bug content on the same FightParams, so for any field both set, the
        // fight content has the last word. It must also come before the first fight.
        fightContent.ApplyTo(fightParams);
        var world = new SimWorld(
            content,
            DestinationsContent.Default,
            DefaultSave.Load(new ContentResources(ContentResources.FindContentRoot())).SaveData.PlayerSaveData,
            PriceOfCandies(holders));

        IOpponentLadder ladder = options.Ladder switch
        {
            SimOptions.PLACEHOLDER_LADDER => new PlaceholderLadder(world),
            SimOptions.MIRROR_LADDER => new MirrorLadder(world, new ContentLadder(OpponentsContent.Default)),
            _ => new ContentLadder(OpponentsContent.Default),
        };
        // The walk assumes every earlier fight was won, so a stage's day, badge and purse never
        // depend on the results simulated below.
        var stages = LadderStage.Walk(world, ladder);
        if (options.List)
        {
            ListTeams(world, stages, options);
            return 0;
        }

        if (options.Trace is { } trace)
        {
            return TraceOne(world, stages, trace, options.Cap);
        }

        var rows = new List<MatchupStats>();
        var tally = new FightTally();
        // Worked out once for the whole ladder and looked up by opponent index below, so it must
        // cover the index of each stage.
        var costs = LadderEconomy.Costs(world, stages);
        foreach (var stage in stages)
        {
            var opponent = stage.Opponent;
            foreach (var kind in options.Teams.Where(k => ReferenceTeams.Plays(k, stage, world)))
            {
                var stats = new MatchupStats(opponent, kind)
                {
                    CandiesWon = stage.Candies,
                    MoneyWon = stage.Money,
                    CandiesWithMoney = LadderEconomy.CandiesWithMoney(world, stage),
                    TeamLevelCost = kind switch
                    {
                        "good" => costs[stage.Index].Good,
                        "modest" => costs[stage.Index].Modest,
                        _ => (float)Enumerable.Range(1, options.Seeds).Average(s => ReferenceTeams.StarterLevelCost(world, stage, s)),
                    },
                };
                // A team that isn't drawn is built once here and used for all seeds; a drawn one
                // is rebuilt inside the loop for its own seed.
                var team = ReferenceTeams.Build(world, stage, kind, 1);
                for (var seed = 1; seed <= options.Seeds; seed++)
                {
                    if (ReferenceTeams.IsDrawn(kind))
                    {
                        team = ReferenceTeams.Build(world, stage, kind, seed);
                    }

                    // One tally serves all fights, so it is cleared before each; stats.Add has
                    // already added the previous counts to its totals.
                    tally.Clear();
                    // Mixing seed, place and team makes each fight's draws independent of which
                    // fights ran before it, so leaving out a team with --teams does not shift the
                    // others.
                    GameRandom.Seed(SimSeed.Mix(seed, opponent.Index, kind));
                    var (won, time, energy) = PlayOne(team, opponent, tally, seed, options.Cap);
                    stats.Add(won, time, tally, energy, options.Cap);
                    if (won is null && options.ShowStalemates)
                    {
                        // Prints the exact argument that replays this fight. The replay matches
                        // only with the same ladder, parameters and cap.
                        Console.Error.WriteLine($"stalemate: --trace {opponent.Index}:{kind}:{seed}");
                    }
                }

                rows.Add(stats);
            }
        }

        using (var writer = new StreamWriter(options.Out))
        {
            writer.WriteLine(MatchupStats.HEADER);
            foreach (var row in rows)
            {
                writer.WriteLine(row.ToCsv());
            }
        }

        using (var writer = new StreamWriter(options.EconomyOut))
        {
            writer.WriteLine(LadderEconomy.HEADER);
            foreach (var line in LadderEconomy.Rows(world, stages))
            {
                writer.WriteLine(line);
            }
        }

        if (options.Markdown is { } markdown)
        {
            File.WriteAllText(markdown, MarkdownReport.Write(rows, LadderEconomy.Rows(world, stages), options.Seeds, options.Cap));
        }

        PrintSummary(rows, ladder, fightContent);
        return 0;
    }

    /// <summary>One fight to its end or the cap; null means a stalemate.</summary>
    private static (bool? Won, float Time, int Energy) PlayOne(IReadOnlyList<BugData> team, SimOpponent opponent, FightTally tally, int seed, float cap)
    {
        var bot = new FightBotPolicy(seed);
        var fight = new FightCore(team, opponent.Team, opponent.IsPostGame, opponent.IsBoss, tally);
        fight.StartFight();
        var nextTrace = 0f;
        // The cap is what ends a fight that neither side wins; without it such a fight would keep
        // the loop running.
        while (fight.IsFightOngoing && fight.TotalFightTime < cap)
        {
            if (tally.Trace is { } trace && fight.TotalFightTime >= nextTrace)
            {
                // Moves on by a fixed period and not from the current time, so lines don't drift:
                // they fall on the first frame at or after 0, 5, 10 s and so on.
                nextTrace += TRACE_PERIOD;
                trace(Describe(fight));
            }

            // The bot acts on the state before the step, so its choice is already made when the
            // fight advances by the same frame.
            bot.Update(fight, FRAME);
            fight.Step(FRAME);
        }

        // Any other result, such as that of a fight cut off by the cap, becomes null, which
        // MatchupStats counts as a stalemate and keeps out of the median.
        bool? won = fight.Result switch
        {
            EFightResult.PlayerWon => true,
            EFightResult.PlayerLost => false,
            _ => null,
        };
        return (won, fight.TotalFightTime, fight.PlayerCards.Energy);
    }

    /// <summary>Plays one fight, "INDEX:TEAM:SEED", telling its course on the console.</summary>
    private static int TraceOne(SimWorld world, IReadOnlyList<LadderStage> stages, string trace, float cap)
    {
        var parts = trace.Split(':');
        // The checks run left to right, so index is parsed before the stage lookup uses it.
        // "7:good:12" means opponent 7, the good team, seed 12. ReferenceTeams.Plays is not asked,
        // so a starter can be traced at places the full run skips.
        if (parts.Length != 3 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            || !ReferenceTeams.Kinds.Contains(parts[1]) || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            || stages.FirstOrDefault(s => s.Index == index) is not { } stage)
        {
            Console.Error.WriteLine($"--trace wants INDEX:TEAM:SEED with an index of the ladder and a team of {string.Join(", ", ReferenceTeams.Kinds)}");
            return 2;
        }

        var kind = parts[1];
        var team = ReferenceTeams.Build(world, stage, kind, seed);
        Console.WriteLine($"{stage.Opponent.Name} against {kind}: {string.Join(" + ", team.Select(b => $"{b.DataObject.BugSpeciesID} L{b.Level}"))}");
        var tally = new FightTally { Trace = Console.WriteLine };
        // Must use the same mix as Main, and PlayOne the same plain seed for the bot, or the trace
        // would show a different fight from the one reported.
        GameRandom.Seed(SimSeed.Mix(seed, index, kind));
        var (won, time, _) = PlayOne(team, stage.Opponent, tally, seed, cap);
        Console.WriteLine($"{(won is null ? "stalemate" : won.Value ? "won" : "lost")} after {time.ToString("0.0", CultureInfo.InvariantCulture)} s");
        return 0;
    }

    private static string Describe(FightCore fight)
    {
        static string S(FightTeam t) => $"{t.Stats.Strength}/{t.Stats.Defense}/{t.Stats.Energy}";
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0,6:0.0} s  player {1,6:0.00} {2,-10} energy {3,3}   opponent {4,6:0.00} {5,-10} energy {6,3}   {7} pushes",
            fight.TotalFightTime,
            fight.PlayerTeam.FightPosition,
            S(fight.PlayerTeam),
            fight.PlayerCards.Energy,
            fight.OpponentTeam.FightPosition,
            S(fight.OpponentTeam),
            fight.OpponentCards.Energy,
            fight.IsPusherLeft ? "player" : "opponent");
    }

    private static void PrintSummary(List<MatchupStats> rows, IOpponentLadder ladder, FightContent content)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"ladder {ladder.Name}: {ladder.Opponents.Count} opponents, base knockback {content.Params.BaseKnockback.ToString(inv)}");
        foreach (var group in rows.GroupBy(r => r.Team))
        {
            var ordinary = group.Where(r => !r.Opponent.IsBoss).ToList();
            var bosses = group.Where(r => r.Opponent.IsBoss).ToList();
            // A median of 0 marks a row with no ended fight and is dropped from the range. If none
            // remain, a single 0 stands in, since Min and Max throw on an empty list.
            var medians = group.Select(r => r.Median).Where(m => m > 0f).DefaultIfEmpty(0f).ToList();
            Console.WriteLine(string.Format(
                inv,
                "{0,-8} win rate ordinary min {1:0.00} (at {2}), bosses min {3:0.00} (at {4}); first fight {5:0.00}; medians {6:0.0}-{7:0.0} s; stalemates {8}",
                group.Key,
                ordinary.Select(r => r.WinRate).DefaultIfEmpty(0f).Min(),
                ordinary.OrderBy(r => r.WinRate).Select(r => r.Opponent.Index).FirstOrDefault(),
                bosses.Select(r => r.WinRate).DefaultIfEmpty(0f).Min(),
                bosses.OrderBy(r => r.WinRate).Select(r => r.Opponent.Index).FirstOrDefault(),
                group.First().WinRate,
                medians.Min(),
                medians.Max(),
                group.Sum(r => r.Stalemates)));
        }
    }

    private static int PriceOfCandies(SceneObject holders)
    {
        // The price is a static member, read only after the component is added; keep this order so
        // the value read is the one in force once the component exists.
        holders.AddComponent<OtherParams>();
        return OtherParams.CostCandies;
    }

    /// <summary>
    /// Plays no fights. Drawn teams have no single line-up, so the one for seed 1 is shown and
    /// marked as such.
    /// </summary>
    private static void ListTeams(SimWorld world, IReadOnlyList<LadderStage> stages, SimOptions options)
    {
        static string Describe(IReadOnlyList<BugData> team) =>
            string.Join(" + ", team.Select(b => $"{b.DataObject.BugSpeciesID} L{b.Level} {b.FightStats.Strength}/{b.FightStats.Defense}/{b.FightStats.Energy}"));

        foreach (var stage in stages)
        {
            var opponent = stage.Opponent;
            Console.WriteLine($"{opponent.Index,2} {opponent.Name}{(opponent.IsBoss ? " (boss)" : "")} day {stage.Day} badge {stage.Badge} cap {stage.LevelCap}: {Describe(opponent.Team)}");
            foreach (var kind in options.Teams.Where(k => ReferenceTeams.Plays(k, stage, world)))
            {
                var drawn = ReferenceTeams.IsDrawn(kind) ? " (seed 1)" : "";
                Console.WriteLine($"     {kind,-8} {Describe(ReferenceTeams.Build(world, stage, kind, 1))}{drawn}");
            }
        }
    }

    /// <summary>
    /// Reads options left to right, a later one overriding an earlier one. Null, for an unknown
    /// option or a value its case refuses such as "--seeds 0", makes Main print the usage.
    /// </summary>
    private static SimOptions? ParseOptions(string[] args)
    {
        var options = new SimOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--seeds" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seeds) && seeds > 0:
                    options.Seeds = seeds;
                    break;
                case "--show-stalemates":
                    options.ShowStalemates = true;
                    continue;
                case "--list":
                    options.List = true;
                    options.Out = "-";
                    // Flags use continue to skip the extra step at the loop's end, which passes
                    // over a value. In "--cap 300 --list", --cap breaks and 300 is skipped; --list
                    // continues and the next argument is read as an option.
                    continue;
                case "--out" when value != null:
                    options.Out = value;
                    break;
                case "--markdown" when value != null:
                    options.Markdown = value;
                    break;
                case "--economy" when value != null:
                    options.Economy = value;
                    break;
                case "--ladder" when value is SimOptions.AUTHORED_LADDER or SimOptions.PLACEHOLDER_LADDER or SimOptions.MIRROR_LADDER:
                    options.Ladder = value;
                    break;
                case "--trace" when value != null:
                    options.Trace = value;
                    options.Out = "-";
                    break;
                case "--params" when value != null:
                    options.ParamsFile = value;
                    break;
                // One unknown name refuses the whole list. Kept in the order given, which is also
                // the order of rows within a stage.
                case "--teams" when value != null && value.Split(',').All(ReferenceTeams.Kinds.Contains):
                    options.Teams = value.Split(',');
                    break;
                case "--cap" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var cap) && cap > 0f:
                    options.Cap = cap;
                    break;
                default:
                    return null;
            }

            i++;
        }

        // An empty output path is refused. --list and --trace get past by setting "-", which is
        // never opened because Main returns before writing.
        return options.Out.Length == 0 ? null : options;
    }
}
