/*
 * Checks path geometry in two ways: by painting a path and comparing its coverage with a formula,
 * and by reading its bounds, verbs and points directly. The Shapes table feeds one theory, which
 * measures each path through FilledArea, while the curve tests also probe chosen pixels and
 * columns.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

public class PathBuilderTests
{
    /// <summary>
    /// The path must fit within size, because paint beyond the texture's border is missing from the
    /// sum.
    /// </summary>
    private static double FilledArea(PathBuilder path, int size = 128) =>
        Probe.Area(Probe.Paint(size, size, p => p.Fill(path, Color.White)));

    /// <summary>
    /// Each row holds a name for the failure message, a path and its exact area. A rounded corner
    /// of radius r loses (1 - pi / 4) * r * r, so four corners of 12 lose (4 - pi) * 144. The star
    /// is eight triangles, each with sides 40 and 20 and 45 degrees between them.
    /// </summary>
    public static TheoryData<string, PathBuilder, double> Shapes => new()
    {
        { "ellipse", PathBuilder.Ellipse(new Vector2(64, 64), 40, 20), Math.PI * 40 * 20 },
        { "rounded rect", PathBuilder.RoundedRect(new Rect(10, 10, 80, 50), 12), 80 * 50 - (4 - Math.PI) * 144 },
        // Radii larger than the sides shrink together: a 40x40 square with radius 100 becomes a circle.
        { "oversized radii", PathBuilder.RoundedRect(new Rect(10, 10, 40, 40), 100), Math.PI * 400 },
        {
            "mixed corners", new PathBuilder().AddRoundedRect(new Rect(10, 10, 60, 40), 20, 0, 10, 0),
            60 * 40 - (1 - Math.PI / 4) * (400 + 100)
        },
        { "hexagon", new PathBuilder().AddRegularPolygon(new Vector2(64, 64), 30, 6), 1.5 * Math.Sqrt(3) * 900 },
        { "capsule", new PathBuilder().AddCapsule(new Vector2(30, 50), new Vector2(90, 50), 15), Math.PI * 225 + 30 * 60 },
        { "half disc arc", new PathBuilder().AddArc(new Vector2(64, 64), 30, 0, MathF.PI).Close(), Math.PI * 900 / 2 },
        { "star", new PathBuilder().AddStar(new Vector2(64, 64), 40, 20, 4), 8 * 0.5 * 40 * 20 * Math.Sin(Math.PI / 4) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapeHelpersCoverTheirGeometricArea(string name, PathBuilder path, double expected)
    {
        Assert.True(Math.Abs(FilledArea(path) - expected) < expected * 0.01, $"{name}: {FilledArea(path)} vs {expected}");
    }

    [Fact]
    public void SmoothClosedCurvePassesThroughItsPoints()
    {
        var points = new[] { new Vector2(20, 20), new Vector2(90, 30), new Vector2(100, 90), new Vector2(30, 100) };
        var curve = new PathBuilder().AddSmoothClosedCurve(points);
        var t = Probe.Paint(128, 128, p => p.Stroke(curve, Color.White, 2f));

        // The cast picks the pixel whose top-left corner is the point. A 2-wide stroke reaches
        // only 1 to each side, so the pixel may be partly covered and the limit is 100, not 255.
        Assert.All(points, pt => Assert.True(Probe.Alpha(t, (int)pt.X, (int)pt.Y) > 100, $"curve misses {pt}"));
        // Bulges outside the polygon between points, unlike straight edges.
        var polygon = Probe.Area(Probe.Paint(128, 128, p => p.Fill(PathBuilder.Polygon(points), Color.White)));
        Assert.True(FilledArea(curve) > polygon * 1.03);
    }

    [Fact]
    public void QuadraticAndCubicCurvesBendTowardsTheirControls()
    {
        // A quadratic through (10,60)-(64,0)-(118,60) peaks at y = 30; the cubic with doubled handles at y = 15.
        var quad = new PathBuilder().MoveTo(10, 60).QuadTo(new Vector2(64, 0), new Vector2(118, 60)).Close();
        var cubic = new PathBuilder().MoveTo(10, 60).CubicTo(new Vector2(10, -20), new Vector2(118, -20), new Vector2(118, 60)).Close();

        var q = Probe.Paint(128, 64, p => p.Fill(quad, Color.White));
        var c = Probe.Paint(128, 64, p => p.Fill(cubic, Color.White));

        // Halfway along, a quadratic weighs its points 1/4, 1/2 and 1/4: y = 15 + 0 + 15 = 30, so
        // the column down to the closing line at y 60 holds 30 pixels.
        Assert.InRange(Probe.ColumnCoverage(q, 64), 29.5, 30.5);
        // Halfway along, a cubic weighs its points 1/8, 3/8, 3/8 and 1/8: y = 7.5 - 7.5 - 7.5 +
        // 7.5 = 0, so this column is filled for all 60 pixels.
        Assert.InRange(Probe.ColumnCoverage(c, 64), 59.5, 60.5);
    }

    [Fact]
    public void TransformAndBoundsMoveTogether()
    {
        var path = PathBuilder.Rectangle(new Rect(0, 0, 10, 5)).Transform(Matrix3x2.CreateTranslation(3, 4));

        Assert.Equal(new Rect(3, 4, 10, 5), path.GetBounds());
    }

    [Fact]
    public void LineToAfterCloseStartsANewContourAtTheOldStart()
    {
        var path = new PathBuilder().MoveTo(1, 1).LineTo(5, 1).LineTo(5, 5).Close().LineTo(9, 9);

        Assert.Equal(
            new[] { PathVerb.MoveTo, PathVerb.LineTo, PathVerb.LineTo, PathVerb.Close, PathVerb.MoveTo, PathVerb.LineTo },
            path.Verbs);
        // Indexes 0 to 2 belong to the first contour, so index 3 is the point of the inserted
        // MoveTo.
        Assert.Equal(new Vector2(1, 1), path.Points[3]);
    }
}
