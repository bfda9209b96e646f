namespace Thimblecup.Bugs.Figure;

/// <summary>The wings; they use the wing and wing-vein slots of the palette.</summary>
public sealed class FigureWings
{
    public EWingKind Kind { get; init; } = EWingKind.None;

    public EWingShape Shape { get; init; } = EWingShape.Oval;

    public EWingPosture Posture { get; init; } = EWingPosture.Folded;

    public int Pairs { get; init; } = 1;

    /// <summary>Width across both wings, relative to the plan's usual span.</summary>
    public float Span { get; init; } = 1f;

    public float Length { get; init; } = 1f;

    /// <summary>1 is solid, lower shows the body through clear wings.</summary>
    public float Opacity { get; init; } = 1f;
}
