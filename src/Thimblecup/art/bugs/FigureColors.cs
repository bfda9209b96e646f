/*
 * Turns a palette's colour texts into eight ready colours. From begins with the Defaults of the
 * body plan and lets Read replace each slot whose text parses, so painters get a full set even
 * from a partial palette. Get then looks a colour up by slot.
 */
using Thimblecup.Bugs.Figure;
using Thimblecup.Bugs;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>A palette read into colours; a slot that is empty or does not parse takes the body plan's usual colour.</summary>
public sealed record FigureColors(Color Body, Color Belly, Color Accent, Color Pattern, Color Wing, Color WingVein, Color Eye, Color Leg)
{
    /// <summary>
    /// A slot value outside the eight listed gives the body colour instead of throwing.
    /// </summary>
    public Color Get(EFigureColor slot) => slot switch
    {
        EFigureColor.Body => Body,
        EFigureColor.Belly => Belly,
        EFigureColor.Accent => Accent,
        EFigureColor.Pattern => Pattern,
        EFigureColor.Wing => Wing,
        EFigureColor.WingVein => WingVein,
        EFigureColor.Eye => Eye,
        EFigureColor.Leg => Leg,
        _ => Body,
    };

    public static FigureColors From(FigurePalette? palette, EBugType plan)
    {
        // Fallback works slot by slot: a Bee palette with only Body filled in keeps the bee's own
        // belly, wings and legs. A null palette gives the whole default set.
        var d = Defaults(plan);
        if (palette == null)
        {
            return d;
        }

        return new FigureColors(
            Read(palette.Body, d.Body),
            Read(palette.Belly, d.Belly),
            Read(palette.Accent, d.Accent),
            Read(palette.Pattern, d.Pattern),
            Read(palette.Wing, d.Wing),
            Read(palette.WingVein, d.WingVein),
            Read(palette.Eye, d.Eye),
            Read(palette.Leg, d.Leg));
    }

    /// <summary>The colours a plan has when its recipe leaves a slot out.</summary>
    public static FigureColors Defaults(EBugType plan) => plan switch
    {
        EBugType.Bee => Hex("#f2b632", "#f7d77a", "#3a2a1f", "#3a2a1f", "#dff1f7aa", "#7a6a5a", "#2b1d16", "#3a2a1f"),
        EBugType.Beetle => Hex("#3f7f4a", "#2f4a33", "#c9a13b", "#1f2a22", "#4f9a5a", "#24402b", "#2b1d16", "#2b2622"),
        EBugType.Butterfly => Hex("#4a3a32", "#6b5446", "#f0a03a", "#2b1d16", "#f0a03a", "#3a2a1f", "#2b1d16", "#3a2a1f"),
        EBugType.Crab => Hex("#e0623a", "#f3c29a", "#c9432a", "#a8361f", "#e0623a", "#a8361f", "#2b1d16", "#d8572f"),
        EBugType.Dragonfly => Hex("#3aa3c9", "#a6e0ee", "#1f5f7a", "#1c3a4a", "#e6f6fbaa", "#6a8a96", "#3a6f9a", "#2b2a2a"),
        EBugType.Fly => Hex("#5a6a5a", "#8c9a84", "#b8463a", "#2f3a30", "#e8f0f4a0", "#6a6a6a", "#b8463a", "#2b2622"),
        EBugType.Treehopper => Hex("#7aa83f", "#b8d27a", "#e0c23a", "#3f6a2a", "#a8c86a", "#55783a", "#c9432a", "#55783a"),
        EBugType.Mantis => Hex("#8cc64a", "#c6e28a", "#f0d060", "#5a8a2a", "#a6d26a", "#6a9a3a", "#5a8a2a", "#7ab03f"),
        _ => Hex("#c98a4a", "#e8c090", "#8a4a2a", "#5a3a2a", "#e8e0d0aa", "#8a7a6a", "#2b1d16", "#5a3a2a"),
    };

    /// <summary>
    /// All eight parameters are strings, so a swapped pair still compiles. Their order must match
    /// the record's: body, belly, accent, pattern, wing, vein, eye, leg.
    /// </summary>
    private static FigureColors Hex(string body, string belly, string accent, string pattern, string wing, string vein, string eye, string leg) =>
        new(Color.Hex(body), Color.Hex(belly), Color.Hex(accent), Color.Hex(pattern), Color.Hex(wing), Color.Hex(vein), Color.Hex(eye), Color.Hex(leg));

    /// <summary>
    /// Null, blank and unparsable texts all end in the fallback, with no error raised, so a
    /// mistyped colour shows up only as the plan's usual one.
    /// </summary>
    private static Color Read(string? text, Color fallback) =>
        !string.IsNullOrWhiteSpace(text) && Color.TryParseHex(text, out var c) ? c : fallback;
}
