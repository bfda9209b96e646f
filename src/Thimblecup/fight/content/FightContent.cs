/*
 * Turns the fight tuning JSON into a checked record and the contact speed curve that goes with it.
 * Load confirms that the file exists and passes its text to Parse, which reads it, rejects nulls,
 * checks the values and only then builds the curve. Each stage relies on the one before, so a
 * failed stage throws before the next begins, while the value checks gather their faults to be
 * thrown together. ApplyTo hands the finished pair to a FightParams holder. Default keeps one
 * loaded instance in a static field until Reset clears it.
 */
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Storage;
using Thimblecup.Fight.Core;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Content;

/// <summary>
/// The authored fight tuning, loaded and checked at start-up. A fault stops the load with a message naming the
/// file, the record and the field: a zero period or divisor would make a fight compute 0 ÷ 0 and never end.
/// </summary>
public sealed class FightContent
{
    public const string PARAMS_FILE = "fight/fight-params.json";

    /// <summary>The fight has three slots a side; a larger team would have nowhere to stand.</summary>
    public const int TEAM_SLOTS = FightTeam.SLOTS;

    /// <summary>
    /// Labels faults in single fields; WHOLE_FILE labels those found before field values are
    /// checked.
    /// </summary>
    private const string RECORD = "fight params";
    private const string WHOLE_FILE = "(file)";

    /// <summary>
    /// Stays null when Load throws, so the next use of Default tries the load again.
    /// </summary>
    private static FightContent? _default;

    /// <summary>
    /// Private so that Parse, which has already checked the record and built the curve from that
    /// record's own points, is the way to an instance.
    /// </summary>
    private FightContent(FightParamsRecord record, AnimationCurve curve)
    {
        Params = record;
        ContactSpeedCurve = curve;
    }

    /// <summary>The game's own fight tuning, loaded on first use.</summary>
    public static FightContent Default => _default ??= Load(new ContentResources(ContentResources.FindContentRoot()));

    /// <summary>
    /// The record has setters, but the checks and the curve are done once: changing it after the
    /// load is not checked again and does not reshape ContactSpeedCurve.
    /// </summary>
    public FightParamsRecord Params { get; }

    /// <summary>The contact speed curve built from the authored points.</summary>
    public AnimationCurve ContactSpeedCurve { get; }

    /// <summary>Loads and checks the fight tuning; throws <see cref="InvalidDataException"/> listing every fault.</summary>
    public static FightContent Load(ContentResources content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (!content.Exists(PARAMS_FILE))
        {
            var problems = new ContentProblems();
            problems.Add(PARAMS_FILE, WHOLE_FILE, "-", "the file is missing");
            // Throws because a problem was just added, so the read below is reached only when the
            // file was found.
            problems.ThrowIfAny(content.RootDir);
        }

        return Parse(content.ReadText(PARAMS_FILE), PARAMS_FILE, content.RootDir);
    }

    /// <summary>Reads and checks fight tuning text (the balance tools try variants this way).</summary>
    public static FightContent Parse(string json, string file, string rootDir)
    {
        var problems = new ContentProblems();
        if (!JsonRecord.TryDeserialize<FightParamsRecord>(json, out var record, out var error))
        {
            problems.Add(file, WHOLE_FILE, "-", $"cannot be read: {error}");
            // Must not fall through: after a failed read the record may be null, and the lines
            // below use it as non-null.
            problems.ThrowIfAny(rootDir);
        }

        if (ContentNulls.Report(record!, file, WHOLE_FILE, problems))
        {
            problems.ThrowIfAny(rootDir);
        }

        Check(record!, file, problems);
        // Has to come before BuildCurve, whose slopes divide by the gap between neighbouring
        // ratios.
        problems.ThrowIfAny(rootDir);
        return new FightContent(record!, BuildCurve(record!.ContactSpeedCurve));
    }

    /// <summary>Gives the fight tuning holder its authored values, as a scene does.</summary>
    public void ApplyTo(FightParams holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.Apply(Params, ContactSpeedCurve);
    }

