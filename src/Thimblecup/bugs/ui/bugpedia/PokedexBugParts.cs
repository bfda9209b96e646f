using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>What a <see cref="PokedexBug"/> shows a species with: its picture, the silhouette over a tint, and the name.</summary>
public sealed class PokedexBugParts
{
    public required Image BugImage { get; init; }

    public required Image Mask { get; init; }

    public required Image MaskColor { get; init; }

    public required Label NameText { get; init; }
}
