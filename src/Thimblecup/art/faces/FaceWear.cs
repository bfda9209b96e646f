/*
 * Adds skin marks, a moustache and accessories in three separate passes, because each belongs at a
 * different depth. FacePainter calls Marks right after the head and before the eyes, Moustache
 * after the mouth, and Accessory after the front hair, so hats and glasses lie over hair. Marks
 * and Moustache both read the recipe's Mark word, while Accessory reads its own. A word without a
 * case draws nothing in that pass. Within a case the drawing order matters too, as later pieces
 * hide the joins of earlier ones.
 */
using System.Numerics;
using Thimblecup.Art.Cards;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Faces;

/// <summary>What a face wears: freckles, blush, beard and moustache, and the accessories from glasses to crowns.</summary>
internal static class FaceWear
{
    /// <summary>
    /// These material colours are the same for every recipe. The recipe's accessory colour appears
    /// beside them as trim, such as the hat's band, the goggles' strap and the crown's jewels.
    /// </summary>
    private static readonly Color _gold = Color.Hex("#f3c64a");
    private static readonly Color _straw = Color.Hex("#e8c47a");
    private static readonly Color _metal = Color.Hex("#9aa3ad");
    private static readonly Color _lens = Color.Hex("#8fd0f0");

    /// <summary>Marks that lie on the skin, under the features.</summary>
    public static void Marks(Sketch s, FaceLook look)
    {
        switch (look.Recipe.Mark)
        {
            case "freckles":
                // Five dots for the left cheek, then the same five mirrored about x 128: 90 pairs
                // with 166, and 84 with 172.
                ReadOnlySpan<(float X, float Y)> dots = [(90, 146), (98, 153), (106, 145), (96, 139), (84, 140), (150, 145), (158, 153), (166, 146), (160, 139), (172, 140)];
                // Starts from a darkened skin colour and moves 35 percent towards brown, so the
                // freckles follow the skin tone.
                var spot = Color.Lerp(CardPalette.Dark(look.Skin, 0.55f), Color.Hex("#a0522d"), 0.35f);
                foreach (var (x, y) in dots)
                {
                    s.P.FillCircle(new Vector2(x, y), 2.8f, spot);
                }

                break;
            case "blush":
                s.P.FillEllipse(new Vector2(94, 150), 13, 8, FaceLook.Blush.WithAlpha(0.55f));
                s.P.FillEllipse(new Vector2(162, 150), 13, 8, FaceLook.Blush.WithAlpha(0.55f));
                break;
            case "beard":
                // Seven points trace the outer edge from left to right, then seven return along
                // the inner edge. The inner edge dips to y 180 and leaves the skin around the
                // mouth free, while the outer one hangs to 208, below the chin.
                var beard = new PathBuilder().AddSmoothClosedCurve(
                [
                    new(66, 126), new(74, 170), new(100, 198), new(128, 208), new(156, 198), new(182, 170), new(190, 126),
                    new(180, 134), new(168, 158), new(148, 176), new(128, 180), new(108, 176), new(88, 158), new(76, 134),
                ], 0.55f);
                s.Shape(beard, Sketch.Shade(look.Hair, 126, 208, 0.2f, 0.75f));
                break;
        }

        // The blush mark has already coloured the cheeks, so it is left out here and isn't painted
        // twice. The other marks get a smaller, fainter patch.
        if (look.Recipe.Mark != "blush" && look.Mood == EFaceMood.Ouch)
        {
            // A hit brings colour to anyone's cheeks.
            s.P.FillEllipse(new Vector2(94, 152), 11, 6, FaceLook.Blush.WithAlpha(0.35f));
            s.P.FillEllipse(new Vector2(162, 152), 11, 6, FaceLook.Blush.WithAlpha(0.35f));
        }
    }

    /// <summary>The moustache goes over the mouth.</summary>
    public static void Moustache(Sketch s, FaceLook look)
    {
        // This word has no case in Marks: drawn there, the moustache would end up beneath the
        // mouth.
        if (look.Recipe.Mark != "moustache")
        {
            return;
        }

        // Goes from the top middle to the left tip, back under the middle at y 156, out to the
        // right tip and home. That keeps it between the nose at 142 and the mouth at 162.
        var tache = new PathBuilder().MoveTo(128, 150).CubicTo(new Vector2(120, 144), new Vector2(100, 144), new Vector2(94, 158))
            .CubicTo(new Vector2(104, 154), new Vector2(116, 160), new Vector2(128, 156)).CubicTo(new Vector2(140, 160), new Vector2(152, 154), new Vector2(162, 158))
            .CubicTo(new Vector2(156, 144), new Vector2(136, 144), new Vector2(128, 150)).Close();
        s.Shape(tache, Sketch.Shade(look.Hair, 144, 160, 0.2f, 0.75f), 0.9f);
    }

