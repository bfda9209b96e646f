namespace Thimblecup.Bugs.Figure;

/// <summary>An extra part (horn, claw, stinger, ...), sized relative to its usual size, in a palette slot.</summary>
public sealed class FigureFeature
{
    public EFeatureKind Kind { get; init; }

    public float Size { get; init; } = 1f;

    public EFigureColor Color { get; init; } = EFigureColor.Accent;
}
