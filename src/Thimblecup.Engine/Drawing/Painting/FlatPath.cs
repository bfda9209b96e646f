/*
 * Stores contours end to end in one point array, with each contour's start, count and closed flag
 * in three parallel arrays. Build clears the old content, walks the path's verbs and consumes
 * their points in step, while Quad and Cubic split curves into the number of pieces SegmentCount
 * allows. Contours can also be written directly with BeginContour, then Add, then EndContour.
 * Clear resets the counts and keeps the buffers.
 */
using System.Numerics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// A path turned into polylines: curves are cut into straight pieces, each piece bowing at most
/// <c>tolerance</c> away from the curve. Buffers are kept between uses so painting allocates nothing.
/// </summary>
internal sealed class FlatPath
{
    private const int MAX_SEGMENTS = 512;

    private Vector2[] _points = new Vector2[256];
    private int[] _starts = new int[16];
    private int[] _counts = new int[16];
    private bool[] _closed = new bool[16];

    public int PointCount { get; private set; }

    public int ContourCount { get; private set; }

    /// <summary>
    /// The span looks into the live buffer. An Add that grows the buffer leaves an earlier span on
    /// the old array, so do not hold one while adding.
    /// </summary>
    public ReadOnlySpan<Vector2> ContourPoints(int contour)
    {
        return new ReadOnlySpan<Vector2>(_points, _starts[contour], _counts[contour]);
    }

    public bool IsClosed(int contour) => _closed[contour];

    public void Clear()
    {
        PointCount = 0;
        ContourCount = 0;
    }

    /// <summary>Flattens <paramref name="path"/> with every point mapped through <paramref name="m"/>.</summary>
    public void Build(PathBuilder path, Matrix3x2 m, float tolerance)
    {
        Clear();
        var verbs = path.Verbs;
        var pts = path.Points;
        // Index of the next unread point. MoveTo and LineTo take one point, QuadTo two, CubicTo
        // three and Close none; a wrong step would shift every later verb.
        var pi = 0;
        var last = Vector2.Zero;
        var open = false;
        for (var vi = 0; vi < verbs.Count; vi++)
        {
            switch (verbs[vi])
            {
                case PathVerb.MoveTo:
                    EndContour(open, false);
                    // Control points are mapped before the curve is split, so tolerance is
                    // measured in the mapped space. An affine map of the control points gives the
                    // mapped curve exactly.
                    last = Vector2.Transform(pts[pi++], m);
                    BeginContour();
                    Add(last);
                    open = true;
                    break;
                case PathVerb.LineTo:
                    last = Vector2.Transform(pts[pi++], m);
                    Add(last);
                    break;
                case PathVerb.QuadTo:
                {
                    var c = Vector2.Transform(pts[pi], m);
                    var e = Vector2.Transform(pts[pi + 1], m);
                    pi += 2;
                    Quad(last, c, e, tolerance);
                    last = e;
                    break;
                }

                case PathVerb.CubicTo:
                {
                    var c1 = Vector2.Transform(pts[pi], m);
                    var c2 = Vector2.Transform(pts[pi + 1], m);
                    var e = Vector2.Transform(pts[pi + 2], m);
                    pi += 3;
                    Cubic(last, c1, c2, e, tolerance);
                    last = e;
                    break;
                }

                case PathVerb.Close:
                    EndContour(open, true);
                    // With open false, a following MoveTo or the end of the path leaves the closed
                    // flag alone instead of resetting it.
                    open = false;
                    break;
            }
        }

        EndContour(open, false);
    }

    /// <summary>Maps every flattened point through <paramref name="m"/> in place.</summary>
    public void TransformPoints(Matrix3x2 m)
    {
        for (var i = 0; i < PointCount; i++)
        {
            _points[i] = Vector2.Transform(_points[i], m);
        }
    }

    public void BeginContour()
    {
        if (ContourCount == _starts.Length)
        {
            Array.Resize(ref _starts, _starts.Length * 2);
            // _starts has already grown at this point, so its new length keeps the three arrays
            // the same size.
            Array.Resize(ref _counts, _starts.Length);
            Array.Resize(ref _closed, _starts.Length);
        }

        _starts[ContourCount] = PointCount;
        _counts[ContourCount] = 0;
        _closed[ContourCount] = false;
        ContourCount++;
    }

    /// <summary>
    /// Appends to the newest contour, so BeginContour must have been called first. Earlier contours
    /// cannot grow because their points are packed before it.
    /// </summary>
    public void Add(Vector2 p)
    {
        if (PointCount == _points.Length)
        {
            Array.Resize(ref _points, _points.Length * 2);
        }

        _points[PointCount++] = p;
        _counts[ContourCount - 1]++;
    }

    /// <summary>
    /// Does nothing unless a contour is open, which lets Build call it before each MoveTo, even the
    /// first.
    /// </summary>
    public void EndContour(bool open, bool closed)
    {
        if (!open || ContourCount == 0)
        {
            return;
        }

        _closed[ContourCount - 1] = closed;
    }

    private void Quad(Vector2 p0, Vector2 p1, Vector2 p2, float tolerance)
    {
        // Chord error of n equal steps is at most |p0 - 2p1 + p2| / (4 n^2).
        var dd = (p0 - 2f * p1 + p2).Length();
        // Solves that bound for n. For points (0,0), (50,100), (100,0) the length is 200; at
        // tolerance 0.25 the root is 14.14, giving 15 pieces.
        var n = SegmentCount(MathF.Sqrt(dd / (4f * tolerance)));
        var step = 1f / n;
        // Starts at 1 because p0 is already stored as the end of the previous piece.
        for (var i = 1; i < n; i++)
        {
            var t = i * step;
            var mt = 1f - t;
            Add(mt * mt * p0 + 2f * mt * t * p1 + t * t * p2);
        }

        // The end point is added as given, not computed at t = 1, so the next piece starts exactly
        // where this one stops.
        Add(p2);
    }

    private void Cubic(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float tolerance)
    {
        // The second derivative is at most 6 max(|p0 - 2p1 + p2|, |p1 - 2p2 + p3|); chord error is that h^2 / 8.
        var dd = MathF.Max((p0 - 2f * p1 + p2).Length(), (p1 - 2f * p2 + p3).Length());
        // One step is h = 1 / n, so 6 * dd / (8 * n * n) must not exceed tolerance. A dd of 48 at
        // tolerance 0.25 gives 12 pieces.
        var n = SegmentCount(MathF.Sqrt(0.75f * dd / tolerance));
        var step = 1f / n;
        for (var i = 1; i < n; i++)
        {
            var t = i * step;
            var mt = 1f - t;
            var a = mt * mt * mt;
            var b = 3f * mt * mt * t;
            var c = 3f * mt * t * t;
            var d = t * t * t;
            Add(a * p0 + b * p1 + c * p2 + d * p3);
        }

        Add(p3);
    }

    /// <summary>
    /// A zero tolerance makes n infinite or NaN, and the curve then becomes one straight piece.
    /// Finite values are rounded up, with at least 1 and at most MAX_SEGMENTS pieces.
    /// </summary>
    private static int SegmentCount(float n) =>
        float.IsFinite(n) ? Math.Clamp((int)MathF.Ceiling(n), 1, MAX_SEGMENTS) : 1;
}
