using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>The paper card of a destination's information, the place-name banners and the wooden buttons.</summary>
public static class MapPanelArt
{
    public static readonly Vector2 InfoSize = new(460, 400);
    public const float TAIL = 26f;

    /// <summary>The card texture's size: the card, its tail and room for the shadow.</summary>
    public static readonly Vector2 InfoTextureSize = new(InfoSize.X + TAIL + 16, InfoSize.Y + 20);

    /// <summary>The card with a little tail on one side pointing at its place; the texture is wider by the tail.</summary>
    public static Texture InfoCard(bool tailOnLeft) => Painter.MakeTexture((int)InfoTextureSize.X, (int)InfoTextureSize.Y, p =>
    {
        var x0 = tailOnLeft ? TAIL : 0f;
        var body = new Rect(x0 + 4, 4, InfoSize.X - 8, InfoSize.Y - 8);
        var card = new PathBuilder().AddRoundedRect(body, 22);
        var midY = body.Y + body.Height * 0.5f;
        var tail = tailOnLeft
            ? new PathBuilder().AddPolygon([new(body.X + 8, midY - 22), new(2, midY + 6), new(body.X + 8, midY + 20)])
            : new PathBuilder().AddPolygon([new(body.XMax - 8, midY - 22), new(body.XMax + TAIL - 2, midY + 6), new(body.XMax - 8, midY + 20)]);
        var whole = new PathBuilder().AddPath(card).AddPath(tail);
        p.DropShadow(whole, new Vector2(4, 9), 8f, new Color(0.1f, 0.05f, 0.02f, 0.45f));

        // Inked and filled one shape at a time: the two wind opposite ways, so a joint fill would leave their overlap open.
        var paper = new LinearGradient(new Vector2(0, body.Y), new Vector2(0, body.YMax), MapPalette.Card, MapPalette.Paper);
        p.Stroke(card, MapPalette.Ink, 3.2f);
        p.Stroke(tail, MapPalette.Ink, 3.2f);
        p.Fill(card, paper);
        p.Fill(tail, paper);
        p.Save();
        p.ClipToPath(whole);
        p.ApplyPaperTexture(0.1f, 1f, 12);
        p.Restore();
        p.Stroke(new PathBuilder().AddRoundedRect(new Rect(body.X + 10, body.Y + 10, body.Width - 20, body.Height - 20), 14), MapPalette.InkSoft.WithAlpha(0.35f), 1.6f);

        // A divider under the title.
        p.StrokeLine(new Vector2(body.X + 40, body.Y + 78), new Vector2(body.XMax - 40, body.Y + 78), MapPalette.InkSoft.WithAlpha(0.45f), 2f);
    }, "Destination card");

    /// <summary>Where the card's body starts inside the texture.</summary>
    public static float InfoBodyOffset(bool tailOnLeft) => tailOnLeft ? TAIL : 0f;

    /// <summary>A small paper banner that carries a place's name on the map.</summary>
    public static Texture NameBanner() => Painter.MakeTexture(236, 66, p =>
    {
        var banner = new PathBuilder().MoveTo(14, 12).QuadTo(new Vector2(118, 2), new Vector2(222, 12)).LineTo(214, 34).LineTo(222, 56)
            .QuadTo(new Vector2(118, 46), new Vector2(14, 56)).LineTo(22, 34).Close();
        p.DropShadow(banner, new Vector2(2, 4), 3f, new Color(0.1f, 0.05f, 0, 0.35f));
        p.Outline(banner, new LinearGradient(new Vector2(0, 4), new Vector2(0, 56), MapPalette.Card, MapPalette.PaperDark), 2.5f);
        p.ApplyPaperTexture(0.08f, 0.8f, 6);
    }, "Name banner");
}
