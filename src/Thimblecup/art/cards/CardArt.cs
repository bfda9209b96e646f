using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Fight;

namespace Thimblecup.Art.Cards;

/// <summary>
/// Gives every card its picture at start-up without painting then: each card gets a blank sprite of the
/// picture size at once, a background worker paints them, and the pixels are copied in between frames.
/// A screen that needs a picture before the worker gets to it calls <see cref="GetPicture"/>.
/// </summary>
public static class CardArt
{
    /// <summary>Pixels per design unit: a card view shows the picture at about 240 x 170 reference pixels.</summary>
    public const float PICTURE_SCALE = 1.5f;

    public static readonly int PictureWidth = (int)MathF.Round(CardPicturePainter.DESIGN_WIDTH * PICTURE_SCALE);
    public static readonly int PictureHeight = (int)MathF.Round(CardPicturePainter.DESIGN_HEIGHT * PICTURE_SCALE);

    private static readonly PictureWorkshop<(string Name, ECardCategory Category)> _workshop = new(
        "card picture",
        PictureWidth,
        PictureHeight,
        1,
        key => [CardPicturePainter.PaintPixels(key.Name, key.Category, PictureWidth, PictureHeight)],
        key => key.Name);

    /// <summary>Sets every card's image (blank until painted); cards that share an image name share the sprite.</summary>
    public static void Attach(IEnumerable<CardDataObject> cards, bool paintInBackground = true)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var card in cards)
        {
            card.SetImage(_workshop.Attach((card.ImageName, card.Category), paintInBackground)[0]);
        }
    }

    /// <summary>The card's picture with its pixels in, painted now if the worker has not done it yet.</summary>
    public static Sprite GetPicture(CardDataObject card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var sprite = _workshop.Complete((card.ImageName, card.Category))[0];
        card.SetImage(sprite);
        return sprite;
    }

    public static bool IsPictureReady(CardDataObject card) => _workshop.IsReady((card.ImageName, card.Category));

    /// <summary>Paints every attached picture not finished yet, here and now (tools, tests, the art scene).</summary>
    public static void CompleteAll() => _workshop.CompleteAll();

    [StaticStateReset]
    internal static void Reset() => _workshop.Reset();
}
