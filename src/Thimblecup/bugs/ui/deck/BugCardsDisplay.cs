/*
 * Fills one deck row with a bug's figure, name and cards. Wire must come before Refresh, which
 * DeckPanel calls for each row in use.
 */
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;
using Thimblecup.Fight;

namespace Thimblecup.Bugs.UI.Deck;

/// <summary>One team bug in the deck panel: its figure and the cards it brings to a fight, in order.</summary>
public sealed class BugCardsDisplay : Component
{
    private BugCardsDisplayParts? _parts;
    private BugData? _bugData;

    public BugData? BugData => _bugData;

    internal BugCardsDisplayParts Parts => _parts ?? throw new InvalidOperationException("The bug cards display is not wired.");

    internal void Wire(BugCardsDisplayParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Refresh(BugData bug)
    {
        ArgumentNullException.ThrowIfNull(bug);
        var parts = Parts;
        // Rebuilds the figure only for a different bug; the name and cards are always refreshed.
        if (_bugData != bug)
        {
            parts.UIBugHolder.DestroyChildren();
            BugPanelFigures.MakeScreenFigure(bug, parts.UIBugHolder, isStill: false, shouldShowShadow: true);
        }

        _bugData = bug;
        parts.NameText.Text = bug.DisplayName;
        var cards = bug.Cards;
        // The number of views built sets the limit: with 4 views, 3 cards hide the last view, and
        // a fifth card would not be shown.
        for (var i = 0; i < parts.Cards.Count; i++)
        {
            var view = parts.Cards[i];
            view.SceneObject.SetActive(i < cards.Count);
            if (i < cards.Count)
            {
                view.Initialize(new CardData(cards[i]));
            }
        }
    }
}
