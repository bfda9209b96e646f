/*
 * Pins down how filled shapes become pixels: exact edges, partial coverage, fill rules, blending,
 * opacity and the texture border. Most tests paint through Probe.Paint and compare single pixels
 * or summed coverage with values worked out by hand. The test that paints over existing pixels
 * builds a Painter on the texture itself and reads the result after the painter is disposed or
 * flushed.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

public class PainterFillTests
{
    /// <summary>
    /// The three channels differ, so a mix-up between them shows in the exact comparisons.
    /// </summary>
    private static readonly Color Orange = Color.FromBytes(230, 120, 40);

    [Fact]
    public void PixelAlignedRectangleIsExact()
    {
        var t = Probe.Paint(12, 12, p => p.FillRect(new Rect(2, 3, 5, 6), Orange));

        for (var y = 0; y < 12; y++)
        {
            for (var x = 0; x < 12; x++)
            {
                // The far edges are excluded: x 2 with width 5 covers columns 2 to 6, and y 3 with
                // height 6 covers rows 3 to 8.
                var inside = x >= 2 && x < 7 && y >= 3 && y < 9;
                var px = t.GetPixel(x, y);
                Assert.Equal(inside ? 255 : 0, px.A);
                if (inside)
                {
                    Assert.Equal(new Color32(230, 120, 40, 255), px);
                }
            }
        }
    }

    [Theory]
    [InlineData(2.5f, 3f, 7f, 9f, 2, 5)] // left edge half way through column 2
    [InlineData(2f, 3f, 6.5f, 9f, 6, 5)] // right edge
    [InlineData(2f, 3.5f, 7f, 9f, 4, 3)] // top edge through row 3
    [InlineData(2f, 3f, 7f, 8.5f, 4, 8)] // bottom edge
    public void HalfPixelEdgeGivesHalfCoverage(float x0, float y0, float x1, float y1, int px, int py)
    {
        var t = Probe.Paint(12, 12, p => p.FillRect(Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1)), Orange));

        // Half of 255 is 127.5, so rounding either way passes.
        Assert.InRange(Probe.Alpha(t, px, py), 127, 128);
        // The expected alpha is taken from the pixel itself, so this compares colour only: a
        // half-covered pixel must keep the full orange and not darken towards the empty
        // background.
        Assert.Equal(new Color32(230, 120, 40, t.GetPixel(px, py).A), t.GetPixel(px, py));
    }

    [Theory]
    [InlineData(10f, 32f, 32f)]
    [InlineData(25.5f, 40.3f, 37.8f)]
    [InlineData(60f, 64f, 64f)]
    public void CircleAreaMatchesPiRSquared(float radius, float cx, float cy)
    {
        var t = Probe.Paint(128, 128, p => p.FillCircle(new Vector2(cx, cy), radius, Color.White));

        var expected = MathF.PI * radius * radius;
        Assert.InRange(Probe.Area(t), expected * 0.99, expected * 1.01);
    }

    [Fact]
    public void EvenOddOpensTheMiddleOfASelfCrossingStar()
    {
        var star = Pentagram(new Vector2(50, 50), 40);
        var nonZero = Probe.Paint(100, 100, p => p.Fill(star, Color.White, FillRule.NonZero));
        var evenOdd = Probe.Paint(100, 100, p => p.Fill(star, Color.White, FillRule.EvenOdd));

        // The outline winds twice around the middle, which counts as inside for non-zero and
        // outside for even-odd.
        Assert.Equal(255, Probe.Alpha(nonZero, 50, 50));
        Assert.Equal(0, Probe.Alpha(evenOdd, 50, 50));
        // The tip just below the top point is covered once, so both rules fill it.
        Assert.Equal(255, Probe.Alpha(nonZero, 50, 16));
        Assert.Equal(255, Probe.Alpha(evenOdd, 50, 16));
        // The open pentagon has a radius of about 15.3 and an area of about 555 pixels, so 300
        // leaves a wide margin.
        Assert.True(Probe.Area(evenOdd) < Probe.Area(nonZero) - 300);
    }

    [Fact]
    public void ContoursSharingAnEdgeInOneFillLeaveNoSeam()
    {
        // A square cut along its diagonal into two triangles with opposite turning.
        var path = new PathBuilder()
            .AddPolygon(new[] { new Vector2(10, 10), new Vector2(40, 10), new Vector2(40, 40) })
            .AddPolygon(new[] { new Vector2(10, 10), new Vector2(10, 40), new Vector2(40, 40) });
        // Both triangles go into one Fill, so a pixel on the diagonal is resolved as part of one
        // shape. Two separate fills would blend half over half there and leave an alpha of about
        // 191.
        var t = Probe.Paint(50, 50, p => p.Fill(path, Color.White));

        for (var i = 10; i < 40; i++)
        {
            Assert.Equal(255, Probe.Alpha(t, i, i));
        }
    }

    [Fact]
    public void HolesFollowTheFillRule()
    {
        // Outer and inner squares turning the same way: a hole only under even-odd.
        var path = new PathBuilder().AddRect(new Rect(0, 0, 20, 20)).AddRect(new Rect(5, 5, 10, 10));
        var nonZero = Probe.Paint(20, 20, p => p.Fill(path, Color.White));
        var evenOdd = Probe.Paint(20, 20, p => p.Fill(path, Color.White, FillRule.EvenOdd));

        Assert.Equal(400, Probe.Area(nonZero), 3);
        // Even-odd removes the inner 10 by 10 square: 400 - 100 = 300.
        Assert.Equal(300, Probe.Area(evenOdd), 3);
    }

    [Theory]
    [InlineData(0.5f, 255, 0, 0, 128)] // half-transparent red on nothing stays pure red
    [InlineData(1f, 255, 0, 0, 255)]
    public void SourceOverOnTransparentKeepsStraightColour(float alpha, byte r, byte g, byte b, byte a)
    {
        var t = Probe.Paint(4, 4, p => p.FillRect(new Rect(0, 0, 4, 4), Color.Red.WithAlpha(alpha)));

        // Colour is stored apart from alpha: at alpha 0.5 red stays 255, where a premultiplied
        // value would be near 128.
        Assert.Equal(new Color32(r, g, b, a), t.GetPixel(1, 1));
    }

    [Fact]
    public void SourceOverBlendsOnOpaque()
    {
        var t = Probe.Paint(4, 4, p =>
        {
            p.Clear(Color.Blue);
            p.FillRect(new Rect(0, 0, 4, 4), Color.Red.WithAlpha(0.25f));
        });

        // A quarter of 255 is 63.75, rounded to 64 for red, and three quarters is 191.25, rounded
        // to 191 for blue.
        Assert.Equal(new Color32(64, 0, 191, 255), t.GetPixel(2, 2));
    }

    [Fact]
    public void OpacityScalesEverythingDrawn()
    {
        var t = Probe.Paint(4, 4, p =>
        {
            p.Opacity = 0.5f;
            p.FillRect(new Rect(0, 0, 4, 4), Color.Red.WithAlpha(0.5f));
        });

        // The painter's opacity multiplies the colour's alpha: 0.5 * 0.5 * 255 = 63.75.
        Assert.InRange(Probe.Alpha(t, 0, 0), 63, 65);
    }

    [Fact]
    public void ShapesOffTheTextureAreCutAtItsBorder()
    {
        var t = Probe.Paint(10, 10, p => p.FillRect(new Rect(-5, -5, 10, 30), Color.White));

        // The rectangle spans x -5 to 5 and y -5 to 25, of which 5 columns by 10 rows lie on the
        // texture.
        Assert.Equal(50, Probe.Area(t), 3);
    }

    [Fact]
    public void PaintingOnATextureStartsFromItsPixels()
    {
        var target = Probe.Paint(6, 6, p => p.FillRect(new Rect(0, 0, 3, 6), Color.Green));
        // The block ends before the asserts, so the painted pixels are in the target when they are
        // read.
        using (var painter = new Painter(target))
        {
            painter.FillRect(new Rect(3, 0, 3, 6), Color.Blue);
        }

        Assert.Equal(new Color32(0, 255, 0, 255), target.GetPixel(1, 1));
        Assert.Equal(new Color32(0, 0, 255, 255), target.GetPixel(4, 1));

        // With keepPixels false the painter starts empty, so flushing it without drawing anything
        // clears the target.
        new Painter(target, keepPixels: false).Flush();
        Assert.All(target.Pixels, px => Assert.Equal(0, px.A));
    }

    internal static PathBuilder Pentagram(Vector2 center, float radius)
    {
        var pts = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            // Turns 144 degrees per point, so consecutive points skip a neighbour and the closed
            // outline crosses itself.
            var a = -MathF.PI / 2f + i * 2f * MathF.Tau / 5f;
            pts[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return new PathBuilder().AddPolygon(pts);
    }
}
