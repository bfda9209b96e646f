using Thimblecup.Engine.Animation;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Deck;

/// <summary>What <see cref="DeckPanelBuilder"/> makes for a <see cref="DeckPanel"/>.</summary>
public sealed class DeckPanelParts
{
    /// <summary>One row per team place.</summary>
    public required IReadOnlyList<BugCardsDisplay> BugCardsDisplays { get; init; }

    public required Button CloseButton { get; init; }

    public required Animator Animator { get; init; }
}