    public static void Accessory(Sketch s, FaceLook look)
    {
        var accent = look.Accent;
        switch (look.Recipe.Accessory)
        {
            case "glasses":
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var c = new Vector2(128 + side * FaceLook.EYE_GAP, FaceLook.EYE_Y);
                    // A faint white at 0.22 alpha suggests glass while the eye beneath stays
                    // visible.
                    s.P.FillCircle(c, 16, Color.White.WithAlpha(0.22f));
                    s.InkedLine(PathBuilder.Circle(c, 16), accent, 4f);
                    // The arm runs from the rim's outer side to x 66 or 190, where the ears are.
                    s.InkedLine(new PathBuilder().MoveTo(c + new Vector2(side * 16, -4)).LineTo(new Vector2(128 + side * 62, FaceLook.EYE_Y - 8)), accent, 3f);
                    s.P.Stroke(new PathBuilder().AddArc(c, 11, MathF.PI * 1.15f, MathF.PI * 0.3f), Color.White.WithAlpha(0.8f), 2f);
                }

                // The bridge joins the inner rims: 103 + 16 = 119 and 153 - 16 = 137. These two
                // numbers are written out, so they must be changed by hand if EYE_GAP or the lens
                // radius changes.
                s.InkedLine(new PathBuilder().MoveTo(119, FaceLook.EYE_Y - 3).QuadTo(new Vector2(128, FaceLook.EYE_Y - 9), new Vector2(137, FaceLook.EYE_Y - 3)), accent, 3f);
                break;
            case "goggles":
                // The strap goes first so that both lens housings cover it. The goggles rest on
                // the forehead at y 74, well above the eyes.
                s.InkedLine(new PathBuilder().MoveTo(62, 82).QuadTo(new Vector2(128, 66), new Vector2(194, 82)), accent, 9f);
                foreach (var x in (ReadOnlySpan<float>)[106, 150])
                {
                    var at = new Vector2(x, 74);
                    s.Shape(PathBuilder.Circle(at, 18), Sketch.Round(_metal, at, 18));
                    s.Shape(PathBuilder.Circle(at, 12), new RadialGradient(at - new Vector2(4, 4), 16, Color.Hex("#d8f1ff"), _lens), 0.8f);
                    s.Shine(at + new Vector2(-4, -4), 4, 2.5f, 0.8f, -0.6f);
                }

                break;
            case "cap":
                var dome = new PathBuilder().MoveTo(62, 94).CubicTo(new Vector2(60, 30), new Vector2(196, 30), new Vector2(194, 94)).Close();
                s.Shape(dome, Sketch.Shade(accent, 34, 94, 0.3f, 0.8f));
                s.Line(new PathBuilder().MoveTo(128, 42).LineTo(128, 92).MoveTo(96, 50).QuadTo(new Vector2(92, 72), new Vector2(94, 92)).MoveTo(160, 50)
                    .QuadTo(new Vector2(164, 72), new Vector2(162, 92)), CardPalette.Dark(accent, 0.6f), 0.7f);
                // The brim is painted after the dome and its seams, hiding their lower ends. It
                // spans y 84 to 108 and so overlaps the brow line.
                s.Shape(new PathBuilder().AddEllipse(new Vector2(128, 96), 72, 12), Sketch.Shade(CardPalette.Dark(accent, 0.8f), 84, 108));
                s.Shape(PathBuilder.Circle(new Vector2(128, 40), 6), CardPalette.Dark(accent, 0.75f), 0.8f);
                break;
            case "bandana":
                var band = new PathBuilder().MoveTo(62, 96).QuadTo(new Vector2(128, 60), new Vector2(194, 96)).LineTo(192, 78).QuadTo(new Vector2(128, 42), new Vector2(64, 78)).Close();
                s.Shape(band, Sketch.Shade(accent, 50, 96, 0.25f, 0.8f));
                s.P.Save();
                s.P.ClipToPath(band);
                for (var i = 0; i < 9; i++)
                {
                    // The sine bends the row with the band, from y 74 at both ends up to 58 at i =
                    // 4. Dividing by 8f matters, since integer division would give 0 until the
                    // last dot. The clip trims whatever crosses the band's edge.
                    s.P.FillCircle(new Vector2(72 + i * 14, 74 - MathF.Sin(i / 8f * MathF.PI) * 16), 2.5f, CardPalette.Cream);
                }

                s.P.Restore();
                s.Shape(new PathBuilder().AddPolygon([new(190, 86), new(216, 74), new(212, 96)]), CardPalette.Dark(accent, 0.85f), 0.8f);
                s.Shape(new PathBuilder().AddPolygon([new(190, 88), new(210, 116), new(194, 112)]), CardPalette.Dark(accent, 0.85f), 0.8f);
                // The round knot comes last and covers the roots of both loose ends.
                s.Shape(PathBuilder.Circle(new Vector2(192, 88), 7), accent, 0.8f);
                break;
            case "bow":
                var knot = new Vector2(170, 46);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The lobe is modelled to the left of the origin. Scaling x by -side leaves it
                    // there for side -1 and flips it to the right for side 1. Scale and rotation
                    // must come before the translation, because they act about the origin.
                    var lobe = new PathBuilder().AddSmoothClosedCurve(
                        [new(-2, -4), new(-16, -16), new(-28, -10), new(-28, 8), new(-16, 14), new(-2, 4)], 0.7f)
                        .Transform(Matrix3x2.CreateScale(-side, 1) * Matrix3x2.CreateRotation(0.25f) * Matrix3x2.CreateTranslation(knot));
                    s.Shape(lobe, Sketch.Round(accent, knot + new Vector2(side * 16, -2), 18));
                    s.Line(new PathBuilder().MoveTo(knot + new Vector2(side * 8, 0)).LineTo(knot + new Vector2(side * 18, 2)), CardPalette.Dark(accent, 0.6f), 0.6f);
                }

