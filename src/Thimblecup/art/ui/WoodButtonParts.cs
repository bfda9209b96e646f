using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.UI;

/// <summary>A wooden button's pieces, handed to its <see cref="WoodButtonLook"/>.</summary>
public sealed class WoodButtonParts
{
    /// <summary>The button or toggle whose state the plank shows.</summary>
    public required Selectable Selectable { get; init; }

    public required Image Plank { get; init; }

    /// <summary>What sits on the plank and sinks with it.</summary>
    public required RectTransform Content { get; init; }

    /// <summary>A button's lettering.</summary>
    public Label? Label { get; init; }

    /// <summary>A toggle's symbol, lit in honey while the toggle is on.</summary>
    public Image? Icon { get; init; }

    public float SidePadding { get; init; } = 24f;
}
