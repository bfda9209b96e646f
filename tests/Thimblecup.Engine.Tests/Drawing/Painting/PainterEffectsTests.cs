/*
 * Checks the painter's clips, shadow, surface textures, outline and texture drawing on small
 * canvases. Probe.Paint runs the drawing code and returns a texture, from which the tests read
 * single pixels, alphas or the painted area. Area weighs pixels by their alpha, so a
 * half-transparent shape counts half. Sample points lie well inside or outside a shape, except
 * where an edge is itself under test.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

public class PainterEffectsTests
{
    [Fact]
    public void ClipKeepsPaintInsideThePath()
    {
        var t = Probe.Paint(40, 40, p =>
        {
            p.ClipToPath(PathBuilder.Circle(new Vector2(20, 20), 10));
            p.FillRect(new Rect(0, 0, 40, 40), Color.White);
        });

        // A circle of radius 10 covers about 314 pixels; one percent either way allows for its
        // smoothed edge.
        Assert.InRange(Probe.Area(t), Math.PI * 100 * 0.99, Math.PI * 100 * 1.01);
        Assert.Equal(0, Probe.Alpha(t, 5, 5));
    }

    [Fact]
    public void NestedClipsIntersect()
    {
        var t = Probe.Paint(40, 40, p =>
        {
            p.ClipToPath(PathBuilder.Rectangle(new Rect(0, 0, 20, 40)));
            p.ClipToPath(PathBuilder.Rectangle(new Rect(10, 10, 30, 10)));
            p.FillRect(new Rect(0, 0, 40, 40), Color.White);
        });

        // The clips overlap only where x and y both run from 10 to 20, which is 100 pixels.
        Assert.Equal(100, Probe.Area(t), 2);
        Assert.Equal(255, Probe.Alpha(t, 15, 15));
    }

    [Fact]
    public void ClipToPaintedKeepsPatternsOnTheBody()
    {
        var t = Probe.Paint(40, 40, p =>
        {
            p.FillRect(new Rect(10, 10, 10, 10), Color.Red);
            p.Save();
            // The clip is taken from what is painted so far, so it has to follow the red fill. The
            // blue then lands only on columns 15 to 19 of the body, and (25, 12) stays empty
            // although the blue rectangle covers it.
            p.ClipToPainted();
            p.FillRect(new Rect(15, 0, 25, 40), Color.Blue);
            p.Restore();
        });

        Assert.Equal(new Color32(255, 0, 0, 255), t.GetPixel(12, 12));
        Assert.Equal(new Color32(0, 0, 255, 255), t.GetPixel(17, 12));
        Assert.Equal(0, Probe.Alpha(t, 25, 12));
    }

    [Fact]
    public void DropShadowIsOffsetSoftAndTinted()
    {
        var square = PathBuilder.Rectangle(new Rect(20, 20, 20, 20));
        var t = Probe.Paint(80, 80, p => p.DropShadow(square, new Vector2(6, 8), 3f, new Color(0.1f, 0.2f, 0.3f, 0.5f)));

        // Centre of the shadow is the shape's centre moved by the offset, at the tint's alpha.
        Assert.InRange(Probe.Alpha(t, 36, 38), 126, 130);
        // The tint's colour, to within one step of rounding (0.3 x 255 sits on a half step).
        var tint = t.GetPixel(36, 38);
        // The tint gives 0.1 x 255 = 25.5, 51 and 76.5, so each range allows a step on either
        // side.
        Assert.InRange(tint.R, 25, 27);
        Assert.InRange(tint.G, 50, 52);
        Assert.InRange(tint.B, 76, 78);
        // Edges fade over several pixels instead of stopping.
        var edge = Probe.Alpha(t, 26, 38);
        // The shadow's left edge is at 20 + 6 = 26, where a blur leaves about half of the full
        // 128. Three pixels further out it must be weaker but not yet gone.
        Assert.InRange(edge, 50, 80);
        Assert.InRange(Probe.Alpha(t, 23, 38), 1, edge - 10);
        Assert.Equal(0, Probe.Alpha(t, 10, 10));
        // Blurring spreads the shadow without adding to it, so the total stays near 20 x 20 x 0.5
        // = 200, within 6.
        Assert.Equal(400 * 0.5, Probe.Area(t), 400 * 0.5 * 0.03);
    }

    [Fact]
    public void PaperTextureVariesBrightnessOnlyWherePainted()
    {
        var t = Probe.Paint(64, 64, p =>
        {
            p.FillRect(new Rect(0, 0, 32, 64), Color.FromBytes(200, 180, 150));
            p.ApplyPaperTexture(0.2f);
        });

        // Walks the painted left half, with i % 32 as the column and i / 32 as the row.
        var painted = Enumerable.Range(0, 32 * 64).Select(i => t.GetPixel(i % 32, i / 32)).ToArray();
        Assert.All(painted, px => Assert.Equal(255, px.A));
        // More than ten different reds show that the texture varies, while the average near the
        // fill's 200 shows that it doesn't shift the overall brightness much.
        Assert.True(painted.Select(px => px.R).Distinct().Count() > 10);
        Assert.InRange(painted.Average(px => px.R), 190, 210);
        Assert.Equal(0, Probe.Alpha(t, 50, 30));
    }

    [Fact]
    public void WoodGrainRespectsTheClip()
    {
        var t = Probe.Paint(64, 32, p =>
        {
            p.Clear(Color.FromBytes(160, 110, 60));
            p.ClipToPath(PathBuilder.Rectangle(new Rect(0, 0, 32, 32)));
            p.ApplyWoodGrain(0.4f);
        });

        // Columns 32 to 63 lie outside the clip and must keep the exact base colour. Inside, one
        // changed pixel is enough, as grain may leave some as they were.
        Assert.All(Enumerable.Range(32, 32), x => Assert.Equal(new Color32(160, 110, 60, 255), t.GetPixel(x, 10)));
        Assert.Contains(Enumerable.Range(0, 32), x => t.GetPixel(x, 10) != new Color32(160, 110, 60, 255));
    }

    [Fact]
    public void OutlineDrawsInkOverTheFill()
    {
        var t = Probe.Paint(40, 40, p => p.Outline(PathBuilder.Rectangle(new Rect(10, 10, 20, 20)), Color.Yellow, 4f));

        // (10, 20) lies on the rectangle's left edge, where ink must win over the fill, and (20,
        // 20) is its middle.
        Assert.Equal(Painter.Ink.ToColor32(), t.GetPixel(10, 20));
        Assert.Equal(Color.Yellow.ToColor32(), t.GetPixel(20, 20));
    }

    [Fact]
    public void DrawTextureCopiesPixelAlignedAndBlendsWithOpacity()
    {
        var sprite = Probe.Paint(4, 4, p => p.FillRect(new Rect(0, 0, 4, 4), Color.Red));
        var t = Probe.Paint(10, 10, p =>
        {
            p.Clear(Color.Blue);
            p.DrawTexture(sprite, new Vector2(2, 3));
            p.DrawTexture(sprite, new Vector2(6, 3), 0.5f);
        });

        // The 4x4 sprite at (2, 3) covers columns 2 to 5 and rows 3 to 6, so (5, 6) is its last
        // pixel and (1, 3) is just outside. A copy shifted by a fraction of a pixel would blend at
        // these edges.
        Assert.Equal(new Color32(255, 0, 0, 255), t.GetPixel(2, 3));
        Assert.Equal(new Color32(255, 0, 0, 255), t.GetPixel(5, 6));
        Assert.Equal(new Color32(0, 0, 255, 255), t.GetPixel(1, 3));
        // Half red over blue gives 127.5 in both channels, rounded to 128, and the opaque
        // background keeps alpha at 255.
        Assert.Equal(new Color32(128, 0, 128, 255), t.GetPixel(7, 4));
    }
}
