using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

public class PainterStrokeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(6f)]
    [InlineData(11.3f)]
    public void HorizontalLineIsAsThickAsItsWidth(float width)
    {
        var t = Probe.Paint(64, 40, p => p.StrokeLine(new Vector2(10, 20.3f), new Vector2(50, 20.3f), Color.White, width));

        Assert.InRange(Probe.ColumnCoverage(t, 30), width - 0.07, width + 0.07);
    }

    [Theory]
    [InlineData(LineCap.Butt, 40f)]
    [InlineData(LineCap.Round, 46f)]
    [InlineData(LineCap.Square, 46f)]
    public void CapsExtendTheLineByHalfItsWidth(LineCap cap, float expectedLength)
    {
        var line = PathBuilder.Line(new Vector2(10, 20.5f), new Vector2(50, 20.5f));
        var t = Probe.Paint(64, 40, p => p.Stroke(line, Color.White, new StrokeStyle(6f, cap)));

        Assert.InRange(Probe.RowCoverage(t, 20), expectedLength - 0.15, expectedLength + 0.15);
    }

    [Fact]
    public void ClosedSquareStrokesARingWithNothingInside()
    {
        var square = PathBuilder.Rectangle(new Rect(10, 10, 30, 30));
        var t = Probe.Paint(50, 50, p => p.Stroke(square, Color.White, 4f));

        Assert.Equal(0, Probe.Alpha(t, 25, 25));
        Assert.Equal(255, Probe.Alpha(t, 25, 9));
        Assert.Equal(255, Probe.Alpha(t, 10, 25));
        Assert.Equal(0, Probe.Alpha(t, 25, 13));
        // Round joins: the pixel at the very corner is only partly covered, the one inside it fully.
        Assert.InRange(Probe.Alpha(t, 8, 8), 50, 110);
        Assert.Equal(255, Probe.Alpha(t, 9, 9));
        // Ring area: outer rounded square minus inner square.
        var expected = (34.0 * 34.0 - 4 * 4 + Math.PI * 4) - 26.0 * 26.0;
        Assert.InRange(Probe.Area(t), expected - 2, expected + 2);
    }

    [Theory]
    [InlineData(LineJoin.Round, 150, 200)]
    [InlineData(LineJoin.Bevel, 0, 0)]
    [InlineData(LineJoin.Miter, 255, 255)]
    public void SharpTurnHasNoNotchOnItsOuterSide(LineJoin join, int cornerMin, int cornerMax)
    {
        // A right-angle turn at (30.5, 10.5) with half-width 3: the pixels hugging the corner point
        // belong to every join; farther out the miter fills the square, the round join part of it.
        var path = new PathBuilder().MoveTo(10, 10.5f).LineTo(30.5f, 10.5f).LineTo(30.5f, 30);
        var t = Probe.Paint(40, 40, p => p.Stroke(path, Color.White, new StrokeStyle(6f, LineCap.Butt, join)));

        Assert.Equal(255, Probe.Alpha(t, 31, 9));
        Assert.Equal(255, Probe.Alpha(t, 32, 10));
        Assert.InRange(Probe.Alpha(t, 32, 8), cornerMin, cornerMax);
    }

    [Fact]
    public void OverlappingStrokePiecesDoNotDoubleTheAlpha()
    {
        // A zig-zag folds back over itself; non-zero union keeps a half-transparent ink even.
        var path = new PathBuilder().MoveTo(10, 20).LineTo(40, 20).LineTo(12, 22).LineTo(40, 24);
        var t = Probe.Paint(50, 40, p => p.Stroke(path, Color.White.WithAlpha(0.5f), 6f));

        Assert.All(t.Pixels, px => Assert.InRange(px.A, 0, 128));
        Assert.Equal(128, Probe.Alpha(t, 25, 22));
    }

    [Theory]
    [InlineData(3f, 10f)]
    [InlineData(12f, 30f)]
    public void TightCurveWiderThanItsRadiusFillsSolid(float radius, float width)
    {
        // Every piece overlaps many others here; a piece wound the wrong way would punch a hole.
        var outer = radius + width / 2f;
        var circle = PathBuilder.Circle(new Vector2(32, 32), radius);
        var t = Probe.Paint(64, 64, p => p.Stroke(circle, Color.White, width));

        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                if (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32)) < outer - 1f)
                {
                    Assert.Equal(255, Probe.Alpha(t, x, y));
                }
            }
        }

        Assert.InRange(Probe.Area(t), Math.PI * outer * outer * 0.99, Math.PI * outer * outer * 1.01);
    }

    [Fact]
    public void DotWithRoundCapIsADisc()
    {
        var dot = new PathBuilder().MoveTo(20, 20).LineTo(20, 20);
        var t = Probe.Paint(40, 40, p => p.Stroke(dot, Color.White, 10f));

        Assert.InRange(Probe.Area(t), Math.PI * 25 * 0.98, Math.PI * 25 * 1.01);
    }
}
