/*
 * Turns the finished matchup rows and the economy CSV lines into one Markdown string; it plays no
 * fights and writes no file. Write puts the run settings first, then has Targets judge the rows
 * against the constants below, then adds a table per team and the economy table. The win rates and
 * medians are computed by MatchupStats as they are read, so the rows must already hold all their
 * fights. Numbers go through Inv, so the text is the same whatever the machine's culture.
 */
using System.Globalization;
using System.Text;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// The run as Markdown tables for the balance notes: the targets with the worst place of each, one table per
/// reference team with a row per ladder place, and the economy of the main ladder.
/// </summary>
public static class MarkdownReport
{
    /// <summary>
    /// Win rates run from 0 to 1 and a rate equal to its target meets it; the 0% format prints 0.7
    /// as 70%.
    /// </summary>
    public const float ORDINARY_TARGET = 0.7f;
    public const float BOSS_TARGET = 0.5f;
    public const float FIRST_FIGHT_TARGET = 0.8f;
    /// <summary>
    /// Seconds of fight time, both ends included: a median of exactly 30 or 120 meets its target.
    /// </summary>
    public const float MEDIAN_LOW = 30f;
    public const float MEDIAN_HIGH = 120f;

    public static string Write(IReadOnlyList<MatchupStats> rows, IEnumerable<string> economyCsv, int seeds, float cap)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(economyCsv);
        var md = new StringBuilder();
        md.AppendLine(Inv($"{seeds} seeds per place and team, stalemate at {cap:0} s of fight time."));
        md.AppendLine();
        Targets(md, rows);
        // GroupBy keeps teams in order of first appearance and rows in their given order, so each
        // table follows the ladder if the caller's rows do.
        foreach (var group in rows.GroupBy(r => r.Team))
        {
            md.AppendLine();
            md.AppendLine($"#### Team {group.Key}");
            md.AppendLine();
            md.AppendLine("| index | opponent | boss | win rate | median s | p90 s | stalemates | knockbacks player / opponent | cards player / opponent |");
            md.AppendLine("|---:|---|:---:|---:|---:|---:|---:|---:|---:|");
            foreach (var r in group)
            {
                md.AppendLine(Inv($"| {r.Opponent.Index} | {r.Opponent.Name} | {(r.Opponent.IsBoss ? "yes" : "")} | {r.WinRate:0.000} | {r.Median:0.0} | {r.P90:0.0} | {r.Stalemates} | {r.PlayerKnockbacks:0.00} / {r.OpponentKnockbacks:0.00} | {r.PlayerCards:0.0} / {r.OpponentCards:0.0} |"));
            }
        }

        md.AppendLine();
        md.AppendLine("#### Economy of the main ladder");
        md.AppendLine();
        var lines = economyCsv.ToList();
        md.AppendLine("| " + string.Join(" | ", LadderEconomy.HEADER.Split(',')) + " |");
        // The rule needs one cell per header column, so its length is counted from the same HEADER
        // and follows any column added there.
        md.AppendLine("|" + string.Concat(Enumerable.Repeat("---:|", LadderEconomy.HEADER.Split(',').Length)));
        foreach (var line in lines)
        {
            // Splits at every comma with no regard for quotes, so an economy value must not
            // contain one or its row gains a cell.
            md.AppendLine("| " + string.Join(" | ", line.Split(',')) + " |");
        }

        return md.ToString();
    }

    private static void Targets(StringBuilder md, IReadOnlyList<MatchupStats> rows)
    {
        // Formats the extreme value with its ladder place. On a tie the first row wins, so in
        // ladder order the earliest place is named; an empty set gives a dash.
        static string Worst(IEnumerable<MatchupStats> set, Func<MatchupStats, float> value, bool lowest, string format)
        {
            var list = set.ToList();
            if (list.Count == 0)
            {
                return "-";
            }

            var worst = lowest ? list.MinBy(value)! : list.MaxBy(value)!;
            return Inv($"{value(worst).ToString(format, CultureInfo.InvariantCulture)} at {worst.Opponent.Index} ({worst.Opponent.Name})");
        }

        var good = rows.Where(r => r.Team == "good").ToList();
        var first = rows.Where(r => r.Team == "starter" && r.Opponent.Index == 0).ToList();
        // A row whose fights were all stalemates has no times and reports a median of 0, which
        // would pass for the shortest fight. Only rows with at least one ended fight are judged on
        // length.
        var ended = rows.Where(r => r.Fights > r.Stalemates).ToList();
        md.AppendLine("| target | worst place | met |");
        md.AppendLine("|---|---|:---:|");
        // All is true for an empty set, so a run without the good team shows a dash as worst place
        // and "yes" as met.
        md.AppendLine(Inv($"| good team wins ordinary fights ≥ {ORDINARY_TARGET:0%} | {Worst(good.Where(r => !r.Opponent.IsBoss), r => r.WinRate, true, "0.000")} | {Yes(good.Where(r => !r.Opponent.IsBoss).All(r => r.WinRate >= ORDINARY_TARGET))} |"));
        md.AppendLine(Inv($"| good team wins bosses ≥ {BOSS_TARGET:0%} | {Worst(good.Where(r => r.Opponent.IsBoss), r => r.WinRate, true, "0.000")} | {Yes(good.Where(r => r.Opponent.IsBoss).All(r => r.WinRate >= BOSS_TARGET))} |"));
        md.AppendLine(Inv($"| starter team wins the first fight ≥ {FIRST_FIGHT_TARGET:0%} | {Worst(first, r => r.WinRate, true, "0.000")} | {Yes(first.All(r => r.WinRate >= FIRST_FIGHT_TARGET))} |"));
        foreach (var team in rows.Select(r => r.Team).Distinct())
        {
            var set = ended.Where(r => r.Team == team).ToList();
            md.AppendLine(Inv($"| {team} team: median fight ≥ {MEDIAN_LOW:0} s | {Worst(set, r => r.Median, true, "0.0")} | {Yes(set.All(r => r.Median >= MEDIAN_LOW))} |"));
            md.AppendLine(Inv($"| {team} team: median fight ≤ {MEDIAN_HIGH:0} s | {Worst(set, r => r.Median, false, "0.0")} | {Yes(set.All(r => r.Median <= MEDIAN_HIGH))} |"));
        }

        md.AppendLine(Inv($"| no stalemates | {rows.Sum(r => r.Stalemates)} in {rows.Sum(r => r.Fights)} fights; most {Worst(rows, r => r.Stalemates, false, "0")} | {Yes(rows.All(r => r.Stalemates == 0))} |"));
    }

    private static string Yes(bool met) => met ? "yes" : "**no**";

    /// <summary>
    /// Takes a FormattableString so the numbers are still unformatted on arrival; a string built
    /// beforehand would already carry the current culture's decimal sign.
    /// </summary>
    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
