using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>What a <see cref="CardView"/> writes a card into.</summary>
public sealed class CardViewParts
{
    public required Label TitleText { get; init; }

    public required Label DescriptionText { get; init; }

    public required Label CostText { get; init; }

    public required Image CardImage { get; init; }

    /// <summary>Tinted in the card category's colour.</summary>
    public required Image ContourImage { get; init; }
}
