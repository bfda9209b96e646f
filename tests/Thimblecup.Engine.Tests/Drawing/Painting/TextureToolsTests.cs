/*
 * Checks pixel operations on small textures whose results can be worked out by hand: silhouette,
 * cutout, blurs, the colour bleed after painting and generated panels. The silhouette and cutout
 * tests share a five-pixel row, built afresh on each call, with alphas on both sides of one half.
 * The others paint or set their own pixels and read them back through Probe.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

public class TextureToolsTests
{
    // One row: transparent, faint, just under half, just over half, opaque.
    private static Texture Fixture() => new(5, 1, new[]
    {
        new Color32(10, 20, 30, 0),
        new Color32(200, 100, 50, 40),
        new Color32(1, 2, 3, 127),
        new Color32(90, 80, 70, 128),
        new Color32(5, 250, 5, 255),
    });

    [Fact]
    public void SilhouetteTakesTheColourAndKeepsTheShape()
    {
        var s = TextureTools.Silhouette(Fixture(), Color.FromBytes(40, 30, 20));

        Assert.Equal(new byte[] { 0, 40, 127, 128, 255 }, s.Pixels.Select(p => p.A));
        Assert.All(s.Pixels, p => Assert.Equal((40, 30, 20), (p.R, p.G, p.B)));
    }

    [Fact]
    public void SilhouetteColourAlphaScalesTheMask()
    {
        var s = TextureTools.Silhouette(Fixture(), Color.Black.WithAlpha(0.5f));

        // Alphas are halved and rounded to the nearest level: 40 gives 20, 127 and 128 both give
        // 64, and 255 gives 128.
        Assert.Equal(new byte[] { 0, 20, 64, 64, 128 }, s.Pixels.Select(p => p.A));
    }

    /// <summary>
    /// The threshold is a fraction of full alpha. At 0.5 the limit is 127.5, so 127 drops and 128
    /// stays; at 0.1 it is 25.5, which 40 passes; at 1 only 255 is left, so a pixel equal to the
    /// limit counts as opaque.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new byte[] { 0, 0, 0, 255, 255 })]
    [InlineData(0.1f, new byte[] { 0, 255, 255, 255, 255 })]
    [InlineData(1f, new byte[] { 0, 0, 0, 0, 255 })]
    public void CutoutMakesAlphaAllOrNothing(float threshold, byte[] expected)
    {
        var source = Fixture();
        var c = TextureTools.Cutout(source, threshold);

        Assert.Equal(expected, c.Pixels.Select(p => p.A));
        // Only alpha may change: even the fully transparent first pixel keeps its 10, 20, 30.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal((source.Pixels[i].R, source.Pixels[i].G, source.Pixels[i].B), (c.Pixels[i].R, c.Pixels[i].G, c.Pixels[i].B));
        }
    }

    [Fact]
    public void GaussianBlurSoftensEdgesAndKeepsTheAmountOfPaint()
    {
        var sharp = Probe.Paint(64, 64, p => p.FillRect(new Rect(22, 22, 20, 20), Color.White));
        var soft = TextureTools.GaussianBlur(sharp, 3f);

        // The square covers 400 pixels and lies 22 from each border, which leaves the blur room to
        // spread. The total may drift by 2%, or 8 pixels.
        Assert.Equal(Probe.Area(sharp), Probe.Area(soft), 400 * 0.02);
        // Column 22 is the square's first, so roughly half its alpha is left; column 32 is ten
        // pixels inside, and column 18 is four outside.
        Assert.InRange(Probe.Alpha(soft, 22, 32), 100, 160);
        Assert.InRange(Probe.Alpha(soft, 32, 32), 253, 255);
        Assert.True(Probe.Alpha(soft, 18, 32) > 0);
        // Colour stays white where it fades: the blur works on premultiplied values.
        Assert.InRange(soft.GetPixel(18, 32).R, 254, 255);
    }

    [Fact]
    public void BoxBlurSpreadsASinglePixelEvenly()
    {
        var dot = new Texture(7, 7);
        dot.SetPixel(3, 3, new Color32(255, 255, 255, 255));
        var blurred = TextureTools.BoxBlurred(dot, 1);

        for (var y = 2; y <= 4; y++)
        {
            for (var x = 2; x <= 4; x++)
            {
                // Radius 1 averages a 3 by 3 window, and 255 / 9 is about 28.3.
                Assert.InRange(Probe.Alpha(blurred, x, y), 27, 29);
            }
        }

        Assert.Equal(0, Probe.Alpha(blurred, 1, 3));
    }

    [Fact]
    public void FlushBleedsColourIntoTransparentNeighbours()
    {
        var t = Probe.Paint(10, 10, p => p.FillRect(new Rect(3, 3, 4, 4), Color.FromBytes(200, 40, 10)));

        // The square covers 3 to 6 on both axes, so (2, 4) touches its side and (7, 7) its corner.
        // Both take the colour but keep alpha 0, while (0, 0) is out of reach.
        Assert.Equal(new Color32(200, 40, 10, 0), t.GetPixel(2, 4));
        Assert.Equal(new Color32(200, 40, 10, 0), t.GetPixel(7, 7));
        Assert.Equal(Color32.Transparent, t.GetPixel(0, 0));
    }

    [Fact]
    public void PanelKeepsItsCornersInsideTheSliceInset()
    {
        var style = PanelStyle.Paper;
        var panel = PanelMaker.Make(120, 90, style);
        var inset = PanelMaker.SliceInset(style);

        Assert.Equal(0, Probe.Alpha(panel, 0, 0));
        Assert.Equal(255, Probe.Alpha(panel, 60, 45));
        // Beyond the inset, rows are uniform along x apart from the surface texture.
        for (var x = inset; x < 120 - inset; x++)
        {
            Assert.Equal(255, Probe.Alpha(panel, x, 2 + (int)style.BorderWidth / 2));
            Assert.Equal(255, Probe.Alpha(panel, x, 45));
        }

        Assert.Equal(Probe.Alpha(panel, inset, 1), Probe.Alpha(panel, 120 - inset, 1));
    }
}
