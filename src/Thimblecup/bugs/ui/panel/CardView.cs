using System.Globalization;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Fight;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>One card as the bug panel shows it: title, rules text, energy cost, picture and a contour in its category's colour.</summary>
public sealed class CardView : Component
{
    internal Label? _titleText;
    internal Label? _descriptionText;
    internal Label? _costText;
    internal Image? _cardImage;
    internal Image? _contourImage;
    internal CardData? _data;

    public CardData? Data => _data;

    public CardDataObject? DataObject => _data?.DataObject;

    public void Initialize(CardData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        var card = data.DataObject;
        if (_titleText != null)
        {
            _titleText.Text = card.Title;
        }

        if (_descriptionText != null)
        {
            _descriptionText.Text = card.Description;
        }

        if (_costText != null)
        {
            _costText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", card.BaseCost);
        }

        if (_cardImage != null)
        {
            _cardImage.Sprite = card.Image ?? BugPanelArt.CardPicture(card.Category);
        }

        if (_contourImage != null)
        {
            _contourImage.Color = BugPanelColors.CardCategory(card.Category);
        }
    }
}
