/*
 * Checks the geometry an image sends to the renderer for each image type. Tests set up one image
 * at (100, 100), run a frame through DrawCapture and compare the quads or triangles with positions
 * worked out by hand. Bounds and Area turn a raw command into something that can be compared.
 * Several tests index into the quads, so they also fix the order in which the pieces are drawn.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

public sealed class ImageTests : UITestBase
{
    /// <summary>
    /// The border applies equally to all four sides; 0 leaves the sprite without one.
    /// </summary>
    private static Sprite MakeSprite(int w, int h, float border = 0f) =>
        new(new Texture(w, h, "test")) { Border = new Vector4(border) };

    private Image MakeImage(Sprite? sprite, float w, float h)
    {
        var image = Box(Root, 100, 100, w, h, "Image");
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// P0 and P2 are opposite corners, the least and greatest x and y, which holds for upright
    /// quads only.
    /// </summary>
    private static Rect Bounds(in DrawCommand c) => Rect.FromMinMax(c.P0, c.P2);

    /// <summary>
    /// Half the cross product of two edges; the absolute value makes the winding irrelevant. Points
    /// (0,0), (10,0), (0,10) give |10 * 10 - 0 * 0| / 2 = 50.
    /// </summary>
    private static float Area(in DrawCommand t) =>
        MathF.Abs((t.P1.X - t.P0.X) * (t.P2.Y - t.P0.Y) - (t.P2.X - t.P0.X) * (t.P1.Y - t.P0.Y)) / 2f;

    /// <summary>
    /// The drawn corner is the border divided by the multiplier: 10 / 1 = 10 and 10 / 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(2f, 5f)]
    public void SlicedImagesKeepTheirCornersAtTheBorderSize(float multiplier, float corner)
    {
        var image = MakeImage(MakeSprite(30, 30, 10), 200, 100);
        image.Type = ImageType.Sliced;
        image.PixelsPerUnitMultiplier = multiplier;

        var quads = DrawCapture.Of(DrawCommandKind.Quad, Host);

        Assert.Equal(9, quads.Count);
        // Pieces come row by row from the top left, so 0 is the first corner, 4 the centre and 8
        // the last corner.
        Assert.Equal(new Rect(100, 100, corner, corner), Bounds(quads[0]));
        Assert.Equal(new Rect(300 - corner, 200 - corner, corner, corner), Bounds(quads[8]));
        Assert.Equal(new Rect(100 + corner, 100 + corner, 200 - 2 * corner, 100 - 2 * corner), Bounds(quads[4]));
        // The corner shows the sprite's first 10 pixels whatever its drawn size.
        Assert.Equal(new Vector2(10f / 30f, 10f / 30f), quads[0].Uv2);
    }

    [Fact]
    public void ASlicedImageWithoutItsCentreDrawsTheFrameOnly()
    {
        var image = MakeImage(MakeSprite(30, 30, 10), 200, 100);
        image.Type = ImageType.Sliced;
        image.FillCenter = false;

        var quads = DrawCapture.Of(DrawCommandKind.Quad, Host);

        Assert.Equal(8, quads.Count);
        // The centre would start 10 in from each side, leaving 200 - 20 by 100 - 20.
        Assert.DoesNotContain(quads, q => Bounds(q) == new Rect(110, 110, 180, 80));
    }

    [Fact]
    public void BordersWiderThanTheRectangleShrinkTogether()
    {
        var image = MakeImage(MakeSprite(30, 30, 10), 15, 100);
        image.Type = ImageType.Sliced;

        var quads = DrawCapture.Of(DrawCommandKind.Quad, Host);

        // Left and right borders need 20 but the width is 15, so both scale by 15 / 20 to 7.5. The
        // height has room, so the vertical border stays 10.
        Assert.Equal(new Rect(100, 100, 7.5f, 10), Bounds(quads[0]));
        // The second quad is already the right corner: the middle column has no width left and
        // draws nothing.
        Assert.Equal(new Rect(107.5f, 100, 7.5f, 10), Bounds(quads[1]));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 100f, 100f, 150f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 150f, 100f, 150f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 100f, 175f, 200f, 25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 100f, 100f, 200f, 25f)]
    public void LinearFillsShowAShareFromTheirOrigin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var image = MakeImage(MakeSprite(40, 40), 200, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        // Horizontal fills show 0.75 * 200 = 150, and from the right they start at 100 + 50.
        // Vertical fills show 0.25 * 100 = 25, and from the bottom they start at 100 + 75.
        image.FillAmount = method == FillMethod.Horizontal ? 0.75f : 0.25f;

        var quad = Assert.Single(DrawCapture.Of(DrawCommandKind.Quad, Host));

        Assert.Equal(new Rect(x, y, w, h), Bounds(quad));
        // The picture is cut, not squeezed: the UVs cover the same share.
        var uv = Rect.FromMinMax(quad.Uv0, quad.Uv2);
        Assert.Equal(w / 200f, uv.Width, 4);
        Assert.Equal(h / 100f, uv.Height, 4);
    }

    // The sweep goes by angle; in a square every eighth of a turn ends at a corner or a side's middle,
    // where the swept area is that share of the square exactly.
    [Theory]
    [InlineData(0.125f, FillOrigin.Top, true)]
    [InlineData(0.375f, FillOrigin.Right, false)]
    [InlineData(0.5f, FillOrigin.Bottom, true)]
    [InlineData(0.75f, FillOrigin.Left, true)]
    [InlineData(0.875f, FillOrigin.Top, false)]
    public void ARadialFillCoversItsShareOfTheRectangle(float amount, FillOrigin origin, bool clockwise)
    {
        var image = MakeImage(null, 200, 200);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var triangles = DrawCapture.Of(DrawCommandKind.Triangle, Host);

        // An eighth of the square is 0.125 * 40000 = 5000. Area says nothing about direction,
        // which the next test checks.
        Assert.Equal(amount * 200f * 200f, triangles.Sum(t => Area(t)), 1);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void AQuarterFromTheTopGoesTheWayOfItsSweep(bool clockwise, float side)
    {
        var image = MakeImage(null, 200, 200);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;

        var points = DrawCapture.Of(DrawCommandKind.Triangle, Host).SelectMany(t => new[] { t.P0, t.P1, t.P2 }).ToList();

        // The centre is (200, 200). Multiplying by side mirrors x, so one check covers the right
        // quarter for clockwise and the left for the other way; 0.01 absorbs rounding.
        Assert.All(points, p => Assert.True((p.X - 200f) * side >= -0.01f && p.Y <= 200.01f, $"{p} outside the quarter"));
    }

    [Fact]
    public void TilingRepeatsTheSpriteAndCutsTheLastTile()
    {
        var image = MakeImage(MakeSprite(30, 30), 75, 30);
        image.Type = ImageType.Tiled;

        var quads = DrawCapture.Of(DrawCommandKind.Quad, Host);

        // 75 holds two whole tiles of 30 and a rest of 15, so the third tile is half as wide and
        // its u stops at 0.5.
        Assert.Equal(new[] { 100f, 130f, 160f }, quads.Select(q => q.P0.X));
        Assert.Equal(15f, Bounds(quads[2]).Width, 3);
        Assert.Equal(0.5f, quads[2].Uv1.X, 4);
    }

    [Fact]
    public void PreserveAspectCentresTheSprite()
    {
        var image = MakeImage(MakeSprite(40, 20), 100, 100);
        image.PreserveAspect = true;

        var quad = Assert.Single(DrawCapture.Of(DrawCommandKind.Quad, Host));

        // 40x20 grows by 2.5 to 100x50, and the spare 50 of height is split into 25 above and
        // below.
        Assert.Equal(new Rect(100, 125, 100, 50), Bounds(quad));
    }

    [Fact]
    public void WithoutASpriteTheImageIsAPlainColour()
    {
        var image = MakeImage(null, 50, 50);
        image.Color = Color.Red;
        image.Tint = new Color(0.5f, 0.5f, 0.5f);

        var quad = Assert.Single(DrawCapture.Of(DrawCommandKind.Quad, Host));

        Assert.Null(quad.Texture);
        // Color and Tint multiply by channel: red 1 * 0.5, with green and blue staying 0.
        Assert.Equal(new Color(0.5f, 0, 0), quad.Color);
    }
}
