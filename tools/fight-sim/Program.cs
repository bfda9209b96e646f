using System.Globalization;
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Fight.Content;
using Thimblecup.Fight.Core;
using Thimblecup.Frame;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// Plays seeded fights on the game's fight core, a bot choosing the player's cards, for reference player teams
/// against every opponent of a ladder, and writes one CSV row per opponent and team.
/// Usage: fight-sim --seeds N --out FILE.csv [--params fight-params.json] [--teams good,modest,starter] [--cap 600] [--list]
/// </summary>
public static class Program
{
    private const float FRAME = 1f / 60f;

    public static int Main(string[] args)
    {
        var options = ParseOptions(args);
        if (options == null)
        {
            Console.Error.WriteLine("usage: fight-sim --seeds N --out FILE.csv [--params fight-params.json] [--teams good,modest,starter] [--cap SECONDS] [--list]");
            return 2;
        }

        Log.ConsoleEnabled = false;
        using var host = new GameHost(new HeadlessPlatform());
        var content = BugsContent.Default;
        var holders = new SceneObject("Parameter holders");
        content.ApplyTo(holders.AddComponent<BugsParams>());
        var fightParams = holders.AddComponent<FightParams>();
        content.ApplyTo(fightParams);
        var fightContent = options.ParamsFile is { } file
            ? FightContent.Parse(File.ReadAllText(file), file, Path.GetDirectoryName(Path.GetFullPath(file))!)
            : FightContent.Default;
        fightContent.ApplyTo(fightParams);

        IOpponentLadder ladder = new PlaceholderLadder(content);
        if (options.List)
        {
            ListTeams(content, ladder, options);
            return 0;
        }

        var rows = new List<MatchupStats>();
        var tally = new FightTally();
        foreach (var opponent in ladder.Opponents)
        {
            foreach (var kind in options.Teams)
            {
                var stats = new MatchupStats(opponent, kind);
                var team = ReferenceTeams.Build(content, kind, opponent.Index);
                for (var seed = 1; seed <= options.Seeds; seed++)
                {
                    tally.Clear();
                    GameRandom.Seed(HashCode.Combine(seed, opponent.Index, kind));
                    var (won, time, energy) = PlayOne(team, opponent, tally, seed, options.Cap);
                    stats.Add(won, time, tally, energy);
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

        PrintSummary(rows, ladder, fightContent);
        return 0;
    }

    /// <summary>One fight to its end or the cap; null means a stalemate.</summary>
    private static (bool? Won, float Time, int Energy) PlayOne(IReadOnlyList<BugData> team, SimOpponent opponent, FightTally tally, int seed, float cap)
    {
        var bot = new FightBotPolicy(seed);
        var fight = new FightCore(team, opponent.Team, opponent.IsPostGame, opponent.IsBoss, tally);
        fight.StartFight();
        while (fight.IsFightOngoing && fight.TotalFightTime < cap)
        {
            bot.Update(fight, FRAME);
            fight.Step(FRAME);
        }

        bool? won = fight.Result switch
        {
            EFightResult.PlayerWon => true,
            EFightResult.PlayerLost => false,
            _ => null,
        };
        return (won, fight.TotalFightTime, fight.PlayerCards.Energy);
    }

    private static void PrintSummary(List<MatchupStats> rows, IOpponentLadder ladder, FightContent content)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"ladder {ladder.Name}: {ladder.Opponents.Count} opponents, base knockback {content.Params.BaseKnockback.ToString(inv)}");
        foreach (var group in rows.GroupBy(r => r.Team))
        {
            var medians = group.Select(r => r.Median).Where(m => m > 0f).ToList();
            Console.WriteLine(string.Format(
                inv,
                "{0,-8} win rate {1:0.00} (ordinary {2:0.00}, bosses {3:0.00}); medians {4:0.0}-{5:0.0} s; stalemates {6}",
                group.Key,
                group.Average(r => r.WinRate),
                group.Where(r => !r.Opponent.IsBoss).Average(r => r.WinRate),
                group.Where(r => r.Opponent.IsBoss).Average(r => r.WinRate),
                medians.DefaultIfEmpty(0f).Min(),
                medians.DefaultIfEmpty(0f).Max(),
                group.Sum(r => r.Stalemates)));
        }
    }

    private static void ListTeams(BugsContent content, IOpponentLadder ladder, SimOptions options)
    {
        static string Describe(IReadOnlyList<BugData> team) =>
            string.Join(" + ", team.Select(b => $"{b.DataObject.BugSpeciesID} L{b.Level} {b.FightStats.Strength}/{b.FightStats.Defense}/{b.FightStats.Energy}"));

        foreach (var opponent in ladder.Opponents)
        {
            Console.WriteLine($"{opponent.Index,2} {opponent.Name}{(opponent.IsBoss ? " (boss)" : "")}: {Describe(opponent.Team)}");
            foreach (var kind in options.Teams)
            {
                Console.WriteLine($"     {kind,-8} {Describe(ReferenceTeams.Build(content, kind, opponent.Index))}");
            }
        }
    }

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
                case "--list":
                    options.List = true;
                    options.Out = "-";
                    continue;
                case "--out" when value != null:
                    options.Out = value;
                    break;
                case "--params" when value != null:
                    options.ParamsFile = value;
                    break;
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

        return options.Out.Length == 0 ? null : options;
    }
}
