namespace Thimblecup.Bugs.Figure;

/// <summary>The legs; their colour is the palette's leg slot.</summary>
public sealed class FigureLegs
{
    /// <summary>Leg pairs drawn: 3 for insects, 4 for crabs (their claws are a feature).</summary>
    public int Pairs { get; init; } = 3;

    public float Length { get; init; } = 1f;

    public float Thickness { get; init; } = 1f;

    public ELegStyle Style { get; init; } = ELegStyle.Thin;
}
