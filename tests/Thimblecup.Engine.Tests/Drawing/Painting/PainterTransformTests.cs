/*
 * Checks that translation, rotation and scale put painted shapes on the expected pixels, and that
 * Restore undoes what was changed since Save. A transform acts on what is drawn after it, so each
 * painting callback sets it before drawing.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

public class PainterTransformTests
{
    /// <summary>
    /// Bounds of the pixels with alpha above 127. X1 and Y1 lie one past the last such pixel, so X1
    /// - X0 is the width. If no pixel qualifies, the minimums stay int.MaxValue and the maximums
    /// -1.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1) SolidBounds(Texture t)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                if (t.GetPixel(x, y).A > 127)
                {
                    x0 = Math.Min(x0, x);
                    y0 = Math.Min(y0, y);
                    x1 = Math.Max(x1, x + 1);
                    y1 = Math.Max(y1, y + 1);
                }
            }
        }

        return (x0, y0, x1, y1);
    }

    [Fact]
    public void TranslateMovesTheSquare()
    {
        var t = Probe.Paint(40, 40, p =>
        {
            p.Translate(12, 7);
            p.FillRect(new Rect(0, 0, 10, 10), Color.White);
        });

        Assert.Equal((12, 7, 22, 17), SolidBounds(t));
        Assert.Equal(100, Probe.Area(t), 2);
    }

    [Fact]
    public void QuarterTurnAboutAPivotLandsWhereExpected()
    {
        // Rect 10 wide, 4 tall at (10, 10), turned clockwise on screen about its top-left corner.
        var t = Probe.Paint(40, 40, p =>
        {
            p.Rotate(MathF.PI / 2f, new Vector2(10, 10));
            p.FillRect(new Rect(10, 10, 10, 4), Color.White);
        });

        // With y pointing down, the 10-long side now runs down from y 10 to 20, and the 4-long
        // side runs left from x 10 to 6.
        Assert.Equal((6, 10, 10, 20), SolidBounds(t));
        Assert.Equal(40, Probe.Area(t), 0.2);
    }

    [Fact]
    public void EighthTurnMakesADiamondOfTheSameArea()
    {
        var t = Probe.Paint(40, 40, p =>
        {
            p.Translate(20, 20);
            p.Rotate(MathF.PI / 4f);
            p.FillRect(new Rect(-5, -5, 10, 10), Color.White);
        });

        Assert.Equal(100, Probe.Area(t), 1.0);
        // Half the diagonal is about 7.07, so the cast gives 7 and the row tested is 14. That
        // pixel's farthest corner is 1 + 6 = 7 from the centre along the axes, just inside the
        // diamond.
        var half = 5 * MathF.Sqrt(2);
        Assert.Equal(255, Probe.Alpha(t, 20, 20 - (int)half + 1));
        Assert.Equal(0, Probe.Alpha(t, 15, 14));
        Assert.Equal(0, Probe.Alpha(t, 25, 25));
        Assert.Equal(255, Probe.Alpha(t, 16, 20));
    }

    [Fact]
    public void ScaleWidensStrokesToo()
    {
        var t = Probe.Paint(60, 40, p =>
        {
            p.Scale(2f);
            p.StrokeLine(new Vector2(5, 10), new Vector2(25, 10), Color.White, 3f);
        });

        // The scale of 2 turns the width of 3 into 6 pixels.
        Assert.InRange(Probe.ColumnCoverage(t, 30), 5.93, 6.07);
    }

    [Fact]
    public void RestoreBringsBackTransformOpacityAndClip()
    {
        var p = new Painter(20, 20);
        var before = p.Transform;
        p.Save();
        p.Translate(5, 5);
        p.Rotate(1f);
        p.Opacity = 0.3f;
        p.ClipToPath(PathBuilder.Rectangle(new Rect(0, 0, 2, 2)));
        p.Restore();

        Assert.Equal(before, p.Transform);
        Assert.Equal(1f, p.Opacity);
        Assert.Null(p.Clip);
        // The single Save was used up by the Restore above, so another one has nothing to return
        // to.
        Assert.Throws<InvalidOperationException>(p.Restore);
    }
}
