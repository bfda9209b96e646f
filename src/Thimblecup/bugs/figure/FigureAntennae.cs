namespace Thimblecup.Bugs.Figure;

/// <summary>The antennae; they use the leg slot of the palette, clubbed and feathered tips the accent slot.</summary>
public sealed class FigureAntennae
{
    public EAntennaKind Kind { get; init; } = EAntennaKind.Thin;

    public float Length { get; init; } = 1f;

    /// <summary>How far the tips bend: 0 straight, 1 a full curl.</summary>
    public float Curl { get; init; }
}
