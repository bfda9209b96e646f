/*
 * Paints one eye in layers from back to front, so the order of the calls decides what covers what.
 * Paint picks the look from the eye kind: Cartoon draws the white eyeball that the stalked, sleepy
 * and default kinds share, Compound draws the faceted ball, and the dot eye is drawn in place.
 * PaintDizzy is a separate entry that needs no eye colour. Sizes scale with the radius, apart from
 * ink widths and a few small fixed amounts. Each clip sits between Save and Restore, which must
 * stay paired or later drawing would be cut to the eye.
 */
using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>Big friendly eyes: the kind decides the look, the eye slot colours the iris or the whole compound eye.</summary>
internal static class EyePainter
{
    public static void Paint(Painter p, in EyeGeometry e, EEyeKind kind, Color eye, Color lid, Color stalk, float ink, bool shine)
    {
        var r = e.Radius;
        var c = e.Center;
        // Far eyes pass 0.8 into the shading so that they sit back behind the near one.
        var dim = e.IsFar ? 0.8f : 1f;
        switch (kind)
        {
            case EEyeKind.Stalked:
            {
                // The stalk bends through its midpoint moved 2 units towards negative x. It is
                // stroked twice, and the wider ink stroke leaves a border one ink width thick on
                // each side. The eyeball comes last and covers the stalk's end.
                var stalkPath = new PathBuilder().MoveTo(e.StalkBase).QuadTo((e.StalkBase + c) * 0.5f + new Vector2(-2f, 0f), c);
                p.Stroke(stalkPath, InkColors.Ink, r * 0.55f + ink * 2f);
                p.Stroke(stalkPath, InkColors.Dark(stalk, dim), r * 0.55f);
                Cartoon(p, c, r, eye, ink, shine, dim);
                break;
            }

            case EEyeKind.Compound:
            case EEyeKind.Wraparound:
                Compound(p, c, r, eye, ink, shine, dim);
                break;
            case EEyeKind.Dot:
            {
                // The larger ink disc shows as a rim of 0.6 ink, which stands in for the stroked
                // outline of the other kinds.
                p.FillCircle(c, r + ink * 0.6f, InkColors.Ink);
                p.FillCircle(c, r, InkColors.Dark(Darkest(eye), dim));
                if (shine)
                {
                    p.FillCircle(c + new Vector2(r * 0.25f, -r * 0.3f), r * 0.32f, Color.White.WithAlpha(0.95f));
                }

                break;
            }

            case EEyeKind.Sleepy:
            {
                Cartoon(p, c, r, eye, ink, shine, dim);
                var eyePath = PathBuilder.Ellipse(c, r * 0.92f, r);
                p.Save();
                p.ClipToPath(eyePath);
                // The lid runs from 1.2r above the centre for 1.15r, so it ends 0.05r above the
                // centre, just where the lid line is drawn next. The clip trims it to the eyeball.
                p.Fill(PathBuilder.Rectangle(new Rect(c.X - r * 1.2f, c.Y - r * 1.2f, r * 2.4f, r * 1.15f)), InkColors.Dark(lid, dim));
                p.Restore();
                p.StrokeLine(new Vector2(c.X - r * 0.95f, c.Y - r * 0.05f), new Vector2(c.X + r * 0.95f, c.Y - r * 0.05f), InkColors.Ink, ink * 0.8f);
                // The lid fill has covered the inner half of the outline Cartoon drew, so the
                // outline is stroked again.
                p.Stroke(eyePath, InkColors.Ink, ink * 0.75f);
                break;
            }

            default:
                Cartoon(p, c, r, eye, ink, shine, dim);
                break;
        }
    }

    /// <summary>A knocked-out eye: white with an ink spiral.</summary>
    public static void PaintDizzy(Painter p, Vector2 c, float r, float ink)
    {
        var eyePath = PathBuilder.Ellipse(c, r * 0.92f, r);
        p.Fill(eyePath, Color.White);
        var pts = new Vector2[22];
        for (var i = 0; i < pts.Length; i++)
        {
            // Dividing by one less than the count makes t reach exactly 1, so the spiral winds 2.2
            // turns from the centre out to 0.75r.
            var t = i / (float)(pts.Length - 1);
            var a = t * MathF.Tau * 2.2f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r * 0.75f * t);
        }

