using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// A vector path made of contours of lines and Bézier curves, in user units. Arcs and the shape helpers
/// are stored as cubics, so a path is only ever the five verbs. Angles are radians; with y pointing down a
/// positive sweep turns clockwise on screen. Methods return the builder so calls chain.
/// </summary>
public sealed class PathBuilder
{
    private const float HALF_PI = MathF.PI / 2f;

    private readonly List<PathVerb> _verbs = new();
    private readonly List<Vector2> _points = new();
    private Vector2 _current;
    private Vector2 _contourStart;
    private bool _hasCurrent;
    private bool _inContour;

    public IReadOnlyList<PathVerb> Verbs => _verbs;

    public IReadOnlyList<Vector2> Points => _points;

    public bool IsEmpty => _verbs.Count == 0;

    /// <summary>The end of the last command, where the next one starts.</summary>
    public Vector2 CurrentPoint => _current;

    public PathBuilder Clear()
    {
        _verbs.Clear();
        _points.Clear();
        _hasCurrent = false;
        _inContour = false;
        return this;
    }

    public PathBuilder MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public PathBuilder MoveTo(Vector2 p)
    {
        // Two moves in a row: the first one drew nothing, so it is replaced.
        if (_verbs.Count > 0 && _verbs[^1] == PathVerb.MoveTo)
        {
            _points[^1] = p;
        }
        else
        {
            _verbs.Add(PathVerb.MoveTo);
            _points.Add(p);
        }

        _current = p;
        _contourStart = p;
        _hasCurrent = true;
        _inContour = true;
        return this;
    }

    public PathBuilder LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public PathBuilder LineTo(Vector2 p)
    {
        EnsureContour(p);
        _verbs.Add(PathVerb.LineTo);
        _points.Add(p);
        _current = p;
        return this;
    }

    public PathBuilder QuadTo(Vector2 control, Vector2 end)
    {
        EnsureContour(control);
        _verbs.Add(PathVerb.QuadTo);
        _points.Add(control);
        _points.Add(end);
        _current = end;
        return this;
    }

    public PathBuilder CubicTo(Vector2 control1, Vector2 control2, Vector2 end)
    {
        EnsureContour(control1);
        _verbs.Add(PathVerb.CubicTo);
        _points.Add(control1);
        _points.Add(control2);
        _points.Add(end);
        _current = end;
        return this;
    }

    /// <summary>Closes the current contour; the next command starts a new one at its start point.</summary>
    public PathBuilder Close()
    {
        if (_inContour)
        {
            _verbs.Add(PathVerb.Close);
            _current = _contourStart;
            _inContour = false;
        }

        return this;
    }

