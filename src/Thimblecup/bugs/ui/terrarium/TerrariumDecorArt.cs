/*
 * Paints the tank's small pictures in code, each on its own canvas of fixed pixel size, with y
 * growing downward. Painter.MakeTexture takes the size, a callback that draws and a name; within a
 * callback later shapes cover earlier ones, so the order of calls is part of the picture.
 * TerrariumArt calls these methods, sometimes on a worker thread, and keeps the results as
 * sprites, so the painting here rests on arguments and constants and writes no shared state.
 * Coordinates are plain pixels: a canvas that changes size needs its shapes moved too.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Frame;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>The tank's small moving pieces and the screen's icons: grass, reeds, lily pads, glints, ripples, the heart of a pat and the habitat signs.</summary>
internal static class TerrariumDecorArt
{
    private static readonly Color _ink = GameColors.Ink;

    /// <summary>A tuft of grass blades, its foot at the bottom middle.</summary>
    public static Texture Tuft(int seed) => Painter.MakeTexture(120, 110, p =>
    {
        // With hashes of 0.5 the jitter vanishes: blade 0 stands at x 22 with height 73 and lean
        // -19, so its tip is at (3, 35), while blade 8 stands at 98 and tips at 117, just inside
        // the 120 pixel canvas.
        for (var i = 0; i < 9; i++)
        {
            // The second hash argument differs for place, height, lean and tone, so one blade's
            // values vary independently while a seed keeps its tuft.
            var x = 22f + i * 9.5f + (Noise.Hash(i, 1, seed) - 0.5f) * 6f;
            var h = 48f + Noise.Hash(i, 2, seed) * 50f;
            // Lean grows with the distance from the middle at x 60, which fans the blades outward.
            var lean = (x - 60f) * 0.5f + (Noise.Hash(i, 3, seed) - 0.5f) * 20f;
            var blade = new PathBuilder().MoveTo(x - 5f, 108f).QuadTo(new Vector2(x + lean * 0.3f, 108f - h * 0.6f), new Vector2(x + lean, 108f - h)).QuadTo(new Vector2(x + lean * 0.3f + 3f, 108f - h * 0.5f), new Vector2(x + 5f, 108f)).Close();
            var tone = Noise.Hash(i, 4, seed);
            p.Outline(blade, new LinearGradient(new Vector2(0, 108f), new Vector2(0, 108f - h), UIParams.TerrariumMossDark, Color.Lerp(UIParams.TerrariumMoss, Color.Hex("#c8e08a"), tone)), 1.8f, UIParams.TerrariumLeafDark);
        }
    }, $"Terrarium tuft {seed}");

    /// <summary>A reed with a cattail, its foot at the bottom middle.</summary>
    public static Texture Reed(int seed) => Painter.MakeTexture(70, 330, p =>
    {
        // Stem tip, cattail and leaf tip all follow this one lean, so the reed bends as a whole. A
        // lean of 8 puts the stem's tip at x 47.8 and the cattail's middle at 45.4, less far
        // because it sits lower on the curve.
        var lean = (Noise.Hash(1, 1, seed) - 0.5f) * 16f;
        var stem = new PathBuilder().MoveTo(35f, 328f).QuadTo(new Vector2(35f + lean, 170f), new Vector2(35f + lean * 1.6f, 24f));
        // The wide ink stroke goes first; the 4 pixel green one over it leaves 1.5 pixels of ink
        // on each side.
        p.Stroke(stem, _ink, 7f);
        p.Stroke(stem, Color.Hex("#7faa4f"), 4f);
        var head = PathBuilder.RoundedRect(new Rect(27f + lean * 1.3f, 40f, 16f, 72f), 8f);
        p.Outline(head, new LinearGradient(new Vector2(27f, 0), new Vector2(43f, 0), Color.Hex("#a26a3c"), Color.Hex("#6b3f22")), 2.5f);
        var leaf = new PathBuilder().MoveTo(33f, 328f).QuadTo(new Vector2(6f, 220f), new Vector2(10f + lean, 150f)).QuadTo(new Vector2(20f, 230f), new Vector2(40f, 328f)).Close();
        p.Outline(leaf, UIParams.TerrariumLeaf, 2f, UIParams.TerrariumLeafDark);
    }, $"Terrarium reed {seed}");

    /// <summary>A lily pad seen from above, with its notch.</summary>
    public static Texture LilyPad() => Painter.MakeTexture(170, 72, p =>
    {
        var c = new Vector2(85f, 36f);
        // Starting at the centre gives the notch its straight edges: the arc stops short of a full
        // turn, and closing the path runs back to the centre.
        var pad = new PathBuilder().MoveTo(c).LineTo(c + new Vector2(70f, -8f));
        pad.AddArc(c, 78f, 30f, -0.22f, MathF.Tau - 0.5f);
        pad.Close();
        p.DropShadow(pad, new Vector2(0, 4), 4f, UIParams.TerrariumWaterDeep.WithAlpha(0.5f));
        p.Outline(pad, new RadialGradient(c - new Vector2(20f, 8f), 90f, Color.Hex("#8fcf6a"), UIParams.TerrariumLilyPad), 2.5f, UIParams.TerrariumLeafDark);
        for (var i = 0; i < 7; i++)
        {
            // The angles run from 0.5 to 5.18 radians, which keeps all seven veins clear of the
            // notch on the right. Their radii, 62 by 22, end inside the pad's 78 by 30.
            var a = 0.5f + i * 0.78f;
            p.StrokeLine(c, c + new Vector2(MathF.Cos(a) * 62f, MathF.Sin(a) * 22f), UIParams.TerrariumLeafDark.WithAlpha(0.45f), 1.6f);
        }
    }, "Terrarium lily pad");

    /// <summary>A short bright streak of light on the water.</summary>
    public static Texture Glint() => Painter.MakeTexture(120, 20, p =>
    {
        // The gradient's radius equals the ellipse's half width, so the streak fades out at its
        // left and right ends but stays bright across its thin height.
        p.Fill(PathBuilder.Ellipse(new Vector2(60f, 10f), 56f, 6f), new RadialGradient(new Vector2(60f, 10f), 56f, UIParams.TerrariumWaterShine, UIParams.TerrariumWaterShine.WithAlpha(0f)));
        p.Fill(PathBuilder.Ellipse(new Vector2(60f, 10f), 30f, 2.5f), Color.White);
    }, "Terrarium glint");

    /// <summary>A speck of pollen catching the light.</summary>
    public static Texture Mote() => Painter.MakeTexture(24, 24, p =>
    {
        // The glow reaches zero alpha exactly at the circle's edge, so no hard rim shows.
        p.Fill(PathBuilder.Circle(new Vector2(12f, 12f), 11f), new RadialGradient(new Vector2(12f, 12f), 11f, new Color(1f, 0.97f, 0.8f, 0.95f), new Color(1f, 0.95f, 0.7f, 0f)));
        p.FillCircle(new Vector2(12f, 12f), 2.5f, Color.White);
    }, "Terrarium mote");

    /// <summary>A flat ring on the water.</summary>
    public static Texture Ripple() => Painter.MakeTexture(200, 64, p =>
    {
        p.Stroke(PathBuilder.Ellipse(new Vector2(100f, 32f), 92f, 26f), UIParams.TerrariumWaterShine, 4f);
        p.Stroke(PathBuilder.Ellipse(new Vector2(100f, 32f), 70f, 19f), UIParams.TerrariumWaterShine.WithAlpha(0.6f), 2.5f);
    }, "Terrarium ripple");

    /// <summary>The heart that rises from a patted bug.</summary>
    public static Texture Heart() => Painter.MakeTexture(96, 90, p =>
    {
        // The point at y 84 and a half width of 40 make the heart span x 8 to 88, leaving room for
        // the outline and the shadow.
        var heart = HeartPath(new Vector2(48f, 84f), 40f);
        p.DropShadow(heart, new Vector2(0, 3), 3f, GameColors.Shadow);
        p.Outline(heart, new RadialGradient(new Vector2(36f, 30f), 60f, Color.Hex("#ff8a8f"), UIParams.TerrariumHeart), 3.5f);
        p.FillEllipse(new Vector2(32f, 30f), 9f, 6f, new Color(1f, 1f, 1f, 0.7f));
    }, "Terrarium heart");

    /// <summary>A soft golden ring on the ground round the bug a keyboard or pad has chosen.</summary>
    public static Texture FocusRing() => Painter.MakeTexture(200, 70, p =>
    {
        var c = new Vector2(100f, 35f);
        // The glow is clear in the middle and peaks at 0.6 of the radius, about 56 pixels out to
        // either side.
        p.Fill(PathBuilder.Ellipse(c, 94f, 30f), new RadialGradient(c, 94f, new GradientStop(0f, UIParams.TerrariumFocus.WithAlpha(0f)), new GradientStop(0.6f, UIParams.TerrariumFocus.WithAlpha(0.4f)), new GradientStop(1f, UIParams.TerrariumFocus.WithAlpha(0f))));
        // Three strokes share one path and must go from wide to narrow, or the ink would hide the
        // gold and the gold the pale core.
        p.Stroke(PathBuilder.Ellipse(c, 84f, 25f), _ink.WithAlpha(0.5f), 9f);
        p.Stroke(PathBuilder.Ellipse(c, 84f, 25f), UIParams.TerrariumFocus, 6f);
        p.Stroke(PathBuilder.Ellipse(c, 84f, 25f), Color.Hex("#fff3c2"), 2f);
    }, "Terrarium focus ring");

    /// <summary>A golden outline with a soft glow round a chosen button, sliced to fit any button (48 px corners).</summary>
    public static Texture FocusFrame() => Painter.MakeTexture(128, 128, p =>
    {
        // The corners curve until pixel 40 and the widest stroke reaches out to pixel 5, both
        // within the 48 pixel border that TerrariumArt sets. Only the straight middle 32 pixels
        // stretch; a larger radius or inset must still fit that border.
        var frame = PathBuilder.RoundedRect(new Rect(14f, 14f, 100f, 100f), 26f);
        // The translucent strokes add up: where the second overlaps the first, alpha is 1 - 0.75 ×
        // 0.55, about 0.59, so the glow steps down outward.
        p.Stroke(frame, UIParams.TerrariumFocus.WithAlpha(0.25f), 18f);
        p.Stroke(frame, UIParams.TerrariumFocus.WithAlpha(0.45f), 11f);
        p.Stroke(frame, _ink.WithAlpha(0.6f), 8f);
        p.Stroke(frame, UIParams.TerrariumFocus, 5f);
        p.Stroke(frame, Color.Hex("#fff3c2"), 1.5f);
    }, "Terrarium focus frame");

    /// <summary>The sign of a habitat: a mound with a sprout, a drop, a cloud with a breeze.</summary>
    public static Texture HabitatIcon(ETerrariumSpotType type) => Painter.MakeTexture(80, 80, p =>
    {
        var c = new Vector2(40f, 40f);
        var disc = PathBuilder.Circle(c, 36f);
        // Types other than Water and Air take the moss tint here and the mound below, so a new
        // habitat needs a case in both switches.
        var tint = type switch
        {
            ETerrariumSpotType.Water => UIParams.TerrariumWater,
            ETerrariumSpotType.Air => GameColors.Sky,
            _ => UIParams.TerrariumMoss,
        };
        p.DropShadow(disc, new Vector2(0, 3), 2f, GameColors.Shadow);
        p.Outline(disc, new RadialGradient(c - new Vector2(10f, 12f), 50f, Color.Lerp(tint, Color.White, 0.45f), tint), 3f);
        switch (type)
        {
            case ETerrariumSpotType.Water:
            {
                // The drop mirrors about x 40, so a point moved on one side needs its twin moved.
                // The curve only nears its control points at y 64 and bottoms out at about 60.5.
                var drop = new PathBuilder().MoveTo(40f, 14f).CubicTo(new Vector2(52f, 32f), new Vector2(60f, 42f), new Vector2(58f, 50f)).CubicTo(new Vector2(56f, 64f), new Vector2(24f, 64f), new Vector2(22f, 50f)).CubicTo(new Vector2(20f, 42f), new Vector2(28f, 32f), new Vector2(40f, 14f)).Close();
                p.Outline(drop, new LinearGradient(new Vector2(0, 14f), new Vector2(0, 62f), UIParams.TerrariumWaterShine, Color.Hex("#3f86c9")), 2.5f);
                p.FillEllipse(new Vector2(33f, 46f), 4f, 7f, new Color(1f, 1f, 1f, 0.7f));
                break;
            }

            case ETerrariumSpotType.Air:
            {
                // The rounded bar ends at y 56, level with the lowest circle, which gives the
                // puffs a flat base.
                var cloud = new PathBuilder().AddCircle(new Vector2(30f, 44f), 11f).AddCircle(new Vector2(44f, 38f), 14f).AddCircle(new Vector2(55f, 47f), 9f).AddRoundedRect(new Rect(20f, 44f, 44f, 12f), 6f);
                // Ink round the whole cloud, then the fill over the inner seams.
                p.Stroke(cloud, _ink, 5f);
                p.Fill(cloud, GameColors.Cream);
                p.Stroke(new PathBuilder().MoveTo(16f, 28f).QuadTo(new Vector2(30f, 22f), new Vector2(38f, 26f)), GameColors.Cream, 3f);
                p.Stroke(new PathBuilder().MoveTo(50f, 62f).QuadTo(new Vector2(58f, 66f), new Vector2(66f, 60f)), GameColors.Cream, 3f);
                break;
            }

            default:
            {
                // A quadratic curve rises only halfway to its control point, so the mound's top is
                // at y 47, not 36. The stem starts at 48, just inside the soil.
                var mound = new PathBuilder().MoveTo(14f, 58f).QuadTo(new Vector2(40f, 36f), new Vector2(66f, 58f)).Close();
                p.Outline(mound, new LinearGradient(new Vector2(0, 40f), new Vector2(0, 58f), Color.Hex("#a0703f"), UIParams.TerrariumSoil), 2.5f);
                p.Stroke(new PathBuilder().MoveTo(40f, 48f).QuadTo(new Vector2(38f, 34f), new Vector2(42f, 24f)), UIParams.TerrariumLeafDark, 3.5f);
                // Both leaves begin on the stem and are outlined after it, which hides the joints.
                var leafL = new PathBuilder().MoveTo(40f, 34f).QuadTo(new Vector2(26f, 22f), new Vector2(22f, 30f)).QuadTo(new Vector2(30f, 38f), new Vector2(40f, 34f)).Close();
                var leafR = new PathBuilder().MoveTo(42f, 28f).QuadTo(new Vector2(56f, 14f), new Vector2(60f, 22f)).QuadTo(new Vector2(52f, 32f), new Vector2(42f, 28f)).Close();
                p.Outline(leafL, UIParams.TerrariumLeaf, 2f, UIParams.TerrariumLeafDark);
                p.Outline(leafR, UIParams.TerrariumLeaf, 2f, UIParams.TerrariumLeafDark);
                break;
            }
        }
    }, $"Terrarium {type} icon");

    /// <summary>A heart, its point at <paramref name="bottom"/>, <paramref name="half"/> wide on each side.</summary>
    private static PathBuilder HeartPath(Vector2 bottom, float half)
    {
        // For the pat's heart this is 84 - 70 = 14; the sides are widest at y 34 and the dip
        // between the lobes lies at 28.
        var top = bottom.Y - half * 1.75f;
        // Four curves run from the point up the left side, over to the dip, and back down the
        // right with mirrored offsets, so a change to one side must be repeated on the other.
        return new PathBuilder()
            .MoveTo(bottom)
            .CubicTo(new Vector2(bottom.X - half * 0.6f, bottom.Y - half * 0.55f), new Vector2(bottom.X - half * 1.05f, bottom.Y - half * 0.95f), new Vector2(bottom.X - half, top + half * 0.5f))
            .CubicTo(new Vector2(bottom.X - half * 0.95f, top - half * 0.05f), new Vector2(bottom.X - half * 0.2f, top - half * 0.15f), new Vector2(bottom.X, top + half * 0.35f))
            .CubicTo(new Vector2(bottom.X + half * 0.2f, top - half * 0.15f), new Vector2(bottom.X + half * 0.95f, top - half * 0.05f), new Vector2(bottom.X + half, top + half * 0.5f))
            .CubicTo(new Vector2(bottom.X + half * 1.05f, bottom.Y - half * 0.95f), new Vector2(bottom.X + half * 0.6f, bottom.Y - half * 0.55f), bottom)
            .Close();
    }
}
