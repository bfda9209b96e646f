/*
 * Collects polygon edges and turns them into rows of pixel coverage for a sink. The call order is
 * Clear, then any number of AddPath, AddContour or AddEdge calls, then Render. Render sorts the
 * edges by top and walks down the sub-scanlines, keeping a list of the edges that cross the
 * current one; AccumulateSpan collects the spans of a pixel row and EmitRow turns them into
 * coverage. The work buffers belong to the instance and are reused, so it can handle just one
 * shape at a time.
 */
using System.Numerics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Scanline polygon filler with anti-aliasing. Each pixel row is sampled on <see cref="SUBSAMPLES"/>
/// sub-scanlines; on each one the edge crossings are sorted, the fill rule picks the inside spans, and every
/// span adds its exact horizontal overlap to the pixels it touches. So near-vertical edges are exact and
/// near-horizontal ones get 16 levels. Because spans come from the winding count, edges shared inside one
/// fill (a stroke's pieces, a shape cut in two) leave no seam.
/// </summary>
internal sealed class Rasterizer
{
    public const int SUBSAMPLES = 16;

    private const float INV_SUBSAMPLES = 1f / SUBSAMPLES;

    private RasterEdge[] _edges = new RasterEdge[256];
    /// <summary>
    /// Holds the YTop of the edge at the same index in _edges, as the sort key; both arrays must
    /// grow and be reordered together.
    /// </summary>
    private float[] _keys = new float[256];
    private int _edgeCount;
    private int[] _active = new int[64];
    private float[] _crossX = new float[64];
    private int[] _crossWinding = new int[64];
    private float[] _cover = Array.Empty<float>();
    /// <summary>
    /// Changes in full coverage from one column to the next. A running sum in EmitRow turns them
    /// into values, so a wide span costs four writes, not one per pixel.
    /// </summary>
    private float[] _delta = Array.Empty<float>();
    private float[] _row = Array.Empty<float>();
    private float _minX;
    private float _maxX;
    private float _minY;
    private float _maxY;

    public int EdgeCount => _edgeCount;

    /// <summary>The pixel box around every edge added (empty when there are none).</summary>
    public (int X0, int Y0, int X1, int Y1) Bounds =>
        _edgeCount == 0 ? (0, 0, 0, 0) : ((int)MathF.Floor(_minX), (int)MathF.Floor(_minY), (int)MathF.Ceiling(_maxX) + 1, (int)MathF.Ceiling(_maxY));

    /// <summary>
    /// Call this before adding the first edge. It sets the bounds to an inverted, empty box; the
    /// zeros they hold after construction would pull the origin into the bounds.
    /// </summary>
    public void Clear()
    {
        _edgeCount = 0;
        _minX = float.MaxValue;
        _maxX = float.MinValue;
        _minY = float.MaxValue;
        _maxY = float.MinValue;
    }

    /// <summary>Adds every contour of <paramref name="path"/>, each closed back to its start.</summary>
    public void AddPath(FlatPath path)
    {
        for (var c = 0; c < path.ContourCount; c++)
        {
            AddContour(path.ContourPoints(c), 1);
        }
    }

    /// <summary>Adds a closed polygon; <paramref name="winding"/> -1 reverses it.</summary>
    public void AddContour(ReadOnlySpan<Vector2> points, int winding)
    {
        if (points.Length < 2)
        {
            return;
        }

        for (var i = 0; i < points.Length - 1; i++)
        {
            AddEdge(points[i], points[i + 1], winding);
        }

        AddEdge(points[^1], points[0], winding);
    }

