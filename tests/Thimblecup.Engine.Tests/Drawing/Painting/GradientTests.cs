/*
 * Checks gradient paints by filling rectangles on small canvases through Probe.Paint and reading
 * single pixels back. Colours are sampled at pixel centres, so expected values sit half a pixel in
 * from the ends, and AssertNear allows for rounding.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

public class GradientTests
{
    private static void AssertNear(Color32 expected, Color32 actual, int tolerance = 3)
    {
        Assert.InRange(actual.R, expected.R - tolerance, expected.R + tolerance);
        Assert.InRange(actual.G, expected.G - tolerance, expected.G + tolerance);
        Assert.InRange(actual.B, expected.B - tolerance, expected.B + tolerance);
        Assert.InRange(actual.A, expected.A - tolerance, expected.A + tolerance);
    }

    [Fact]
    public void LinearGradientRunsFromFirstToLastColour()
    {
        var paint = new LinearGradient(new Vector2(0, 0), new Vector2(100, 0), Color.Red, Color.Blue);
        var t = Probe.Paint(100, 2, p => p.FillRect(new Rect(0, 0, 100, 2), paint));

        // Pixel 0 is sampled at x = 0.5, or 0.5% along, which gives 254 red and 1 blue.
        AssertNear(new Color32(254, 0, 1, 255), t.GetPixel(0, 0));
        AssertNear(new Color32(1, 0, 254, 255), t.GetPixel(99, 1));
        AssertNear(new Color32(128, 0, 128, 255), t.GetPixel(50, 0));
    }

    [Fact]
    public void StopsAreHonouredAndEndsHeldBeyondThem()
    {
        // The stops are given out of order and must be sorted by offset. The axis covers only 20
        // to 80, so pixels 5 and 95 lie outside and take the nearest end colour.
        var paint = new LinearGradient(new Vector2(20, 0), new Vector2(80, 0),
            new GradientStop(1f, Color.Blue), new GradientStop(0f, Color.Red), new GradientStop(0.5f, Color.Green));
        var t = Probe.Paint(100, 1, p => p.FillRect(new Rect(0, 0, 100, 1), paint));

        AssertNear(new Color32(255, 0, 0, 255), t.GetPixel(5, 0));
        // Pixel 50 is sampled slightly past the middle stop, about 4 levels towards blue, hence
        // the wider tolerance.
        AssertNear(new Color32(0, 255, 0, 255), t.GetPixel(50, 0), 6);
        AssertNear(new Color32(0, 0, 255, 255), t.GetPixel(95, 0));
    }

    [Fact]
    public void FadeToTransparentKeepsItsColour()
    {
        var paint = new LinearGradient(new Vector2(0, 0), new Vector2(100, 0), Color.Red, Color.Red.WithAlpha(0f));
        var t = Probe.Paint(100, 1, p => p.FillRect(new Rect(0, 0, 100, 1), paint));

        var mid = t.GetPixel(50, 0);
        // Only alpha may fade. Red must read back as exactly 255, not darkened by the
        // transparency.
        Assert.Equal(255, mid.R);
        Assert.InRange(mid.A, 124, 130);
    }

    [Fact]
    public void RadialGradientGoesFromCentreToRadius()
    {
        // 30.5 is the centre of pixel 30. Pixel 40 is then 10 away, half the radius, and pixel (2,
        // 2) lies about 40 away and holds the last colour.
        var paint = new RadialGradient(new Vector2(30.5f, 30.5f), 20, Color.White, Color.Black);
        var t = Probe.Paint(60, 60, p => p.FillRect(new Rect(0, 0, 60, 60), paint));

        AssertNear(new Color32(255, 255, 255, 255), t.GetPixel(30, 30));
        AssertNear(new Color32(128, 128, 128, 255), t.GetPixel(40, 30));
        Assert.Equal(new Color32(0, 0, 0, 255), t.GetPixel(2, 2));
    }

    [Fact]
    public void GradientFollowsTheTransformOfItsShape()
    {
        var paint = new LinearGradient(new Vector2(0, 0), new Vector2(10, 0), Color.Red, Color.Blue);
        var t = Probe.Paint(40, 10, p =>
        {
            // The gradient moves with the shape: pixel 20 is local x = 0.5, 5% along. Left in
            // canvas coordinates, the whole rectangle would lie past the end and be blue.
            p.Translate(20, 0);
            p.FillRect(new Rect(0, 0, 10, 10), paint);
        });

        AssertNear(new Color32(242, 0, 13, 255), t.GetPixel(20, 5));
        AssertNear(new Color32(13, 0, 242, 255), t.GetPixel(29, 5));
    }
}
