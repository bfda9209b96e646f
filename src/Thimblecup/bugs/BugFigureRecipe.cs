using Thimblecup.Bugs.Figure;

namespace Thimblecup.Bugs;

/// <summary>
/// How a species looks, from which the art code draws its fight figure, its screen figure and its bugpedia
/// picture. The body plan is the species' type; everything else is authored in the species' content file.
/// Segment, wing and feature sizes are relative to the body plan's usual proportions.
/// </summary>
public sealed class BugFigureRecipe
{
    /// <summary>The body plan; taken from the species' type when the content is loaded, never authored.</summary>
    public EBugType BodyPlan { get; private set; }

    /// <summary>Overall size of the figure relative to the plan's usual size.</summary>
    public float Scale { get; init; } = 1f;

    public EFigureSurface Surface { get; init; } = EFigureSurface.Smooth;

    public FigurePalette Palette { get; init; } = new();

    /// <summary>Replaces <see cref="Palette"/> for shiny bugs.</summary>
    public FigurePalette ShinyPalette { get; init; } = new();

    public FigureSegment Head { get; init; } = new();

    public FigureSegment Thorax { get; init; } = new();

    public FigureSegment Abdomen { get; init; } = new();

    /// <summary>Painted in order, so a later pattern lies over an earlier one.</summary>
    public IReadOnlyList<FigurePattern> Patterns { get; init; } = [];

    public FigureEyes Eyes { get; init; } = new();

    public FigureLegs Legs { get; init; } = new();

    public FigureWings Wings { get; init; } = new();

    public FigureAntennae Antennae { get; init; } = new();

    public IReadOnlyList<FigureFeature> Features { get; init; } = [];

    public FigurePalette GetPalette(bool isShiny) => isShiny ? ShinyPalette : Palette;

    internal void SetBodyPlan(EBugType bodyPlan) => BodyPlan = bodyPlan;
}