    public void AddEdge(Vector2 a, Vector2 b, int winding)
    {
        // Horizontal edges never cross a sub-scanline and would divide by zero in the slope. An
        // edge with a NaN or infinite coordinate is dropped as well.
        if (a.Y == b.Y || !float.IsFinite(a.X) || !float.IsFinite(a.Y) || !float.IsFinite(b.X) || !float.IsFinite(b.Y))
        {
            return;
        }

        // Edges are stored top to bottom, so swapping the ends must also negate the winding to
        // keep the direction of the contour.
        if (a.Y > b.Y)
        {
            (a, b) = (b, a);
            winding = -winding;
        }

        if (_edgeCount == _edges.Length)
        {
            Array.Resize(ref _edges, _edges.Length * 2);
            Array.Resize(ref _keys, _edges.Length);
        }

        _edges[_edgeCount] = new RasterEdge
        {
            YTop = a.Y,
            YBottom = b.Y,
            XTop = a.X,
            Slope = (b.X - a.X) / (b.Y - a.Y),
            XMin = MathF.Min(a.X, b.X),
            XMax = MathF.Max(a.X, b.X),
            Winding = winding,
        };
        _keys[_edgeCount] = a.Y;
        _edgeCount++;
        _minX = MathF.Min(_minX, MathF.Min(a.X, b.X));
        _maxX = MathF.Max(_maxX, MathF.Max(a.X, b.X));
        _minY = MathF.Min(_minY, a.Y);
        _maxY = MathF.Max(_maxY, b.Y);
    }

    /// <summary>
    /// Fills the edges added since <see cref="Clear"/> inside the pixel box [x0, x1) x [y0, y1), handing each
    /// covered row to <paramref name="sink"/>. The edges are kept, so the same shape can be rendered again.
    /// </summary>
    public void Render(FillRule rule, int x0, int y0, int x1, int y1, ICoverageSink sink)
    {
        if (_edgeCount == 0 || x1 <= x0)
        {
            return;
        }

        // Columns index the buffers directly, so x0 must not be negative. A span clipped at the
        // right limit can touch column x1 itself, which needs a slot beyond the box.
        EnsureRowBuffers(x1 + 2);
        // The scan below takes edges in order of YTop through a single index, so they must be
        // sorted. Sorting on each call lets edges be added between renders.
        Array.Sort(_keys, _edges, 0, _edgeCount);

        var rowStart = Math.Max(y0, (int)MathF.Floor(_minY));
        var rowEnd = Math.Min(y1, (int)MathF.Ceiling(_maxY));
        var next = 0;
        var activeCount = 0;
        var evenOdd = rule == FillRule.EvenOdd;
        float left = x0, right = x1;

        for (var y = rowStart; y < rowEnd; y++)
        {
            var touchedMin = int.MaxValue;
            var touchedMax = -1;
            for (var s = 0; s < SUBSAMPLES; s++)
            {
                // Samples sit in the middle of each sub-row: y + 1/32, y + 3/32, up to y + 31/32.
                var sy = y + (s + 0.5f) * INV_SUBSAMPLES;

                // An edge covers YTop <= sy < YBottom, so a vertex shared by two edges that
                // continue downwards counts once. Edges that end before this sample, because they
                // are short or lie above the box, are passed over for good.
                while (next < _edgeCount && _edges[next].YTop <= sy)
                {
                    if (_edges[next].YBottom > sy)
                    {
                        if (activeCount == _active.Length)
                        {
                            GrowActive();
                        }

                        _active[activeCount++] = next;
                    }

                    next++;
                }

                // Drop finished edges and gather crossings, kept sorted by insertion.
                var crossCount = 0;
                var keep = 0;
                for (var i = 0; i < activeCount; i++)
                {
                    var ei = _active[i];
                    ref var e = ref _edges[ei];
                    if (e.YBottom <= sy)
                    {
                        continue;
                    }

                    _active[keep++] = ei;
                    // The clamp keeps rounding from pushing the crossing outside the edge's own
                    // extent, which matters for nearly horizontal edges with huge slopes.
                    var x = Math.Clamp(e.XTop + (sy - e.YTop) * e.Slope, e.XMin, e.XMax);
                    var j = crossCount++;
                    while (j > 0 && _crossX[j - 1] > x)
                    {
                        _crossX[j] = _crossX[j - 1];
                        _crossWinding[j] = _crossWinding[j - 1];
                        j--;
                    }

                    _crossX[j] = x;
                    _crossWinding[j] = e.Winding;
                }

                // The list was compacted in place during the loop; only the first keep entries are
                // still live.
                activeCount = keep;
                if (crossCount < 2)
                {
                    continue;
                }

                var winding = 0;
                var spanStart = 0f;
                for (var i = 0; i < crossCount; i++)
                {
                    // A span opens or closes only where the inside state flips. For two nested
                    // contours of the same direction the winding runs 1, 2, 1, 0: non-zero fills
                    // one span across all of it, while even-odd leaves a hole where it is 2.
                    var wasInside = evenOdd ? (winding & 1) != 0 : winding != 0;
                    winding += _crossWinding[i];
                    var isInside = evenOdd ? (winding & 1) != 0 : winding != 0;
                    if (isInside == wasInside)
                    {
                        continue;
                    }

                    if (isInside)
                    {
                        spanStart = _crossX[i];
                    }
                    else
                    {
                        var xa = MathF.Max(spanStart, left);
                        var xb = MathF.Min(_crossX[i], right);
                        if (xb > xa)
                        {
                            AccumulateSpan(xa, xb, ref touchedMin, ref touchedMax);
                        }
                    }
                }
            }

            if (touchedMax >= 0)
            {
                EmitRow(y, touchedMin, touchedMax, x1, sink);
            }

            // With no active edge and none left to start, the remaining rows are empty.
            if (activeCount == 0 && next >= _edgeCount)
            {
                break;
            }
        }
    }

