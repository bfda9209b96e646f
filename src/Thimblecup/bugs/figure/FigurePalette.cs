using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Bugs.Figure;

/// <summary>The colours of a figure as "#RRGGBB" (or "#RRGGBBAA") texts, one per slot.</summary>
public sealed class FigurePalette
{
    public string Body { get; init; } = "";

    public string Belly { get; init; } = "";

    public string Accent { get; init; } = "";

    public string Pattern { get; init; } = "";

    public string Wing { get; init; } = "";

    public string WingVein { get; init; } = "";

    public string Eye { get; init; } = "";

    public string Leg { get; init; } = "";

    public string Get(EFigureColor slot) => slot switch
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

    /// <summary>The slot's colour; the content check makes sure every slot parses.</summary>
    public Color GetColor(EFigureColor slot) => Color.Hex(Get(slot));
}
