/*
 * Checks one species' figure recipe for missing parts, unreadable colours and measures out of
 * range, then compares its look with those seen before. Check is the entry point; it hands each
 * part to a helper and carries on after a missing one, so one call can report many faults. Nothing
 * is returned: callers learn the outcome from the shared ContentProblems. The looks are remembered
 * between calls, so species to be compared must go through the same instance, each once, or a
 * record would be reported as looking like itself.
 */
using Thimblecup.Bugs.Figure;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Bugs.Content;

/// <summary>Checks that a figure recipe can be drawn, and that no two species would look alike.</summary>
internal sealed class FigureRecipeCheck
{
    /// <summary>
    /// Both palette checks loop over these, so a slot added to EFigureColor is covered without a
    /// change here.
    /// </summary>
    private static readonly EFigureColor[] _slots = Enum.GetValues<EFigureColor>();

    private readonly ContentProblems _problems;
    /// <summary>
    /// Maps each look, as built in CheckLook, to the name of the first record that had it.
    /// </summary>
    private readonly Dictionary<string, string> _looks = new(StringComparer.Ordinal);

    public FigureRecipeCheck(ContentProblems problems) => _problems = problems;

    public void Check(BugFigureRecipe? recipe, EBugType type, string file, string record)
    {
        const string FIELD = nameof(SpeciesRecord.FigureRecipe);
        // Without a recipe there is nothing further to test, and no look is remembered for the
        // species.
        if (recipe is null)
        {
            _problems.Add(file, record, FIELD, "is missing");
            return;
        }

        CheckPalette(recipe.Palette, file, record, FIELD + ".Palette");
        CheckPalette(recipe.ShinyPalette, file, record, FIELD + ".ShinyPalette");
        // One differing slot is enough to pass. Letter case is ignored, so #ffaa00 and #FFAA00
        // count as the same colour. A missing palette was reported just above, so the comparison
        // is skipped then.
        if (recipe.Palette is not null && recipe.ShinyPalette is not null && _slots.All(s => Same(recipe.Palette.Get(s), recipe.ShinyPalette.Get(s))))
        {
            _problems.Add(file, record, FIELD + ".ShinyPalette", "must differ from the normal palette");
        }

        RequireRange(recipe.Scale, 0.3f, 3f, file, record, FIELD + ".Scale");
        CheckSegment(recipe.Head, file, record, FIELD + ".Head");
        CheckSegment(recipe.Thorax, file, record, FIELD + ".Thorax");
        CheckSegment(recipe.Abdomen, file, record, FIELD + ".Abdomen");

        // A missing list simply means no markings and is no fault, unlike a missing head, eyes or
        // legs.
        var patterns = recipe.Patterns ?? [];
        for (var i = 0; i < patterns.Count; i++)
        {
            var pattern = patterns[i];
            var field = $"{FIELD}.Patterns[{i}]";
            if (pattern is null)
            {
                _problems.Add(file, record, field, "is empty");
                continue;
            }

            RequireRange(pattern.Count, 1, 12, file, record, field + ".Count");
            RequireRange(pattern.Size, 0.05f, 3f, file, record, field + ".Size");
        }

        if (recipe.Eyes is null)
        {
            _problems.Add(file, record, FIELD + ".Eyes", "is missing");
        }
        else
        {
            RequireRange(recipe.Eyes.Size, 0.2f, 3f, file, record, FIELD + ".Eyes.Size");
        }

        if (recipe.Legs is null)
        {
            _problems.Add(file, record, FIELD + ".Legs", "is missing");
        }
        else
        {
            // Crabs walk on four pairs; insects on three.
            var pairs = type == EBugType.Crab ? 4 : 3;
            // An exact number, not a range: a crab with 3 pairs is reported, and so is any other
            // type with 4.
            if (recipe.Legs.Pairs != pairs)
            {
                _problems.Add(file, record, FIELD + ".Legs.Pairs", $"a {type} has {pairs} pairs of legs (found {recipe.Legs.Pairs})");
            }

            RequireRange(recipe.Legs.Length, 0.2f, 3f, file, record, FIELD + ".Legs.Length");
            RequireRange(recipe.Legs.Thickness, 0.2f, 3f, file, record, FIELD + ".Legs.Thickness");
        }

        CheckWings(recipe.Wings, type, file, record, FIELD + ".Wings");
        if (recipe.Antennae is null)
        {
            _problems.Add(file, record, FIELD + ".Antennae", "is missing");
        }
        else
        {
            // The length may be 0, unlike that of the legs, but the Antennae part itself must
            // still be present.
            RequireRange(recipe.Antennae.Length, 0f, 4f, file, record, FIELD + ".Antennae.Length");
            RequireRange(recipe.Antennae.Curl, 0f, 1f, file, record, FIELD + ".Antennae.Curl");
        }

        // As with the patterns, a missing list is accepted and a null entry in it is not.
        var features = recipe.Features ?? [];
        for (var i = 0; i < features.Count; i++)
        {
            if (features[i] is null)
            {
                _problems.Add(file, record, $"{FIELD}.Features[{i}]", "is empty");
            }
            else
            {
                RequireRange(features[i].Size, 0.1f, 3f, file, record, $"{FIELD}.Features[{i}].Size");
            }
        }

        // Runs even when faults were found above, so a faulty recipe still takes part in the
        // comparison and its look is remembered.
        CheckLook(recipe, type, file, record);
    }