    /// <summary>
    /// An elliptical arc around <paramref name="center"/>. Inside a contour it is joined to the current point
    /// by a line; otherwise it starts a new contour.
    /// </summary>
    public PathBuilder AddArc(Vector2 center, float radiusX, float radiusY, float startAngle, float sweepAngle)
    {
        var start = center + new Vector2(MathF.Cos(startAngle) * radiusX, MathF.Sin(startAngle) * radiusY);
        if (_inContour)
        {
            if (Vector2.DistanceSquared(start, _current) > 1e-10f)
            {
                LineTo(start);
            }
        }
        else
        {
            MoveTo(start);
        }

        if (sweepAngle == 0f || (radiusX == 0f && radiusY == 0f))
        {
            return this;
        }

        var segments = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweepAngle) / HALF_PI - 1e-4f));
        var step = sweepAngle / segments;
        // Handle length for a cubic that stays within 0.03% of a circle over a quarter turn.
        var k = 4f / 3f * MathF.Tan(step / 4f);
        var a0 = startAngle;
        for (var i = 0; i < segments; i++)
        {
            var a1 = a0 + step;
            var (s0, c0) = MathF.SinCos(a0);
            var (s1, c1) = MathF.SinCos(a1);
            var p1 = center + new Vector2((c0 - k * s0) * radiusX, (s0 + k * c0) * radiusY);
            var p2 = center + new Vector2((c1 + k * s1) * radiusX, (s1 - k * c1) * radiusY);
            var p3 = center + new Vector2(c1 * radiusX, s1 * radiusY);
            CubicTo(p1, p2, p3);
            a0 = a1;
        }

        return this;
    }

    public PathBuilder AddArc(Vector2 center, float radius, float startAngle, float sweepAngle) =>
        AddArc(center, radius, radius, startAngle, sweepAngle);

    public PathBuilder AddEllipse(Vector2 center, float radiusX, float radiusY)
    {
        EndContour();
        AddArc(center, radiusX, radiusY, 0f, MathF.Tau);
        return Close();
    }

    public PathBuilder AddCircle(Vector2 center, float radius) => AddEllipse(center, radius, radius);

    public PathBuilder AddRect(Rect rect)
    {
        EndContour();
        MoveTo(rect.X, rect.Y);
        LineTo(rect.XMax, rect.Y);
        LineTo(rect.XMax, rect.YMax);
        LineTo(rect.X, rect.YMax);
        return Close();
    }

    public PathBuilder AddRoundedRect(Rect rect, float radius) => AddRoundedRect(rect, radius, radius, radius, radius);

    /// <summary>A rectangle with its own radius per corner; radii too big for the sides are scaled down together.</summary>
    public PathBuilder AddRoundedRect(Rect rect, float topLeft, float topRight, float bottomRight, float bottomLeft)
    {
        var w = MathF.Abs(rect.Width);
        var h = MathF.Abs(rect.Height);
        topLeft = MathF.Max(0f, topLeft);
        topRight = MathF.Max(0f, topRight);
        bottomRight = MathF.Max(0f, bottomRight);
        bottomLeft = MathF.Max(0f, bottomLeft);
        var scale = 1f;
        scale = Fit(scale, w, topLeft + topRight);
        scale = Fit(scale, w, bottomLeft + bottomRight);
        scale = Fit(scale, h, topLeft + bottomLeft);
        scale = Fit(scale, h, topRight + bottomRight);
        topLeft *= scale;
        topRight *= scale;
        bottomRight *= scale;
        bottomLeft *= scale;

        float x0 = rect.X, y0 = rect.Y, x1 = rect.XMax, y1 = rect.YMax;
        EndContour();
        MoveTo(x0 + topLeft, y0);
        LineTo(x1 - topRight, y0);
        Corner(new Vector2(x1 - topRight, y0 + topRight), topRight, -HALF_PI);
        LineTo(x1, y1 - bottomRight);
        Corner(new Vector2(x1 - bottomRight, y1 - bottomRight), bottomRight, 0f);
        LineTo(x0 + bottomLeft, y1);
        Corner(new Vector2(x0 + bottomLeft, y1 - bottomLeft), bottomLeft, HALF_PI);
        LineTo(x0, y0 + topLeft);
        Corner(new Vector2(x0 + topLeft, y0 + topLeft), topLeft, MathF.PI);
        return Close();

        static float Fit(float s, float side, float sum) => sum > side && sum > 0f ? MathF.Min(s, side / sum) : s;
    }

    /// <summary>A regular polygon whose first corner points up (before <paramref name="rotation"/>).</summary>
    public PathBuilder AddRegularPolygon(Vector2 center, float radius, int sides, float rotation = 0f)
    {
        if (sides < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(sides), "A polygon needs at least 3 sides");
        }

        EndContour();
        for (var i = 0; i < sides; i++)
        {
            var a = rotation - HALF_PI + i * MathF.Tau / sides;
            var p = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            if (i == 0)
            {
                MoveTo(p);
            }
            else
            {
                LineTo(p);
            }
        }

        return Close();
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up (before <paramref name="rotation"/>).</summary>
    public PathBuilder AddStar(Vector2 center, float outerRadius, float innerRadius, int points, float rotation = 0f)
    {
        if (points < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(points), "A star needs at least 2 points");
        }

        EndContour();
        var count = points * 2;
        for (var i = 0; i < count; i++)
        {
            var a = rotation - HALF_PI + i * MathF.PI / points;
            var r = (i & 1) == 0 ? outerRadius : innerRadius;
            var p = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            if (i == 0)
            {
                MoveTo(p);
            }
            else
            {
                LineTo(p);
            }
        }

        return Close();
    }

    public PathBuilder AddPolygon(ReadOnlySpan<Vector2> points, bool close = true)
    {
        if (points.Length == 0)
        {
            return this;
        }

        EndContour();
        MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            LineTo(points[i]);
        }

        return close ? Close() : this;
    }

    /// <summary>
    /// A smooth closed curve through every point (Catmull-Rom turned into cubics). Tension 1 is the classic
    /// curve; smaller values pull the curve towards the polygon.
    /// </summary>
    public PathBuilder AddSmoothClosedCurve(ReadOnlySpan<Vector2> points, float tension = 1f)
    {
        var n = points.Length;
        if (n < 3)
        {
            return AddPolygon(points);
        }

        EndContour();
        var k = tension / 6f;
        MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            CubicTo(p1 + (p2 - p0) * k, p2 - (p3 - p1) * k, p2);
        }

        return Close();
    }

    /// <summary>A smooth open curve through every point, for antennae, legs and other strokes.</summary>
    public PathBuilder AddSmoothCurve(ReadOnlySpan<Vector2> points, float tension = 1f)
    {
        var n = points.Length;
        if (n < 3)
        {
            return AddPolygon(points, close: false);
        }

        EndContour();
        var k = tension / 6f;
        MoveTo(points[0]);
        for (var i = 0; i < n - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, n - 1)];
            CubicTo(p1 + (p2 - p0) * k, p2 - (p3 - p1) * k, p2);
        }

        return this;
    }

    /// <summary>A stadium: the segment from <paramref name="a"/> to <paramref name="b"/> grown by <paramref name="radius"/>.</summary>
    public PathBuilder AddCapsule(Vector2 a, Vector2 b, float radius)
    {
        var d = b - a;
        if (d.LengthSquared() < 1e-12f)
        {
            return AddCircle(a, radius);
        }

        var angle = MathF.Atan2(d.Y, d.X);
        EndContour();
        AddArc(b, radius, angle - HALF_PI, MathF.PI);
        AddArc(a, radius, angle + HALF_PI, MathF.PI);
        return Close();
    }

    /// <summary>Adds every contour of another path.</summary>
    public PathBuilder AddPath(PathBuilder other)
    {
        EndContour();
        var pi = 0;
        foreach (var verb in other._verbs)
        {
            switch (verb)
            {
                case PathVerb.MoveTo:
                    MoveTo(other._points[pi++]);
                    break;
                case PathVerb.LineTo:
                    LineTo(other._points[pi++]);
                    break;
                case PathVerb.QuadTo:
                    QuadTo(other._points[pi], other._points[pi + 1]);
                    pi += 2;
                    break;
                case PathVerb.CubicTo:
                    CubicTo(other._points[pi], other._points[pi + 1], other._points[pi + 2]);
                    pi += 3;
                    break;
                case PathVerb.Close:
                    Close();
                    break;
            }
        }

        return this;
    }

    /// <summary>Moves every point through <paramref name="matrix"/> (curves stay exact under affine maps).</summary>
    public PathBuilder Transform(Matrix3x2 matrix)
    {
        for (var i = 0; i < _points.Count; i++)
        {
            _points[i] = Vector2.Transform(_points[i], matrix);
        }

        _current = Vector2.Transform(_current, matrix);
        _contourStart = Vector2.Transform(_contourStart, matrix);
        return this;
    }

    /// <summary>The box around every point, control points included (so it may be a little loose).</summary>
    public Rect GetBounds()
    {
        if (_points.Count == 0)
        {
            return new Rect(0, 0, 0, 0);
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in _points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min, max);
    }

    public static PathBuilder Circle(Vector2 center, float radius) => new PathBuilder().AddCircle(center, radius);

    public static PathBuilder Ellipse(Vector2 center, float radiusX, float radiusY) =>
        new PathBuilder().AddEllipse(center, radiusX, radiusY);

    public static PathBuilder Rectangle(Rect rect) => new PathBuilder().AddRect(rect);

    public static PathBuilder RoundedRect(Rect rect, float radius) => new PathBuilder().AddRoundedRect(rect, radius);

    public static PathBuilder Polygon(params Vector2[] points) => new PathBuilder().AddPolygon(points);

    public static PathBuilder Line(Vector2 a, Vector2 b) => new PathBuilder().MoveTo(a).LineTo(b);

    private void Corner(Vector2 center, float radius, float startAngle)
    {
        if (radius > 0f)
        {
            AddArc(center, radius, startAngle, HALF_PI);
        }
    }

    // Shape helpers always begin their own contour, even if the caller left one open.
    private void EndContour() => _inContour = false;

    private void EnsureContour(Vector2 fallback)
    {
        if (!_inContour)
        {
            MoveTo(_hasCurrent ? _current : fallback);
        }
    }
}