    /// <summary>Straight segments through the points (each key's tangents are the slopes of its two segments).</summary>
    public static AnimationCurve BuildCurve(IReadOnlyList<ContactSpeedKeyRecord> points)
    {
        var keys = new Keyframe[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            // With points (0.5, 1), (1, 2) and (2, 3), the middle key gets an in slope of 2 and an
            // out slope of 1. The first key has no segment before it and the last none after it,
            // so those tangents are 0.
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outSlope = i < points.Count - 1 ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].Ratio, points[i].Value, inSlope, outSlope);
        }

        return new AnimationCurve(keys);
    }

    /// <summary>
    /// The two ratios must differ: float division by zero does not throw but gives infinity or NaN.
    /// CheckCurve enforces this for loaded points; other callers of BuildCurve must see to it
    /// themselves.
    /// </summary>
    private static float Slope(ContactSpeedKeyRecord a, ContactSpeedKeyRecord b) => (b.Value - a.Value) / (b.Ratio - a.Ratio);

    /// <summary>
    /// Only collects faults and never stops at the first, so the caller must call ThrowIfAny
    /// afterwards.
    /// </summary>
    private static void Check(FightParamsRecord p, string file, ContentProblems problems)
    {
        if (p.MaxBugsPerTeam is < 1 or > TEAM_SLOTS)
        {
            problems.Add(file, RECORD, nameof(p.MaxBugsPerTeam), $"must be 1 to {TEAM_SLOTS}, the slots of a side (found {p.MaxBugsPerTeam})");
        }

        RequirePositive(p.ArenaRadius, nameof(p.ArenaRadius));
        RequirePositive(p.KnockbackTime, nameof(p.KnockbackTime));
        RequirePositive(p.PusherTime, nameof(p.PusherTime));
        RequirePositive(p.BaseKnockback, nameof(p.BaseKnockback));
        RequirePositive(p.EnergyGainTime, nameof(p.EnergyGainTime));
        RequirePositive(p.OpponentEnergyGainTime, nameof(p.OpponentEnergyGainTime));
        RequirePositive(p.PostGameOpponentEnergyGainTime, nameof(p.PostGameOpponentEnergyGainTime));
        RequirePositive(p.ContactSpeedMultiplier, nameof(p.ContactSpeedMultiplier));
        RequirePositive(p.NoContactSpeedMultiplier, nameof(p.NoContactSpeedMultiplier));
        RequirePositive(p.FastSpeedMultiplier, nameof(p.FastSpeedMultiplier));
        RequirePositive(p.StatsModifierMultiplier, nameof(p.StatsModifierMultiplier));
        // Zero is accepted for these four, unlike the values above.
        RequireNotNegative(p.EnergyPowerReducer, nameof(p.EnergyPowerReducer));
        RequireNotNegative(p.OpponentWaitTime, nameof(p.OpponentWaitTime));
        RequireNotNegative(p.QuickCastOpponentWaitTime, nameof(p.QuickCastOpponentWaitTime));
        RequireNotNegative(p.PostGameOpponentWaitTime, nameof(p.PostGameOpponentWaitTime));
        // Stated as "not inside the range" so that NaN, which fails every comparison, is reported
        // too; testing for <= 0 or >= 1 would let it pass. Both ends are excluded.
        if (!(p.StartingFightPosition > 0f && p.StartingFightPosition < 1f))
        {
            problems.Add(file, RECORD, nameof(p.StartingFightPosition), $"must lie between 0 and 1, inside both losing lines (found {p.StartingFightPosition})");
        }

        if (!(p.BadFaceThreshold > 0f && p.BadFaceThreshold < 1f))
        {
            problems.Add(file, RECORD, nameof(p.BadFaceThreshold), $"must lie between 0 and 1 (found {p.BadFaceThreshold})");
        }

        CheckCurve(p.ContactSpeedCurve, file, problems);

        void RequirePositive(float value, string field)
        {
            // The finite test is for positive infinity, which passes the comparison; NaN already
            // fails it.
            if (!(value > 0f && float.IsFinite(value)))
            {
                problems.Add(file, RECORD, field, $"must be above 0 (found {value})");
            }
        }

        void RequireNotNegative(float value, string field)
        {
            if (!(value >= 0f && float.IsFinite(value)))
            {
                problems.Add(file, RECORD, field, $"must be 0 or more (found {value})");
            }
        }
    }

    // Straight segments between positive, rising points stay positive and rising everywhere; flat ends keep the end values.
    private static void CheckCurve(List<ContactSpeedKeyRecord> points, string file, ContentProblems problems)
    {
        const string FIELD = nameof(FightParamsRecord.ContactSpeedCurve);
        // FightParamsRecord turns a null curve into an empty list, so a null or empty curve ends
        // up here.
        if (points.Count < 2)
        {
            problems.Add(file, RECORD, FIELD, "needs at least two points, or teams in contact push at one speed whatever their stats");
            return;
        }

        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            var field = $"{FIELD}[{i}]";
            if (point is null)
            {
                problems.Add(file, RECORD, field, "is empty");
                // Skips the member reads below, which would fail on null. The next point then has
                // no neighbour to compare with and gets only its own range checks.
                continue;
            }

            if (!(point.Ratio > 0f && float.IsFinite(point.Ratio)))
            {
                problems.Add(file, RECORD, field + ".Ratio", $"must be above 0 (found {point.Ratio})");
            }

            if (!(point.Value > 0f && float.IsFinite(point.Value)))
            {
                problems.Add(file, RECORD, field + ".Value", $"must be above 0, or teams in contact stand still (found {point.Value})");
            }

            if (i > 0 && points[i - 1] is { } before)
            {
                // Equal ratios are refused as well as falling ones: 1 followed by 1 would make
                // Slope divide by zero.
                if (!(point.Ratio > before.Ratio))
                {
                    problems.Add(file, RECORD, field + ".Ratio", "ratios must rise from point to point");
                }

                if (!(point.Value > before.Value))
                {
                    problems.Add(file, RECORD, field + ".Value", "the speed must rise with the ratio, or a stronger pusher is no faster");
                }
            }
        }
    }

    /// <summary>
    /// The next use of Default reads the file again; instances already handed out keep their
    /// values.
    /// </summary>
    [StaticStateReset]
    internal static void Reset() => _default = null;
}