    /// <summary>
    /// Joins the traits into one key and looks it up. A crab with body #aa3311, no markings, wings
    /// None and no extras gives "Crab|#AA3311||None|". Sizes, counts and the other colours are left
    /// out, so changing only those does not make two species distinct.
    /// </summary>
    private void CheckLook(BugFigureRecipe recipe, EBugType type, string file, string record)
    {
        // The key needs the body colour, and CheckPalette has already reported the missing
        // palette.
        if (recipe.Palette is null)
        {
            return;
        }

        // Same plan, body colour, markings, wings and extras would read as the same bug on screen.
        var look = string.Join(
            "|",
            type,
            recipe.Palette.Body.ToUpperInvariant(),
            string.Join(",", (recipe.Patterns ?? []).Where(p => p is not null).Select(p => p.Kind)),
            recipe.Wings?.Kind,
            string.Join(",", (recipe.Features ?? []).Where(f => f is not null).Select(f => f.Kind)));
        // The order of kinds counts: the same two markings listed the other way round give another
        // key. The first record keeps the entry, so a third lookalike is also told it resembles
        // the first.
        if (_looks.TryGetValue(look, out var other))
        {
            _problems.Add(file, record, nameof(SpeciesRecord.FigureRecipe), $"looks like {other}: change its body colour, markings, wings or extras");
        }
        else
        {
            _looks[look] = record;
        }
    }

    private void CheckPalette(FigurePalette? palette, string file, string record, string field)
    {
        if (palette is null)
        {
            _problems.Add(file, record, field, "is missing");
            return;
        }

        foreach (var slot in _slots)
        {
            // A null slot is tried as an empty text, so the parser is not handed a null.
            if (!Color.TryParseHex(palette.Get(slot) ?? "", out _))
            {
                _problems.Add(file, record, $"{field}.{slot}", $"\"{palette.Get(slot)}\" is not a colour like #RRGGBB");
            }
        }
    }

    private void CheckSegment(FigureSegment? segment, string file, string record, string field)
    {
        if (segment is null)
        {
            _problems.Add(file, record, field, "is missing");
            return;
        }

        // Width and length must be at least 0.1, whereas 0 is accepted for Segments.
        RequireRange(segment.Width, 0.1f, 3f, file, record, field + ".Width");
        RequireRange(segment.Length, 0.1f, 3f, file, record, field + ".Length");
        RequireRange(segment.Segments, 0, 12, file, record, field + ".Segments");
    }

    private void CheckWings(FigureWings? wings, EBugType type, string file, string record, string field)
    {
        if (wings is null)
        {
            _problems.Add(file, record, field, "is missing");
            return;
        }

        // Only a crab may have this kind. The return skips the measures below, which would
        // otherwise be demanded of a wingless bug.
        if (wings.Kind == EWingKind.None)
        {
            if (type != EBugType.Crab)
            {
                _problems.Add(file, record, field + ".Kind", $"a {type} has wings");
            }

            return;
        }

        // There is no return here, so the measures of the unwanted wings are checked and reported
        // as well.
        if (type == EBugType.Crab)
        {
            _problems.Add(file, record, field + ".Kind", "a crab has no wings");
        }

        RequireRange(wings.Pairs, 1, 2, file, record, field + ".Pairs");
        RequireRange(wings.Span, 0.1f, 3f, file, record, field + ".Span");
        RequireRange(wings.Length, 0.1f, 3f, file, record, field + ".Length");
        RequireRange(wings.Opacity, 0.05f, 1f, file, record, field + ".Opacity");
    }

    private void RequireRange(float value, float min, float max, string file, string record, string field)
    {
        // Both bounds are allowed. The negated form makes NaN a fault, since it fails both
        // comparisons.
        if (!(value >= min && value <= max))
        {
            _problems.Add(file, record, field, $"must be {min} to {max} (found {value})");
        }
    }

    /// <summary>
    /// Taken when the value and both bounds are whole numbers, so large values are compared exactly
    /// instead of being turned into float.
    /// </summary>
    private void RequireRange(int value, int min, int max, string file, string record, string field)
    {
        if (value < min || value > max)
        {
            _problems.Add(file, record, field, $"must be {min} to {max} (found {value})");
        }
    }

    private static bool Same(string? a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