                // This rectangle is built in place around the knot, so its rotation needs the knot
                // as pivot to match the lobes' tilt. It covers the gap where they meet.
                s.Shape(new PathBuilder().AddRoundedRect(new Rect(knot.X - 7, knot.Y - 8, 14, 16), 5).Transform(Matrix3x2.CreateRotation(0.25f, knot)), CardPalette.Dark(accent, 0.85f), 0.8f);
                break;
            case "headband":
                s.InkedLine(new PathBuilder().MoveTo(64, 104).CubicTo(new Vector2(62, 40), new Vector2(194, 40), new Vector2(192, 104)), accent, 8f);
                break;
            case "hat":
                s.Shape(new PathBuilder().AddEllipse(new Vector2(128, 74), 102, 20), Sketch.Shade(_straw, 54, 94, 0.3f, 0.8f));
                // The hat's crown is painted over the brim, so the part of the brim behind it
                // disappears and the front edge stays in view.
                var crown = new PathBuilder().MoveTo(78, 74).CubicTo(new Vector2(76, 14), new Vector2(180, 14), new Vector2(178, 74)).QuadTo(new Vector2(128, 84), new Vector2(78, 74)).Close();
                s.Shape(crown, Sketch.Shade(_straw, 20, 80, 0.35f, 0.8f));
                s.InkedLine(new PathBuilder().MoveTo(80, 62).QuadTo(new Vector2(128, 72), new Vector2(176, 62)), accent, 8f);
                s.Place(166, 58, 28, sk => NatureMotifs.Flower(sk, Color.White));
                break;
            case "crown":
                // Three points rise to y 20, 10 and 20 with dips at 40 between them. The flat base
                // at 60 is then hidden by the rounded band, which spans 52 to 66.
                var points = new PathBuilder().AddPolygon([new(88, 60), new(84, 20), new(106, 40), new(128, 10), new(150, 40), new(172, 20), new(168, 60)]);
                s.Shape(points, Sketch.Shade(_gold, 10, 60, 0.4f, 0.8f));
                s.Shape(new PathBuilder().AddRoundedRect(new Rect(86, 52, 84, 14), 5), Sketch.Shade(_gold, 52, 66, 0.2f, 0.75f));
                // Three jewels sit at y 59, the middle of the band (52 + 7), and the fourth lies
                // below the tallest point.
                foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(106, 59), (128, 59), (150, 59), (128, 28)])
                {
                    s.Shape(PathBuilder.Circle(new Vector2(x, y), 4.5f), accent, 0.6f);
                }

                break;
        }
    }
}