    /// <summary>
    /// Adds the span's overlap with each pixel for one sub-scanline. From 2.25 to 5.5, column 2
    /// gets 0.75, columns 3 and 4 get 1 through _delta, and column 5 gets 0.5, in total 3.25. For
    /// neighbouring columns the two _delta writes cancel out.
    /// </summary>
    private void AccumulateSpan(float xa, float xb, ref int touchedMin, ref int touchedMax)
    {
        var ia = (int)xa;
        var ib = (int)xb;
        if (ia == ib)
        {
            _cover[ia] += xb - xa;
        }
        else
        {
            _cover[ia] += ia + 1 - xa;
            _delta[ia + 1] += 1f;
            _delta[ib] -= 1f;
            _cover[ib] += xb - ib;
        }

        if (ia < touchedMin)
        {
            touchedMin = ia;
        }

        if (ib > touchedMax)
        {
            touchedMax = ib;
        }
    }

    /// <summary>
    /// Sums up the row, scales it to 0..1 and zeroes the entries it read, so the next row starts
    /// clean. The sink gets _row indexed by absolute x and must use it before returning, as later
    /// rows overwrite it.
    /// </summary>
    private void EmitRow(int y, int xMin, int xMax, int xLimit, ICoverageSink sink)
    {
        var run = 0f;
        for (var x = xMin; x <= xMax; x++)
        {
            run += _delta[x];
            var c = (_cover[x] + run) * INV_SUBSAMPLES;
            // Spans of one sub-scanline do not overlap, so only rounding can take the sum above 1.
            _row[x] = c > 1f ? 1f : c;
            _cover[x] = 0f;
            _delta[x] = 0f;
        }

        // A span that ends exactly at the limit marks column xLimit, which has to be zeroed above
        // but not passed on.
        var end = Math.Min(xMax + 1, xLimit);
        if (end > xMin)
        {
            sink.CoverageRow(y, xMin, end, _row);
        }
    }

    /// <summary>
    /// New arrays need no copy of the old contents, because EmitRow leaves the sums at zero after
    /// each row.
    /// </summary>
    private void EnsureRowBuffers(int size)
    {
        if (_cover.Length < size)
        {
            _cover = new float[size];
            _delta = new float[size];
            _row = new float[size];
        }
    }

    /// <summary>
    /// Each active edge gives at most one crossing, so the crossing arrays only need to match the
    /// length of _active.
    /// </summary>
    private void GrowActive()
    {
        Array.Resize(ref _active, _active.Length * 2);
        Array.Resize(ref _crossX, _active.Length);
        Array.Resize(ref _crossWinding, _active.Length);
    }
}
