using Thimblecup.Frame;
using System.Globalization;
using Thimblecup.Art.Cards;
using Thimblecup.Engine.Core;
using Thimblecup.Fight;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>One card as the bug panel shows it: title, rules text, energy cost, picture and a contour in its category's colour.</summary>
public sealed class CardView : Component
{
    private CardViewParts? _parts;
    private CardData? _data;
    private bool _isWaitingForPicture;

    public CardData? Data => _data;

    public CardDataObject? DataObject => _data?.DataObject;

    internal CardViewParts Parts => _parts ?? throw new InvalidOperationException("The card view is not wired.");

    internal void Wire(CardViewParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Initialize(CardData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        var card = data.DataObject;
        var parts = Parts;
        parts.TitleText.Text = card.Title;
        parts.DescriptionText.Text = card.Description;
        parts.CostText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", card.BaseCost);
        // The card's own picture is painted on a worker at start-up; until it is, the category's picture stands in.
        _isWaitingForPicture = card.Image != null && !CardArt.IsPictureReady(card);
        parts.CardImage.Sprite = card.Image != null && !_isWaitingForPicture ? card.Image : BugPanelArt.CardPicture(card.Category);
        parts.CardImage.PreserveAspect = true;
        parts.ContourImage.Color = UIParams.GetColorByCardCategory(card.Category);
    }

    protected override void LateUpdate()
    {
        if (_isWaitingForPicture && _data?.DataObject is { } card && CardArt.IsPictureReady(card))
        {
            _isWaitingForPicture = false;
            Parts.CardImage.Sprite = card.Image;
        }
    }
}
