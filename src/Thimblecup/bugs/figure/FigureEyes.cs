namespace Thimblecup.Bugs.Figure;

/// <summary>The eyes; their colour is the palette's eye slot.</summary>
public sealed class FigureEyes
{
    public EEyeKind Kind { get; init; } = EEyeKind.Round;

    public float Size { get; init; } = 1f;

    /// <summary>A white glint that makes the face friendlier.</summary>
    public bool HasShine { get; init; } = true;
}