        // The floor of 0.14r keeps the spiral readable on a large eye with thin ink.
        p.Stroke(new PathBuilder().AddSmoothCurve(pts), InkColors.Ink, MathF.Max(ink * 0.6f, r * 0.14f));
        p.Stroke(eyePath, InkColors.Ink, ink * 0.75f);
    }

    private static void Cartoon(Painter p, Vector2 c, float r, Color eye, float ink, bool shine, float dim)
    {
        var white = PathBuilder.Ellipse(c, r * 0.92f, r);
        p.Fill(white, new RadialGradient(c + new Vector2(-r * 0.3f, -r * 0.35f), r * 1.6f, InkColors.Cream, InkColors.Dark(Color.Hex("#efe3cf"), dim)));
        // The pupil sits forward of the centre, towards positive x, which makes the eye look
        // ahead.
        var pupil = c + new Vector2(r * 0.24f, r * 0.06f);
        p.Save();
        p.ClipToPath(white);

        // A coloured iris round a dark pupil when the eye colour is not already dark.
        if (InkColors.Luminance(eye) > 0.22f)
        {
            p.FillCircle(pupil, r * 0.6f, new RadialGradient(pupil, r * 0.6f, InkColors.Dark(eye, 0.8f * dim), InkColors.Dark(eye, 0.55f * dim)));
            p.FillCircle(pupil, r * 0.34f, InkColors.Ink);
        }
        else
        {
            // A dark eye colour would barely differ from an ink pupil, so one disc serves as both
            // iris and pupil.
            p.FillCircle(pupil, r * 0.58f, InkColors.Dark(eye, dim));
        }

        p.Restore();
        if (shine)
        {
            // Highlights are placed from the pupil, not the eye centre, so they follow it if it is
            // moved.
            p.FillCircle(pupil + new Vector2(r * 0.14f, -r * 0.24f), r * 0.22f, Color.White);
            p.FillCircle(pupil + new Vector2(-r * 0.18f, r * 0.2f), r * 0.09f, Color.White.WithAlpha(0.9f));
        }

        // Stroked last and outside the clip, so the line keeps its full width and hides the
        // clipped edge.
        p.Stroke(white, InkColors.Ink, ink * 0.75f);
    }

    private static void Compound(Painter p, Vector2 c, float r, Color eye, float ink, bool shine, float dim)
    {
        var ball = PathBuilder.Ellipse(c, r, r * 0.94f);
        p.Fill(ball, new RadialGradient(c + new Vector2(-r * 0.3f, -r * 0.35f), r * 1.5f,
            new GradientStop(0f, InkColors.Light(eye, 0.35f)), new GradientStop(0.5f, InkColors.Dark(eye, dim)), new GradientStop(1f, InkColors.Dark(eye, 0.5f * dim))));
        p.Save();
        p.ClipToPath(ball);

        // Facets: a loose honeycomb of slightly darker dots.
        var step = MathF.Max(r * 0.22f, 1.6f);
        var facet = InkColors.Dark(eye, 0.6f).WithAlpha(0.28f);
        for (var y = -r; y <= r; y += step * 0.87f)
        {
            // The row number is rounded back from y because repeated float additions drift. Odd
            // rows start half a step along, which staggers the dots.
            var row = (int)MathF.Round((y + r) / (step * 0.87f));
            for (var x = -r + (row % 2) * step * 0.5f; x <= r; x += step)
            {
                p.FillCircle(c + new Vector2(x, y), step * 0.3f, facet);
            }
        }

        // A soft pupil makes the face read as looking forward.
        var pupil = c + new Vector2(r * 0.3f, r * 0.08f);
        p.FillCircle(pupil, r * 0.42f, new RadialGradient(pupil, r * 0.42f, InkColors.Ink.WithAlpha(0.85f), InkColors.Ink.WithAlpha(0f)));
        p.Restore();
        if (shine)
        {
            var hl = c + new Vector2(-r * 0.22f, -r * 0.42f);
            // The highlight turns about its own centre, so the tilt does not move it.
            p.Fill(PathBuilder.Ellipse(hl, r * 0.34f, r * 0.2f).Transform(Matrix3x2.CreateRotation(-0.5f, hl)), Color.White.WithAlpha(0.85f));
            p.FillCircle(c + new Vector2(r * 0.45f, -r * 0.2f), r * 0.1f, Color.White.WithAlpha(0.9f));
        }

        p.Stroke(ball, InkColors.Ink, ink * 0.75f);
    }

    /// <summary>
    /// Colours at or below 0.3 luminance pass through unchanged, as they are dark enough for a dot
    /// eye.
    /// </summary>
    private static Color Darkest(Color eye) => InkColors.Luminance(eye) > 0.3f ? InkColors.Dark(eye, 0.35f) : eye;
}
