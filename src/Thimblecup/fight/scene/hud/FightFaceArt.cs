/*
 * Draws an opponent's portrait from its face recipe and a mood. Face asks FightArtCache for a
 * sprite under a key of opponent ID and mood, and passes a callback that runs Paint. Paint fills a
 * 200 by 200 picture from back to front, so the order of its steps decides what covers what:
 * shirt, hair behind the head, head, hair on top, features, accessory. The mood overrides parts of
 * the recipe, and colour text that does not parse takes a default.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.World.People;
using Thimblecup.World.Tournament;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>
/// A quick portrait of a face recipe in one of its three moods, for portraits the game's portrait painter has
/// not made (yet): head and hair in the recipe's colours, eyes, brows and mouth by mood.
/// </summary>
internal static class FightFaceArt
{
    private const int SIZE = 200;

    /// <summary>
    /// The key leaves out the recipe itself, so one opponent ID has to stand for one face.
    /// </summary>
    public static Sprite Face(OpponentDataObject portrait, EFaceMood mood) =>
        FightArtCache.Face($"{portrait.OpponentID} {mood}", () => new Sprite(Paint(portrait.Face, mood)));

    public static Texture Paint(FaceRecipe face, EFaceMood mood) => Painter.MakeTexture(SIZE, SIZE, p =>
    {
        var skin = Parse(face.Skin, "#f4c9a2");
        var hair = Parse(face.HairColor, "#7a4a2a");
        var shirt = Parse(face.Shirt, "#e46a55");
        var c = new Vector2(100, 96);
        var ink = GameColors.Ink;

        // The shirt runs to y 216, past the 200 pixel canvas, so its lower edge is cut off as in a
        // bust.
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(38, 156, 124, 60), 30), shirt, 3f);
        if (face.Hair is "long" or "braids" or "bob")
        {
            // Drawn before the head so that the face covers its middle: 62 pixels to a side
            // against the head's 54 leaves 8 of hair showing beside either cheek.
            p.Outline(new PathBuilder().AddRoundedRect(new Rect(c.X - 62, c.Y - 52, 124, 124), 40), hair, 3f);
        }

        p.Outline(PathBuilder.Ellipse(c, 54, 60), new RadialGradient(c - new Vector2(14, 18), 80, Color.Lerp(skin, Color.White, 0.2f), skin), 3f);
        // Any hair name but bald gets the cap, including long styles and names with no branch of
        // their own; bald also skips the spikes and knots.
        if (face.Hair != "bald")
        {
            var cap = new PathBuilder().MoveTo(c.X - 56, c.Y - 6).CubicTo(new Vector2(c.X - 58, c.Y - 74), new Vector2(c.X + 58, c.Y - 74), new Vector2(c.X + 56, c.Y - 6))
                .QuadTo(new Vector2(c.X + 20, c.Y - 36), new Vector2(c.X - 56, c.Y - 6)).Close();
            p.Outline(cap, hair, 3f);
            if (face.Hair is "spiky" or "mohawk")
            {
                for (var i = -2; i <= 2; i++)
                {
                    // Five spikes, 18 pixels apart on 20 pixel bases, overlap by 2 and so form an
                    // unbroken row from x 54 to 146.
                    p.Outline(PathBuilder.Polygon(new Vector2(c.X + i * 18 - 10, c.Y - 50), new Vector2(c.X + i * 18, c.Y - 84), new Vector2(c.X + i * 18 + 10, c.Y - 50)), hair, 2.5f);
                }
            }
            else if (face.Hair is "bun" or "ponytail")
            {
                p.Outline(PathBuilder.Circle(new Vector2(c.X + (face.Hair == "bun" ? 0 : 48), c.Y - 62), 18), hair, 3f);
            }
        }

        var eyeY = c.Y + 4;
        var cheek = Parse(face.Skin, "#f4c9a2");
        if (mood == EFaceMood.Ouch)
        {
            // Two chevrons pointing at the nose replace the eyes, so the recipe's Eyes has no
            // effect in this mood.
            p.Stroke(new PathBuilder().MoveTo(c.X - 30, eyeY - 6).LineTo(c.X - 14, eyeY).LineTo(c.X - 30, eyeY + 6), ink, 4f);
            p.Stroke(new PathBuilder().MoveTo(c.X + 30, eyeY - 6).LineTo(c.X + 14, eyeY).LineTo(c.X + 30, eyeY + 6), ink, 4f);
        }
        else
        {
            var r = face.Eyes == "wide" ? 9f : 7f;
            p.FillCircle(new Vector2(c.X - 21, eyeY), r, ink);
            p.FillCircle(new Vector2(c.X + 21, eyeY), r, ink);
            p.FillCircle(new Vector2(c.X - 23, eyeY - 3), 2.5f, Color.White);
            p.FillCircle(new Vector2(c.X + 19, eyeY - 3), 2.5f, Color.White);
        }

        // Attack or angry brows win over Ouch or worried ones, so an angry recipe keeps its frown
        // even when hurt. A tilt of 7 puts the outer end at y 75 and the inner at 89, down towards
        // the nose; -6 gives 88 and 76, raised in the middle.
        var browTilt = mood == EFaceMood.Attack || face.Brows == "angry" ? 7f : face.Brows == "worried" || mood == EFaceMood.Ouch ? -6f : 0f;
        p.StrokeLine(new Vector2(c.X - 34, eyeY - 18 - browTilt), new Vector2(c.X - 12, eyeY - 18 + browTilt), ink, face.Brows == "thick" ? 6f : 4f);
        p.StrokeLine(new Vector2(c.X + 12, eyeY - 18 + browTilt), new Vector2(c.X + 34, eyeY - 18 - browTilt), ink, face.Brows == "thick" ? 6f : 4f);
        // Freckles take the place of the cheek colour, even in the Attack mood that otherwise adds
        // it.
        if (face.Mark is "freckles")
        {
            for (var i = 0; i < 3; i++)
            {
                p.FillCircle(new Vector2(c.X - 30 + i * 5, eyeY + 16 + (i % 2) * 3), 1.8f, Color.Lerp(cheek, ink, 0.5f));
                p.FillCircle(new Vector2(c.X + 20 + i * 5, eyeY + 16 + (i % 2) * 3), 1.8f, Color.Lerp(cheek, ink, 0.5f));
            }
        }
        else if (face.Mark is "blush" || mood == EFaceMood.Attack)
        {
            p.FillEllipse(new Vector2(c.X - 34, eyeY + 18), 9, 5, Color.Hex("#e88f8f").WithAlpha(0.55f));
            p.FillEllipse(new Vector2(c.X + 34, eyeY + 18), 9, 5, Color.Hex("#e88f8f").WithAlpha(0.55f));
        }

        p.FillEllipse(new Vector2(c.X, eyeY + 16), 5, 4, Color.Lerp(skin, ink, 0.3f));
        var mouthY = c.Y + 34;
        // Only the default mood reads the recipe's Mouth; Attack and Ouch have fixed shapes.
        switch (mood)
        {
            case EFaceMood.Attack:
                var grin = new PathBuilder().MoveTo(c.X - 22, mouthY - 4).QuadTo(new Vector2(c.X, mouthY + 22), new Vector2(c.X + 22, mouthY - 4)).Close();
                p.Outline(grin, Color.Hex("#fffaf0"), 3f);
                break;
            case EFaceMood.Ouch:
                p.Outline(PathBuilder.Ellipse(new Vector2(c.X, mouthY + 4), 10, 12), Color.Hex("#8a3a3a"), 3f);
                p.Outline(new PathBuilder().MoveTo(c.X + 50, c.Y - 30).QuadTo(new Vector2(c.X + 60, c.Y - 12), new Vector2(c.X + 50, c.Y - 8)).QuadTo(new Vector2(c.X + 40, c.Y - 12), new Vector2(c.X + 50, c.Y - 30)).Close(),
                    Color.Hex("#9fd0f0"), 2f);
                break;
            default:
                var smile = face.Mouth == "flat"
                    ? new PathBuilder().MoveTo(c.X - 14, mouthY).LineTo(c.X + 14, mouthY)
                    : new PathBuilder().MoveTo(c.X - 18, mouthY - 3).QuadTo(new Vector2(c.X, mouthY + 12), new Vector2(c.X + 18, mouthY - 3));
                p.Stroke(smile, ink, 4f);
                break;
        }

        if (face.Accessory == "glasses")
        {
            p.Stroke(PathBuilder.Circle(new Vector2(c.X - 21, eyeY), 14), ink, 3f);
            p.Stroke(PathBuilder.Circle(new Vector2(c.X + 21, eyeY), 14), ink, 3f);
        }
        else if (face.Accessory is "cap" or "hat" or "crown" or "headband" or "bandana" or "bow")
        {
            // Drawn last to lie over the hair. The crown keeps its fixed gold whatever
            // AccessoryColor says; the others share one band 112 wide, 26 high for cap and hat and
            // 14 for the rest.
            var colour = Parse(face.AccessoryColor, "#c0392b");
            var top = face.Accessory == "crown"
                ? PathBuilder.Polygon(new Vector2(c.X - 34, c.Y - 50), new Vector2(c.X - 34, c.Y - 82), new Vector2(c.X - 17, c.Y - 64), new Vector2(c.X, c.Y - 88),
                    new Vector2(c.X + 17, c.Y - 64), new Vector2(c.X + 34, c.Y - 82), new Vector2(c.X + 34, c.Y - 50))
                : new PathBuilder().AddRoundedRect(new Rect(c.X - 56, c.Y - 62, 112, face.Accessory is "cap" or "hat" ? 26 : 14), 8);
            p.Outline(top, face.Accessory == "crown" ? Color.Hex("#f2b441") : colour, 3f);
        }
    }, "fight face");

    /// <summary>
    /// Only text may fail to parse; the fallback goes straight to Color.Hex, so pass a valid hex
    /// literal.
    /// </summary>
    private static Color Parse(string text, string fallback) => Color.TryParseHex(text, out var c) ? c : Color.Hex(fallback);
}
