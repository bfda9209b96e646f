/*
 * Paints the dialogue box's pictures in code and keeps them as sprites in one shared cache. Every
 * picture is asked for through Get, which runs the painting only when its key is missing, so later
 * requests share the same sprite. PlainFace adds the mood to its key and hands the drawing to
 * PaintFace; EnsureFaces uses it to fill in a person who has no portraits. Reset empties the
 * cache, and the next request paints again.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.World.People;
using Thimblecup.World.Tournament;

namespace Thimblecup.World.Dialogue;

/// <summary>
/// The dialogue box's own pictures: the "go on" arrow, the portrait's frame and the shadow figure shown for a
/// speaker without a portrait, and a plain face painted from a face recipe, for screens shown before the
/// portraits have been painted. Each is painted once, on first use.
/// </summary>
public static class DialogueArt
{
    /// <summary>
    /// The silhouette and the faces are drawn with fixed coordinates for a 256-pixel canvas, so
    /// changing this number alone would crop or misplace them instead of scaling them.
    /// </summary>
    public const int PORTRAIT_SIZE = 256;

    /// <summary>
    /// Two pictures given the same key would both show whichever was painted first, so a new
    /// picture needs a key of its own.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);

    /// <summary>A honey-coloured arrow pointing down.</summary>
    public static Sprite Arrow => Get("arrow", () => new Sprite(Painter.MakeTexture(56, 48, p =>
    {
        var arrow = PathBuilder.Polygon(new Vector2(6, 8), new Vector2(50, 8), new Vector2(28, 42));
        p.DropShadow(arrow, new Vector2(0, 3), 2f, GameColors.Shadow);
        p.Outline(arrow, new LinearGradient(new Vector2(0, 8), new Vector2(0, 42), Color.Hex("#ffd36b"), Color.Hex("#e2901c")), 3f);
    }, "dialogue arrow")));

    /// <summary>A wooden frame for the portrait, nine-sliced.</summary>
    public static Sprite PortraitFrame => Get("frame", () =>
    {
        var texture = Painter.MakeTexture(96, 96, p =>
        {
            var outer = PathBuilder.RoundedRect(new Rect(3, 3, 90, 90), 18f);
            p.DropShadow(outer, new Vector2(0, 4), 3f, GameColors.Shadow);
            p.Outline(outer, new LinearGradient(new Vector2(0, 0), new Vector2(0, 96), GameColors.WoodLight, GameColors.Wood), 3f);
            // The clip keeps the grain inside the rounded plank, and Restore lifts it again. The
            // paper panel is painted afterwards so that it stays free of grain.
            p.Save();
            p.ClipToPath(outer);
            p.ApplyWoodGrain(0.3f, 0.6f, 11);
            p.Restore();
            p.Outline(PathBuilder.RoundedRect(new Rect(14, 14, 68, 68), 10f), GameColors.Paper, 2.5f);
        }, "dialogue portrait frame");
        // The paper panel starts 14 in and its corners have a radius of 10, so a border of 24
        // holds both rounded corners whole; only the straight 48-pixel middle stretches.
        return new Sprite(texture) { Border = new Vector4(24, 24, 24, 24) };
    });

    /// <summary>Head and shoulders in shade, for a line whose speaker has no portrait.</summary>
    public static Sprite Silhouette => Get("silhouette", () => new Sprite(Painter.MakeTexture(PORTRAIT_SIZE, PORTRAIT_SIZE, p =>
    {
        var shade = GameColors.PaperShade;
        p.Outline(new PathBuilder().MoveTo(36, 256).CubicTo(new Vector2(40, 176), new Vector2(216, 176), new Vector2(220, 256)).Close(), shade, 4f);
        p.Outline(PathBuilder.Circle(new Vector2(128, 112), 62f), shade, 4f);
    }, "dialogue silhouette")));

    /// <summary>
    /// A plain portrait from <paramref name="recipe"/>: shirt, face, hair and the mood's eyes and mouth. Good
    /// enough to tell speakers apart on screens shown before the real portraits are painted.
    /// </summary>
    public static Sprite PlainFace(FaceRecipe recipe, EFaceMood mood)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        return Get($"face {recipe.GetHashCode()} {mood}", () => new Sprite(Painter.MakeTexture(PORTRAIT_SIZE, PORTRAIT_SIZE, p => PaintFace(p, recipe, mood), "plain face")));
    }

    /// <summary>Gives <paramref name="person"/> plain portraits if nothing has painted real ones yet.</summary>
    public static void EnsureFaces(OpponentDataObject person)
    {
        ArgumentNullException.ThrowIfNull(person);
        // The neutral face stands for all three: if it is set, none is replaced, so portraits
        // already painted survive this call.
        if (person.FaceNeutral == null)
        {
            person.SetFaces(PlainFace(person.Face, EFaceMood.Neutral), PlainFace(person.Face, EFaceMood.Attack), PlainFace(person.Face, EFaceMood.Ouch));
        }
    }

    /// <summary>
    /// Paints from back to front, each layer covering part of the last: shirt, neck, hanging hair,
    /// head, hair cap, then the features. Changing the order would hide parts of the face.
    /// </summary>
    private static void PaintFace(Painter p, FaceRecipe recipe, EFaceMood mood)
    {
        var ink = GameColors.Ink;
        var skin = ColorOr(recipe.Skin, "#eac096");
        var hair = ColorOr(recipe.HairColor, "#8b5a2b");
        var shirt = ColorOr(recipe.Shirt, "#7fb069");

        // The shirt's lower edge lies at y 258, just past the canvas, so the figure looks cut off
        // by the frame.
        p.Outline(new PathBuilder().MoveTo(34, 258).CubicTo(new Vector2(38, 188), new Vector2(218, 188), new Vector2(222, 258)).Close(), shirt, 4f);
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(110, 168, 36, 30), 10f), skin, 3f);
        var head = PathBuilder.Ellipse(new Vector2(128, 118), 64f, 70f);
        // Hanging hair goes behind the head and shows 6 pixels on either side. A bob ends at y
        // 180, above the chin at 188; the longer styles reach 210.
        if (recipe.Hair is "long" or "braids" or "bob")
        {
            p.Outline(new PathBuilder().AddRoundedRect(new Rect(58, 80, 140, recipe.Hair == "bob" ? 100 : 130), 40f), hair, 4f);
        }

        p.Outline(head, skin, 4f);
        // Any style but "bald" gets the cap, including a null or unknown one.
        if (recipe.Hair != "bald")
        {
            var cap = new PathBuilder().MoveTo(62, 112).CubicTo(new Vector2(56, 30), new Vector2(200, 30), new Vector2(194, 112))
                .CubicTo(new Vector2(170, 84), new Vector2(96, 78), new Vector2(62, 112)).Close();
            p.Outline(cap, hair, 4f);
        }

        var eyeY = 122f;
        foreach (var x in new[] { 104f, 152f })
        {
            if (mood == EFaceMood.Ouch)
            {
                p.StrokeLine(new Vector2(x - 9, eyeY - 7), new Vector2(x + 9, eyeY + 7), ink, 5f);
                p.StrokeLine(new Vector2(x - 9, eyeY + 7), new Vector2(x + 9, eyeY - 7), ink, 5f);
            }
            else
            {
                p.FillEllipse(new Vector2(x, eyeY), 8f, 10f, ink);
                p.FillCircle(new Vector2(x + 3, eyeY - 4), 3f, Color.White);
            }

            // For Attack the left brow runs from y 90 at its outer end to 106 at its inner end,
            // and the right one mirrors it. As y grows downward, the inner ends sink into a frown;
            // other moods keep both level at 98.
            var browTilt = mood == EFaceMood.Attack ? (x < 128 ? 8f : -8f) : 0f;
            p.StrokeLine(new Vector2(x - 14, eyeY - 24 - browTilt), new Vector2(x + 14, eyeY - 24 + browTilt), Color.Lerp(hair, ink, 0.4f), 6f);
        }

        p.FillEllipse(new Vector2(90, 150), 12f, 7f, Color.Hex("#ff8f8f").WithAlpha(0.45f));
        p.FillEllipse(new Vector2(166, 150), 12f, 7f, Color.Hex("#ff8f8f").WithAlpha(0.45f));
        var mouth = mood switch
        {
            EFaceMood.Attack => new PathBuilder().MoveTo(106, 156).QuadTo(new Vector2(128, 178), new Vector2(150, 156)).Close(),
            EFaceMood.Ouch => PathBuilder.Ellipse(new Vector2(128, 164), 10f, 12f),
            _ => new PathBuilder().MoveTo(110, 158).QuadTo(new Vector2(128, 172), new Vector2(146, 158)),
        };
        // The neutral mouth is an open curve, so it is only stroked; the Attack and Ouch mouths
        // are closed shapes that take a fill.
        if (mood == EFaceMood.Neutral)
        {
            p.Stroke(mouth, ink, 5f);
        }
        else
        {
            p.Outline(mouth, Color.Hex("#8c3b32"), 4f);
        }

        p.ApplyPaperTexture(0.06f, 0.8f, 3);
    }

    /// <summary>
    /// A missing or unreadable colour falls back to the default, so a bad recipe entry still gives
    /// a face.
    /// </summary>
    private static Color ColorOr(string? hex, string fallback) =>
        hex != null && Color.TryParseHex(hex, out var color) ? color : Color.Hex(fallback);

    private static Sprite Get(string key, Func<Sprite> make)
    {
        if (!_cache.TryGetValue(key, out var sprite))
        {
            // If painting throws, nothing has been stored yet and the next request tries again.
            sprite = make();
            _cache[key] = sprite;
        }

        return sprite;
    }

    [StaticStateReset]
    internal static void Reset() => _cache.Clear();
}
