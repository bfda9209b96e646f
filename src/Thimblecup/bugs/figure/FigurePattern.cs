namespace Thimblecup.Bugs.Figure;

/// <summary>Markings on one part: what they are, how many and how big (relative to the part), in which palette slot.</summary>
public sealed class FigurePattern
{
    public EFigurePattern Kind { get; init; } = EFigurePattern.None;

    public EFigurePart Part { get; init; } = EFigurePart.Abdomen;

    public EFigureColor Color { get; init; } = EFigureColor.Pattern;

    public int Count { get; init; } = 1;

    public float Size { get; init; } = 1f;
}
