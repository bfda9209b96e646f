using Thimblecup.Frame;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;
using Thimblecup.Fight.Core;

namespace Thimblecup.Fight.Scene.Cards;

/// <summary>
/// The fight view of one card: title, rules text, energy cost, picture (the card's own, or its category's
/// stand-in), a contour in its category's colour, and a play counter while the card has been played before.
/// The cost label follows the live cost of its side, so cost modifiers show at once.
/// </summary>
public abstract class Card : Component
{
    private CardParts? _parts;
    private CardData? _data;
    private int _shownCost = int.MinValue;

    public CardData Data => _data ?? throw new InvalidOperationException("The card is not initialised");

    public CardDataObject DataObject => Data.DataObject;

    public IReadOnlyList<CardEffectData> EffectsDatas => DataObject.EffectsDatas;

    /// <summary>The cost its label shows now.</summary>
    public int ShownCost => _shownCost;

    internal CardParts Parts => _parts ?? throw new InvalidOperationException("The card view is not wired");

    internal void Wire(CardParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public virtual void Initialize(CardData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        var card = data.DataObject;
        var parts = Parts;
        parts.TitleText.Text = card.Title;
        parts.DescriptionText.Text = card.Description;
        _shownCost = card.BaseCost;
        parts.CostText.Text = FightTexts.Number(card.BaseCost);
        parts.CardImage.Sprite = card.Image ?? BugPanelArt.CardPicture(card.Category);
        parts.ContourImage.Color = UIParams.GetColorByCardCategory(card.Category);
        parts.PlayCounter.SetActive(data.IntVariable > 0);
        parts.PlayCounterText.Text = FightTexts.Number(data.IntVariable);
    }

    /// <summary>Rewrites the cost label when the side's cost of the card has changed.</summary>
    public void RefreshCost(FightModifiers? modifiers, bool isPlayer)
    {
        if (_data == null)
        {
            return;
        }

        var cost = _data.GetEnergyCost(modifiers, isPlayer);
        if (cost != _shownCost)
        {
            _shownCost = cost;
            Parts.CostText.Text = FightTexts.Number(cost);
        }
    }
}
