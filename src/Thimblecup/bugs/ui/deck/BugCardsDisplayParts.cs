using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Deck;

/// <summary>One row of the deck panel as its builder made it: the bug's figure, its name and its card views.</summary>
public sealed class BugCardsDisplayParts
{
    public required Transform UIBugHolder { get; init; }

    public required Label NameText { get; init; }

    public required IReadOnlyList<CardView> Cards { get; init; }
}
