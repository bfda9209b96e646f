/*
 * Paints one 900 by 600 sheet with many painter features and checks only that it comes back from a
 * PNG file unchanged. The test hands DrawSheet to Painter.MakeTexture as a callback. DrawSheet
 * lays out the background, panels and shapes, and calls DrawBeetle twice: once on the sheet and
 * once on a small texture that feeds the silhouette, cut-out and blur. Later drawing covers
 * earlier drawing, so the order of calls decides what is seen. DrawBeetle draws around the current
 * origin, so its callers translate first, and it restores the state it saved.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

/// <summary>
/// Paints a sample sheet for a person to look at (a beetle in the picture-book style, panels, buttons and
/// the basic shapes), writes it in the test's own temporary folder and reads it back.
/// </summary>
public class PainterDemoTests
{
    [Fact]
    [Trait("Category", "Visual")]
    public void DemoSheetIsWrittenAndReadsBack()
    {
        var sheet = Painter.MakeTexture(900, 600, DrawSheet, "demo");
        // A fresh GUID in the name keeps runs apart, so the recursive delete removes only what
        // this run wrote.
        var folder = Path.Combine(Path.GetTempPath(), "thimblecup-painter-demo-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "painter-demo.png");
        try
        {
            Directory.CreateDirectory(folder);
            PngWriter.Write(sheet, path);

            var back = PngReader.Read(path);
            Assert.Equal(sheet.Width, back.Width);
            // Pixels are compared with no tolerance, so a lossy step in writing or reading fails
            // here.
            Assert.Equal(sheet.Pixels, back.Pixels);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    internal static void DrawSheet(Painter p)
    {
        // Wooden table.
        p.FillRect(new Rect(0, 0, p.Width, p.Height), new LinearGradient(Vector2.Zero, new Vector2(0, p.Height),
            Color.Hex("#96602f"), Color.Hex("#6e431f")));
        // The grain goes on before the panels are drawn, so it marks the table and not the paper
        // laid over it.
        p.ApplyWoodGrain(0.3f, 1.5f, seed: 4);

        // Paper panel behind the beetle.
        PanelMaker.Draw(p, new Rect(20, 20, 480, 560), PanelStyle.Paper with { Shadow = 6f, Radius = 24f });

        // Moves the origin to the panel's centre: 20 + 480 / 2 = 260 and 20 + 560 / 2 = 300.
        // Restore must follow, because the shapes below are placed in sheet pixels.
        p.Save();
        p.Translate(260, 300);
        DrawBeetle(p, 1f);
        p.Restore();

        // Wooden buttons.
        PanelMaker.Draw(p, new Rect(530, 30, 170, 64), PanelStyle.Wood);
        // The with expression changes a copy, so PanelStyle.Wood keeps its own fill and surface.
        PanelMaker.Draw(p, new Rect(710, 30, 170, 64), PanelStyle.Wood with { Fill = Color.Hex("#7fa650"), Surface = PanelSurface.Paper });

        // Shapes.
        var star = new PathBuilder().AddStar(new Vector2(590, 180), 50, 22, 5);
        // The shadow comes before the outline so that the star covers the part beneath it.
        p.DropShadow(star, new Vector2(3, 5), 4, new Color(0, 0, 0, 0.35f));
        p.Outline(star, new RadialGradient(new Vector2(580, 165), 55, Color.Hex("#fff3a0"), Color.Hex("#f2a81d")), 3f);

        var pentagram = new PathBuilder().AddPolygon(Pentagram(new Vector2(720, 180), 50));
        // The outline winds twice around the middle, so even-odd leaves that pentagon open; the
        // stroke after it also draws the crossing lines.
        p.Fill(pentagram, Color.Hex("#4f7fc9"), FillRule.EvenOdd);
        p.Stroke(pentagram, Painter.Ink, 2f);

        var hex = new PathBuilder().AddRegularPolygon(new Vector2(835, 180), 45, 6);
        p.Outline(hex, new LinearGradient(new Vector2(790, 140), new Vector2(880, 220),
            new GradientStop(0f, Color.Hex("#e8f7d0")), new GradientStop(0.5f, Color.Hex("#8cc56a")), new GradientStop(1f, Color.Hex("#3d7a3a"))));

        var blob = new PathBuilder().AddSmoothClosedCurve(new[]
        {
            new Vector2(560, 270), new Vector2(630, 260), new Vector2(660, 320), new Vector2(610, 360), new Vector2(545, 330),
        });
        p.Outline(blob, Color.Hex("#e27c9c"), 3f);

        var capsule = new PathBuilder().AddCapsule(new Vector2(700, 280), new Vector2(860, 340), 22);
        p.Outline(capsule, new LinearGradient(new Vector2(700, 280), new Vector2(860, 340), Color.Hex("#c9a2e8"), Color.Hex("#6d4aa8")));

        var rounded = new PathBuilder().AddRoundedRect(new Rect(540, 390, 150, 80), 30, 6, 30, 6);
        p.Outline(rounded, Color.Hex("#7cc6d6"), 3f);

        // Thin and thick strokes, round joins and caps.
        var zig = new PathBuilder().MoveTo(720, 460).LineTo(760, 400).LineTo(800, 460).LineTo(840, 400).LineTo(870, 440);
        p.Stroke(zig, Color.Hex("#2f5d8a"), 10f);
        // Runs along the middle of the 10-wide line, leaving 4.25 of blue on each side.
        p.Stroke(zig, Color.Hex("#ffffff"), 1.5f);

        // Small beetle silhouette and cut-out, as undiscovered and hard-edged sprites.
        var small = Painter.MakeTexture(120, 120, q =>
        {
            q.Translate(60, 64);
            // The feet reach 160 units sideways and 160 down, so at 0.3 they end 48 pixels from
            // (60, 64), at x 12 and 108 and y 112, inside the 120 by 120 texture.
            q.Scale(0.3f);
            DrawBeetle(q, 1f);
        });
        p.DrawTexture(TextureTools.Silhouette(small, Color.Hex("#3a2b22")), new Vector2(540, 480));
        p.DrawTexture(TextureTools.Cutout(small), new Vector2(660, 480));
        p.DrawTexture(TextureTools.GaussianBlur(small, 2.5f), new Vector2(780, 480));
    }

    internal static void DrawBeetle(Painter p, float scale)
    {
        var ink = Painter.Ink;
        p.Save();
        p.Scale(scale);

        // Legs first so the body covers their roots.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 3; i++)
            {
                // Multiplying x by side, -1 or 1, mirrors the leg, and i moves its root down by
                // 55. For side 1 and i 2 the root is (60, 80), the knee (130, 95) and the foot
                // (160, 160).
                var root = new Vector2(side * 60, -30 + i * 55);
                var knee = root + new Vector2(side * 70, -25 + i * 20);
                var foot = knee + new Vector2(side * 30, 45 + i * 10);
                var leg = new PathBuilder().MoveTo(root).LineTo(knee).LineTo(foot);
                // The 16-wide ink goes first and the 8-wide brown over it, which leaves an ink
                // border of 4 on each side.
                p.Stroke(leg, ink, 16f);
                p.Stroke(leg, Color.Hex("#4a3428"), 8f);
            }

            var antenna = new PathBuilder().AddSmoothCurve(new[]
            {
                new Vector2(side * 18, -130), new Vector2(side * 40, -175), new Vector2(side * 80, -190), new Vector2(side * 100, -175),
            });
            p.Stroke(antenna, ink, 5f);
            p.FillCircle(new Vector2(side * 100, -175), 8, ink);
        }

        var body = new PathBuilder().AddEllipse(new Vector2(0, 30), 95, 120);
        p.DropShadow(body, new Vector2(8, 12), 10, new Color(0.15f, 0.08f, 0.02f, 0.4f));

        // Shell halves with a warm gradient, spots kept inside by the clip.
        var shell = new RadialGradient(new Vector2(-30, -20), 170,
            new GradientStop(0f, Color.Hex("#ff7a5c")), new GradientStop(0.6f, Color.Hex("#d9352b")), new GradientStop(1f, Color.Hex("#8e1b1b")));
        p.Fill(body, shell);
        // This inner Save lets the clip be dropped before the body is stroked; with the clip still
        // set, the outer half of the 6-wide ink line would be cut off. The scale set under the
        // outer Save stays in force.
        p.Save();
        p.ClipToPath(body);
        p.ApplyPaperTexture(new Rect(0, 0, p.Width, p.Height), 0.12f, 1f, 9);
        // Two spots rely on the clip: the one at (-95, 60) is centred just outside the shell, and
        // the one at (0, 140) reaches y 162 while the shell ends at 150.
        var spots = new PathBuilder()
            .AddCircle(new Vector2(-50, 0), 20).AddCircle(new Vector2(45, 10), 24).AddCircle(new Vector2(-40, 85), 18)
            .AddCircle(new Vector2(50, 90), 16).AddCircle(new Vector2(-95, 60), 20).AddCircle(new Vector2(0, 140), 22);
        p.Fill(spots, Color.Hex("#2e1b17"));
        // Rotating about the ellipse's own centre tilts the highlight without moving it.
        p.Fill(PathBuilder.Ellipse(new Vector2(-40, -40), 28, 16).Transform(Matrix3x2.CreateRotation(-0.5f, new Vector2(-40, -40))),
            new Color(1, 1, 1, 0.45f));
        p.Restore();
        p.Stroke(body, ink, 6f);
        p.Stroke(new PathBuilder().MoveTo(0, -85).LineTo(0, 148), ink, 5f);

        // Head with eyes.
        var head = new PathBuilder().AddEllipse(new Vector2(0, -100), 55, 40);
        p.Outline(head, new RadialGradient(new Vector2(-15, -115), 60, Color.Hex("#5a4438"), Color.Hex("#2a1c15")), 6f);
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = new PathBuilder().AddCircle(new Vector2(side * 24, -108), 13);
            p.Outline(eye, Color.White, 3f);
            // The shift of 3 is not multiplied by side, so both pupils move the same way and the
            // eyes look in one direction.
            p.FillCircle(new Vector2(side * 24 + 3, -106), 6.5f, ink);
            p.FillCircle(new Vector2(side * 24 + 5, -109), 2.2f, Color.White);
        }

        p.Restore();
    }

    private static Vector2[] Pentagram(Vector2 center, float radius)
    {
        var pts = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            // Each step turns two fifths of a circle, so the points lie 0, 144, 288, 72 and 216
            // degrees from the top and the outline crosses itself. Steps of one fifth would give a
            // plain pentagon.
            var a = -MathF.PI / 2f + i * 2 * (MathF.Tau / 5f);
            pts[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return pts;
    }
}
