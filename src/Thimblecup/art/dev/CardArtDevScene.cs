using System.Numerics;
using Thimblecup.Art.Cards;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.Dev;

/// <summary>
/// Developer scene of the card pictures, a page of 32 at a time with their names, and every modifier and
/// stat icon along the bottom. Left/Right turn pages; THIMBLECUP_CARD_ART_PAGE picks the first page (from 1),
/// THIMBLECUP_CARD_ART_ZOOM names one image to show screen-high instead.
/// </summary>
public static class CardArtDevScene
{
    public const string SCENE = "Dev - Card Art";
    public const string PAGE_VARIABLE = "THIMBLECUP_CARD_ART_PAGE";
    public const string ZOOM_VARIABLE = "THIMBLECUP_CARD_ART_ZOOM";
    public const int COLUMNS = 8;
    public const int ROWS = 4;

    internal static readonly Vector2 CardSize = new(210f, 149f);

    public static void Register() => SceneManager.Register(SCENE, _ => Build());

    /// <summary>Where card <paramref name="slot"/> of a page sits (its picture; the name goes under it).</summary>
    internal static Rect Cell(int slot) => new(36f + slot % COLUMNS * 234f, 96f + slot / COLUMNS * 190f, CardSize.X, CardSize.Y);

    private static void Build()
    {
        DevBackdrop.Build("card art paper", COLUMNS * ROWS, Cell);
        UIFactory.EventSystem();
        var cards = BugsContent.Default.Cards;
        CardArt.Attach(cards);
        var canvas = GameUI.Canvas("Card Art Canvas");
        var page = new SceneObject("Card art").AddComponent<CardArtPage>();
        page.Setup(cards, canvas.SceneObject.RectTransform, DevBackdrop.ReadNumber(PAGE_VARIABLE, 1) - 1);
    }
}
