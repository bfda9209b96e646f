/*
 * Draws the facial features, and the marks a mood adds, at fixed places in the 256-unit portrait
 * square. FacePainter calls Eyes, Brows, Nose and Mouth in that order over the finished head, then
 * adds moustache, front hair and accessory, and MoodMarks last, so later paint covers earlier
 * paint. The recipe's word picks a shape and the mood may change or replace it. Clips are set
 * between Save and Restore on the shared painter, so they don't reach the next feature.
 */
using System.Numerics;
using Thimblecup.Art.Cards;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Faces;

/// <summary>Eyes, brows, nose and mouth by the recipe's words, changed by the mood.</summary>
internal static class FaceFeatures
{
    private static readonly Color _white = Color.Hex("#fffdf6");
    private static readonly Color _mouth = Color.Hex("#7a2a2a");
    private static readonly Color _tongue = Color.Hex("#f07a7a");

    public static void Eyes(Sketch s, FaceLook look)
    {
        // Side is -1 for the eye on the canvas's left and 1 for the right, giving centres at x 103
        // and 153. Multiplying an x offset by side mirrors it, with positive offsets pointing away
        // from the nose.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var c = new Vector2(128 + side * FaceLook.EYE_GAP, FaceLook.EYE_Y);
            if (look.Mood == EFaceMood.Ouch)
            {
                // Squeezed shut: a chevron pointing in to the nose.
                var squeeze = new PathBuilder().MoveTo(c + new Vector2(side * 10, -8)).LineTo(c + new Vector2(-side * 8, 0)).LineTo(c + new Vector2(side * 10, 8));
                s.Line(squeeze, look.FeatureInk, 1.5f);
                continue;
            }

            Eye(s, look, c, side);
        }
    }

    private static void Eye(Sketch s, FaceLook look, Vector2 c, float side)
    {
        var ink = look.FeatureInk;
        var attack = look.Mood == EFaceMood.Attack;
        switch (look.Recipe.Eyes)
        {
            // The guard sends only a calm happy eye to the closed, upward-bowed arc. In attack the
            // same word falls to the case below and becomes an open ball with a lowered lid.
            case "happy" when !attack:
                s.Line(new PathBuilder().AddArc(c + new Vector2(0, 5), 11, MathF.PI * 1.1f, MathF.PI * 0.8f), ink, 1.5f);
                return;
            case "round":
            case "happy":
                Ball(s, look, c, 11, 11, 7f, Vector2.Zero, attack ? 0.35f : 0f);
                break;
            // The pupil sits 3 units lower so that it still shows under the heavy lid. With ry 10
            // and lid 0.45 the lid ends 1 unit above the eye's centre.
            case "sleepy":
                Ball(s, look, c, 12, 10, 6.5f, new Vector2(0, 3), attack ? 0.5f : 0.45f);
                break;
            case "sharp":
                // The inner corner lies 3 below the centre and the outer corner 5 above it, which
                // gives the upward slant on both sides.
                var almond = new PathBuilder().MoveTo(c + new Vector2(-side * 13, 3)).QuadTo(c + new Vector2(-side * 2, -12), c + new Vector2(side * 14, -5))
                    .QuadTo(c + new Vector2(side * 2, 10), c + new Vector2(-side * 13, 3)).Close();
                s.Shape(almond, _white, 0.8f);
                s.P.Save();
                s.P.ClipToPath(almond);
                s.P.FillCircle(c + new Vector2(side * 1, -1), 6, ink);
                // The -2 is not multiplied by side, so the gleam falls to the left in both eyes,
                // as if from one light.
                s.P.FillCircle(c + new Vector2(side * 1 - 2, -3), 2, Color.White);
                if (attack)
                {
                    // The skin-coloured lid reaches down to 5 above the centre. It goes after the
                    // pupil to cover its top, and inside the clip so that no skin colour spills
                    // past the almond.
                    s.P.FillRect(new Rect(c.X - 16, c.Y - 14, 32, 9), look.Skin);
                }

                s.P.Restore();
                s.Line(almond, ink, 0.9f);
                break;
            // Takes any eye word without a case of its own.
            default:
                // Wide: tall whites, small pupils, lashes at the outer corner.
                Ball(s, look, c, 12, 15, 5.5f, Vector2.Zero, attack ? 0.3f : 0f);
                s.Line(new PathBuilder().MoveTo(c + new Vector2(side * 10, -11)).LineTo(c + new Vector2(side * 16, -16)).MoveTo(c + new Vector2(side * 12, -6))
                    .LineTo(c + new Vector2(side * 18, -9)), ink, 0.8f);
                break;
        }
    }

    /// <summary>A white eye with its pupil; a skin-coloured lid hides the upper <paramref name="lid"/> share of it.</summary>
    private static void Ball(Sketch s, FaceLook look, Vector2 c, float rx, float ry, float pupil, Vector2 offset, float lid)
    {
        var ink = look.FeatureInk;
        var ball = new PathBuilder().AddEllipse(c, rx, ry);
        s.Shape(ball, _white, 0.8f);
        s.P.Save();
        s.P.ClipToPath(ball);
        s.P.FillCircle(c + offset + new Vector2(0, 1), pupil, ink);
        s.P.FillCircle(c + offset + new Vector2(-pupil * 0.35f, -pupil * 0.35f), pupil * 0.34f, Color.White);
        // The lid's lower edge, measured from the top of the ball: lid 0 is the top and lid 1 the
        // bottom. For c.Y 124, ry 11 and lid 0.35 it is 124 - 11 + 7.7 = 120.7.
        var edge = c.Y - ry + 2 * ry * lid;
        if (lid > 0f)
        {
            // Starts 2 units outside the ball at the left, right and top so no white shows at the
            // rim; the clip trims the excess. The height is counted from that raised top, which
            // puts the bottom exactly on edge.
            s.P.FillRect(new Rect(c.X - rx - 2, c.Y - ry - 2, 2 * rx + 4, edge - (c.Y - ry - 2)), look.Skin);
        }

        s.P.Restore();
        // Stroked after Restore, so the lid doesn't paint over the rim and the clip doesn't cut
        // into the line.
        s.Line(ball, ink, 0.8f);
        if (lid > 0f)
        {
            // Half the ellipse's width at the lid's height, from the ellipse equation. At lid 0.35
            // with both radii 11, the edge is 3.3 above the centre, so half is 11 * sqrt(1 -
            // 0.09), about 10.5. Max keeps the root's argument from going below zero.
            var half = rx * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((edge - c.Y) / ry, 2)));
            s.Line(new PathBuilder().MoveTo(c.X - half - 1, edge).LineTo(c.X + half + 1, edge), ink, 1.1f);
        }
    }

    public static void Brows(Sketch s, FaceLook look)
    {
        var shape = look.Recipe.Brows;
        // Attack pulls every brow down at the middle; ouch lifts it there.
        var tilt = look.Mood switch
        {
            EFaceMood.Attack => 7f,
            EFaceMood.Ouch => -6f,
            _ => shape switch { "angry" => 6f, "worried" => -6f, _ => 0f },
        };
        // The pattern reads as "angry" or "worried" together, so both need a mood. Attack then
        // gives 7 * 1.3 = 9.1 and ouch -7.8, while a neutral face keeps its plain 6 or -6.
        if (look.Mood != EFaceMood.Neutral && shape is "angry" or "worried")
        {
            tilt *= 1.3f;
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var cx = 128 + side * FaceLook.EYE_GAP;
            // Y grows downward, so a positive tilt lowers the inner end and raises the outer one
            // by 0.4 as much. Tilt 7 puts them at y 109 and 99.2.
            var inner = new Vector2(cx - side * 11, FaceLook.BROW_Y + tilt);
            var outer = new Vector2(cx + side * 12, FaceLook.BROW_Y - tilt * 0.4f);
            // Offsets the curve's control point, and the curve itself moves half as far: an arched
            // brow rises 4.5 at its middle.
            var lift = shape == "arched" ? -9f : shape == "flat" ? 0f : -3f;
            var path = new PathBuilder().MoveTo(inner).QuadTo((inner + outer) / 2 + new Vector2(0, lift), outer);
            var width = shape == "thick" ? 8f : 4.2f;
            s.P.Stroke(path, look.HairShade, new StrokeStyle(width, LineCap.Round));
            if (shape == "thick")
            {
                // The narrower stroke along the same path leaves a 2.5-unit rim of the first
                // colour on each side.
                s.P.Stroke(path, CardPalette.Dark(look.Hair, 0.5f), new StrokeStyle(3f, LineCap.Round));
            }
        }
    }

    public static void Nose(Sketch s, FaceLook look)
    {
        var c = new Vector2(128, FaceLook.NOSE_Y);
        switch (look.Recipe.Nose)
        {
            case "dot":
                s.P.FillEllipse(c, 4, 3, look.FeatureInk.WithAlpha(0.8f));
                break;
            case "button":
                s.Shape(PathBuilder.Circle(c, 8), Sketch.Round(look.Skin, c, 8, 0.2f, 0.85f), 0.7f);
                s.P.FillCircle(c + new Vector2(-2.5f, -2.5f), 2.2f, Color.White.WithAlpha(0.6f));
                break;
            default:
                // Uses absolute coordinates, so changing NOSE_Y moves the dot and the button but
                // not this nose.
                var nose = new PathBuilder().MoveTo(126, 118).QuadTo(new Vector2(124, 136), new Vector2(118, 146)).QuadTo(new Vector2(124, 152), new Vector2(134, 148));
                s.Line(nose, look.FeatureInk, 1.1f);
                break;
        }
    }

    public static void Mouth(Sketch s, FaceLook look)
    {
        var c = new Vector2(128, FaceLook.MOUTH_Y);
        var ink = look.FeatureInk;
        // Attack and ouch return here, so the recipe's mouth word is drawn only in the remaining
        // mood. In attack the word still counts a little: a grin shouts wider.
        switch (look.Mood)
        {
            case EFaceMood.Attack:
                Shout(s, c, look.Recipe.Mouth == "grin" ? 22f : 16f, ink);
                return;
            case EFaceMood.Ouch:
                Gritted(s, c, ink);
                return;
        }

        switch (look.Recipe.Mouth)
        {
            case "smile":
                s.Line(new PathBuilder().AddArc(c + new Vector2(0, -10), 15, 0.45f, MathF.PI - 0.9f), ink, 1.2f);
                break;
            case "flat":
                s.Line(new PathBuilder().MoveTo(c + new Vector2(-11, 2)).LineTo(c + new Vector2(11, 2)), ink, 1.2f);
                break;
            case "smirk":
                s.Line(new PathBuilder().MoveTo(c + new Vector2(-12, 3)).QuadTo(c + new Vector2(4, 6), c + new Vector2(14, -4)), ink, 1.2f);
                s.Line(new PathBuilder().MoveTo(c + new Vector2(12, -7)).LineTo(c + new Vector2(16, -2)), ink, 0.8f);
                break;
            default:
                var grin = new PathBuilder().MoveTo(c + new Vector2(-20, -4)).QuadTo(c + new Vector2(0, -1), c + new Vector2(20, -4))
                    .QuadTo(c + new Vector2(0, 26), c + new Vector2(-20, -4)).Close();
                s.Shape(grin, _mouth, 0.9f);
                s.P.Save();
                s.P.ClipToPath(grin);
                // The teeth end 2 below the centre and the tongue starts at 8, leaving dark mouth
                // between them. Both are larger than the opening and rely on the clip for their
                // shape.
                s.P.FillRect(new Rect(c.X - 22, c.Y - 6, 44, 8), _white);
                s.P.FillEllipse(c + new Vector2(0, 14), 10, 6, _tongue);
                s.P.Restore();
                s.Line(grin, ink, 0.9f);
                break;
        }
    }

    /// <summary>A wide-open shouting mouth with teeth above and a tongue below.</summary>
    private static void Shout(Sketch s, Vector2 c, float half, Color ink)
    {
        var mouth = new PathBuilder().MoveTo(c + new Vector2(-half, -6)).QuadTo(c + new Vector2(0, -12), c + new Vector2(half, -6))
            .QuadTo(c + new Vector2(half * 0.8f, 22), c + new Vector2(0, 22)).QuadTo(c + new Vector2(-half * 0.8f, 22), c + new Vector2(-half, -6)).Close();
        s.Shape(mouth, _mouth, 0.9f);
        s.P.Save();
        s.P.ClipToPath(mouth);
        s.P.FillRect(new Rect(c.X - half, c.Y - 14, half * 2, 10), _white);
        s.P.FillEllipse(c + new Vector2(0, 20), half * 0.7f, 9, _tongue);
        s.P.Restore();
        s.Line(mouth, ink, 0.9f);
    }

    /// <summary>Teeth clenched in a wobbly grimace.</summary>
    private static void Gritted(Sketch s, Vector2 c, Color ink)
    {
        var mouth = new PathBuilder().AddRoundedRect(new Rect(c.X - 18, c.Y - 5, 36, 14), 6);
        s.Shape(mouth, _white, 0.9f);
        // Splits the 14-unit-high mouth into two equal rows; the loop adds five uprights, from 14
        // left of the centre to 14 right.
        var teeth = new PathBuilder().MoveTo(c.X - 18, c.Y + 2).LineTo(c.X + 18, c.Y + 2);
        for (var i = -2; i <= 2; i++)
        {
            teeth.MoveTo(c.X + i * 7, c.Y - 5).LineTo(c.X + i * 7, c.Y + 9);
        }

        s.Line(teeth, ink, 0.6f);
    }

    /// <summary>What the mood adds around the face: shout lines for attack, a sweat drop and a sting star for ouch.</summary>
    public static void MoodMarks(Sketch s, FaceLook look)
    {
        switch (look.Mood)
        {
            case EFaceMood.Attack:
                var lines = new PathBuilder();
                var from = new Vector2(128, 140);
                foreach (var a in (ReadOnlySpan<float>)[-0.4f, 0f, 0.4f])
                {
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    lines.MoveTo(from + d * 84).LineTo(from + d * 104);
                    // Negating X mirrors each ray, so three angles give six lines. At angle 0 they
                    // run from x 212 to 232 and from 44 to 24, clear of the ears.
                    lines.MoveTo(from + new Vector2(-d.X, d.Y) * 84).LineTo(from + new Vector2(-d.X, d.Y) * 104);
                }

                s.InkedLine(lines, CardPalette.Cream, 4f);
                break;
            case EFaceMood.Ouch:
                // These marks are painted before FacePainter restores the head's transform, so
                // they shift and tilt with the struck head.
                s.Place(188, 82, 30, sk => NatureMotifs.Drop(sk, Color.Hex("#9fd6f2")), -0.2f);
                s.Place(66, 70, 34, sk => MarkMotifs.Burst(sk, Color.Hex("#ffd34d"), 7));
                break;
        }
    }
}
