/*
 * Paints the small map pictures in code: each method hands a drawing callback to
 * Painter.MakeTexture along with a pixel size and a label, and returns the texture. The methods
 * share no state and can be called in any order. Most of them draw on a 64-unit grid and begin by
 * scaling it by size / 64, so shapes and line widths grow together. The sails, ripple, glow and
 * cloud shadow have no such scale and work in pixels, so their fixed line widths stay the same at
 * any size. Within a picture, later shapes cover earlier ones, so the order of the calls matters.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>Small pictures of the map screens: boots, book, check and cross, rarity gems, padlock, and the map's moving bits.</summary>
public static class MapIconArt
{
    public static Texture Boot(int size) => Painter.MakeTexture(size, size, p =>
    {
        // At size 128 the factor is 2, so the 3-unit outline below comes out 6 pixels wide. The f
        // suffix keeps the division from rounding down to a whole number.
        p.Scale(size / 64f);
        var boot = new PathBuilder().MoveTo(18, 6).LineTo(38, 6).LineTo(38, 36).QuadTo(new Vector2(40, 42), new Vector2(54, 44))
            .QuadTo(new Vector2(62, 47), new Vector2(60, 56)).LineTo(14, 56).QuadTo(new Vector2(12, 40), new Vector2(18, 30)).Close();
        p.DropShadow(boot, new Vector2(1, 2), 2f, new Color(0, 0, 0, 0.3f));
        p.Outline(boot, new LinearGradient(new Vector2(0, 6), new Vector2(0, 56), Color.Hex("#c0743c"), Color.Hex("#8a4a24")), 3f);
        // The sole runs from y 52 to 59 and the boot ends at 56, so it has to come after the boot
        // to cover its lower edge.
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(14, 52, 47, 7), 3), Color.Hex("#4a2c17"), 2f);
        p.Stroke(new PathBuilder().MoveTo(16, 14).LineTo(40, 14), Color.Hex("#f0d9b0"), 3f);
        p.FillCircle(new Vector2(30, 24), 2.2f, Color.Hex("#f0d9b0"));
        p.FillCircle(new Vector2(30, 32), 2.2f, Color.Hex("#f0d9b0"));
    }, "Icon boot");

    public static Texture Book(int size) => Painter.MakeTexture(size, size, p =>
    {
        p.Scale(size / 64f);
        var cover = new PathBuilder().AddRoundedRect(new Rect(10, 8, 44, 50), 5);
        p.DropShadow(cover, new Vector2(1, 2), 2f, new Color(0, 0, 0, 0.3f));
        p.Outline(cover, Color.Hex("#3f7f5a"), 3f);
        // The page strip ends at x 54, exactly where the cover ends (10 + 44), so the pages show
        // along the right edge only. Move both together.
        p.Outline(new PathBuilder().AddRect(new Rect(48, 12, 6, 42)), Color.Hex("#f6ecd4"), 2f);
        p.Stroke(new PathBuilder().MoveTo(16, 10).LineTo(16, 56), Color.Hex("#2c5c40"), 3f);
        // A little beetle embossed on the cover.
        p.Outline(new PathBuilder().AddEllipse(new Vector2(32, 34), 9, 11), Color.Hex("#e2a72a"), 2f);
        p.StrokeLine(new Vector2(32, 23), new Vector2(32, 45), MapPalette.Ink, 1.6f);
        p.Outline(new PathBuilder().AddCircle(new Vector2(32, 21), 4), Color.Hex("#e2a72a"), 1.6f);
    }, "Icon book");

    public static Texture Check(int size, Color color) => Painter.MakeTexture(size, size, p =>
    {
        p.Scale(size / 64f);
        // A radius of 26 around 32 spans 6 to 58, which leaves 6 units on each side for the
        // outline.
        var disc = PathBuilder.Circle(new Vector2(32, 32), 26);
        p.Outline(disc, color, 3f);
        p.Stroke(new PathBuilder().MoveTo(19, 33).LineTo(28, 43).LineTo(46, 22), Color.White, 7f);
    }, "Icon check");

    public static Texture Cross(int size, Color color) => Painter.MakeTexture(size, size, p =>
    {
        p.Scale(size / 64f);
        p.Outline(PathBuilder.Circle(new Vector2(32, 32), 26), color, 3f);
        // The second MoveTo lifts the pen, so the two bars are separate strokes with no line
        // joining them.
        p.Stroke(new PathBuilder().MoveTo(22, 22).LineTo(42, 42).MoveTo(42, 22).LineTo(22, 42), Color.White, 7f);
    }, "Icon cross");

    /// <summary>A gem per rarity: one, two or three facets of shine, in the rarity's colour.</summary>
    public static Texture Gem(int size, EBugRarity rarity) => Painter.MakeTexture(size, size, p =>
    {
        p.Scale(size / 64f);
        var color = MapPalette.ForRarity(rarity);
        // The shape changes with the rarity as well as the colour, so the gems can be told apart
        // without colour. Any value other than Rare or Uncommon becomes a circle, which matches
        // the Common fallback in MapPalette.ForRarity.
        var gem = rarity switch
        {
            EBugRarity.Rare => MapBrush.Star(new Vector2(32, 34), 27, 0.5f, -MathF.PI / 2f),
            EBugRarity.Uncommon => new PathBuilder().AddPolygon([new(32, 6), new(56, 32), new(32, 58), new(8, 32)]),
            _ => PathBuilder.Circle(new Vector2(32, 32), 22),
        };
        p.DropShadow(gem, new Vector2(1, 2), 2f, new Color(0, 0, 0, 0.3f));
        p.Outline(gem, new LinearGradient(new Vector2(0, 8), new Vector2(0, 58), Color.Lerp(color, Color.White, 0.35f), MapPalette.Darker(color, 0.2f)), 3f);
        p.FillEllipse(new Vector2(25, 24), 6, 4, Color.White.WithAlpha(0.75f));
    }, $"Icon gem {rarity}");

    public static Texture Padlock(int size) => Painter.MakeTexture(size, size, p =>
    {
        p.Scale(size / 64f);
        // The arc starts at (20, 20), where the left leg ends, and makes a half turn over the top
        // at y 8 to (44, 20), where the right leg begins. Drawing the same path twice, 10 wide in
        // ink and then 5 wide in grey, leaves 2.5 units of ink on each side. Keep both paths
        // identical.
        p.Stroke(new PathBuilder().MoveTo(20, 30).LineTo(20, 20).AddArc(new Vector2(32, 20), 12, MathF.PI, MathF.PI).LineTo(44, 30), MapPalette.Ink, 10f);
        p.Stroke(new PathBuilder().MoveTo(20, 30).LineTo(20, 20).AddArc(new Vector2(32, 20), 12, MathF.PI, MathF.PI).LineTo(44, 30), Color.Hex("#9aa0a6"), 5f);
        // The body starts at y 28 and the shackle legs end at 30, so painting it second hides the
        // ends of the legs.
        var body = new PathBuilder().AddRoundedRect(new Rect(12, 28, 40, 30), 6);
        p.DropShadow(body, new Vector2(1, 3), 3f, new Color(0, 0, 0, 0.35f));
        p.Outline(body, new LinearGradient(new Vector2(0, 28), new Vector2(0, 58), Color.Hex("#f0c35a"), MapPalette.Lock), 3f);
        p.FillCircle(new Vector2(32, 40), 4.5f, MapPalette.Ink);
        p.Fill(new PathBuilder().AddPolygon([new(30, 42), new(34, 42), new(35, 51), new(29, 51)]), MapPalette.Ink);
    }, "Icon padlock");

    public static Texture CloseCross(int size) => Painter.MakeTexture(size, size, p =>
    {
        p.Scale(size / 64f);
        var disc = PathBuilder.Circle(new Vector2(32, 32), 27);
        p.DropShadow(disc, new Vector2(1, 3), 3f, new Color(0, 0, 0, 0.35f));
        p.Outline(disc, new LinearGradient(new Vector2(0, 6), new Vector2(0, 58), Color.Hex("#d98b54"), Color.Hex("#9a5a2e")), 3f);
        // The grain goes on after the disc and before the cross, so the strokes of the cross are
        // not grained.
        p.ApplyWoodGrain(new Rect(0, 0, size, size), 0.25f, 0.5f, 3);
        p.Stroke(new PathBuilder().MoveTo(22, 22).LineTo(42, 42).MoveTo(42, 22).LineTo(22, 42), MapPalette.Ink, 9f);
        p.Stroke(new PathBuilder().MoveTo(22, 22).LineTo(42, 42).MoveTo(42, 22).LineTo(22, 42), Color.Hex("#fbf3df"), 4.5f);
    }, "Icon close");

    /// <summary>Four canvas sails around a hub, drawn around the texture's centre so they turn in place.</summary>
    public static Texture WindmillSails(int size) => Painter.MakeTexture(size, size, p =>
    {
        var c = new Vector2(size / 2f);
        // Just under half the size, so the sails stay inside the texture while they turn. At size
        // 100 the arm is 46 and the far corner of a sail lies about 48.6 from the centre, within
        // the 50 available.
        var arm = size * 0.46f;
        for (var i = 0; i < 4; i++)
        {
            // Save and Restore enclose each sail because Translate and Rotate add to the current
            // transform; without them the second sail would start from the first one's moved and
            // turned axes.
            p.Save();
            p.Translate(c);
            p.Rotate(i * MathF.PI / 2f);
            p.Outline(new PathBuilder().AddRect(new Rect(-2, -arm, 4, arm)), Color.Hex("#7a4b2a"), 1.6f);
            // The canvas covers the outer 72 percent of the arm, from -arm to -0.28 arm, so the
            // two lines at 0.6 and 0.45 of the arm fall on it.
            p.Outline(new PathBuilder().AddRect(new Rect(2, -arm, arm * 0.3f, arm * 0.72f)), Color.Hex("#f4ead6"), 2f);
            p.StrokeLine(new Vector2(2, -arm * 0.6f), new Vector2(2 + arm * 0.3f, -arm * 0.6f), MapPalette.InkSoft, 1f);
            p.StrokeLine(new Vector2(2, -arm * 0.45f), new Vector2(2 + arm * 0.3f, -arm * 0.45f), MapPalette.InkSoft, 1f);
            p.Restore();
        }

        // Painted last and outside the loop, so the hub covers the inner ends of all four spars.
        p.Outline(PathBuilder.Circle(c, size * 0.06f), Color.Hex("#5b3b2a"), 1.6f);
    }, "Windmill sails");

    /// <summary>A thin white ring for the ripples on the lake.</summary>
    public static Texture Ripple(int size) => Painter.MakeTexture(size, size / 2, p =>
    {
        // The texture is half as high as it is wide, so the centre is at size / 4. At size 100 the
        // ring has radii 44 and 20 in a 100 by 50 texture, which leaves room for the stroke.
        p.Stroke(new PathBuilder().AddEllipse(new Vector2(size / 2f, size / 4f), size * 0.44f, size * 0.2f), Color.White, 2.5f);
    }, "Ripple");

    /// <summary>A soft glowing dot for the fireflies over the swamp.</summary>
    public static Texture Glow(int size) => Painter.MakeTexture(size, size, p =>
    {
        // The gradient's radius equals the circle's, so the colour reaches zero alpha right at the
        // rim and no hard edge shows. At size 100 the alpha is 0.8 at 12 pixels from the centre
        // and 0 at 48.
        p.FillCircle(new Vector2(size / 2f), size * 0.48f, new RadialGradient(new Vector2(size / 2f), size * 0.48f,
            new GradientStop(0f, Color.Hex("#fff7b0")), new GradientStop(0.25f, Color.Hex("#f7e36b").WithAlpha(0.8f)), new GradientStop(1f, Color.Hex("#f7e36b").WithAlpha(0f))));
    }, "Glow");

    /// <summary>A pale, soft cloud shadow that drifts over the map.</summary>
    public static Texture CloudShadow(int width, int height) => Painter.MakeTexture(width, height, p =>
    {
        var blob = new PathBuilder();
        blob.AddEllipse(new Vector2(width * 0.35f, height * 0.55f), width * 0.25f, height * 0.3f);
        blob.AddEllipse(new Vector2(width * 0.6f, height * 0.45f), width * 0.28f, height * 0.34f);
        blob.AddEllipse(new Vector2(width * 0.5f, height * 0.62f), width * 0.3f, height * 0.25f);
        // Only the blurred shadow is drawn and the ovals are never filled, which keeps the whole
        // shape soft. The zero offset leaves it in place, and the blur grows with the height.
        p.DropShadow(blob, Vector2.Zero, height * 0.12f, new Color(0.25f, 0.2f, 0.35f, 0.16f));
    }, "Cloud shadow");

    /// <summary>A little inked butterfly, wings as drawn; it flaps by squashing on its x axis.</summary>
    public static Texture Butterfly(int size) => Painter.MakeTexture(size, size, p =>
    {
        p.Scale(size / 64f);
        // The wings mirror each other around x 32, the middle of the grid, so squashing the
        // picture about its centre folds both sides evenly.
        var wings = new PathBuilder();
        wings.AddEllipse(new Vector2(20, 24), 14, 12);
        wings.AddEllipse(new Vector2(44, 24), 14, 12);
        wings.AddEllipse(new Vector2(23, 42), 10, 9);
        wings.AddEllipse(new Vector2(41, 42), 10, 9);
        MapBrush.InkUnion(p, wings, Color.Hex("#f0a04b"), 2f);
        p.FillCircle(new Vector2(18, 22), 4, Color.Hex("#fbe3b0"));
        p.FillCircle(new Vector2(46, 22), 4, Color.Hex("#fbe3b0"));
        // The body spans x 28.5 to 35.5 and covers the strip from 30 to 34 where the upper wings
        // overlap, so it must follow them.
        p.Outline(new PathBuilder().AddCapsule(new Vector2(32, 18), new Vector2(32, 48), 3.5f), Color.Hex("#3a2a20"), 1.5f);
        p.Stroke(new PathBuilder().MoveTo(31, 18).QuadTo(new Vector2(26, 8), new Vector2(22, 6)).MoveTo(33, 18).QuadTo(new Vector2(38, 8), new Vector2(42, 6)), MapPalette.Ink, 1.6f);
    }, "Butterfly");
}
