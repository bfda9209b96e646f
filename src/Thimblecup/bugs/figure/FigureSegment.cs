namespace Thimblecup.Bugs.Figure;

/// <summary>One body segment. Sizes are relative: 1 is the usual size of the part for the body plan.</summary>
public sealed class FigureSegment
{
    public EFigureShape Shape { get; init; } = EFigureShape.Oval;

    public float Width { get; init; } = 1f;

    public float Length { get; init; } = 1f;

    /// <summary>Visible rings across the segment; 0 draws it smooth.</summary>
    public int Segments { get; init; }
}
