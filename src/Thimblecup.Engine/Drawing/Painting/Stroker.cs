/*
 * Builds stroke outlines and adds them to a Rasterizer, which the caller must clear beforehand and
 * render afterwards. Stroke stores the settings for the call in fields, then StrokeContour cleans
 * up each contour and emits its segments, joins and caps. Each piece goes through Begin, Push and
 * End: Push maps points to device space and End evens out the orientation. The line and polygon
 * buffers are reused, so an instance can run one stroke at a time.
 */
using System.Numerics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Turns polylines into the outline of their stroke as a union of small polygons: one quad per segment,
/// a wedge per join and a piece per cap. Every piece is handed to the rasterizer with the same orientation
/// and filled non-zero, so overlaps merge without seams and no polygon clipping is needed. Geometry is
/// built in user units and mapped to device pixels piece by piece.
/// </summary>
internal sealed class Stroker
{
    private Vector2[] _line = new Vector2[256];
    private Vector2[] _poly = new Vector2[64];
    private int _polyCount;
    private Rasterizer _raster = null!;
    private Matrix3x2 _toDevice;
    private float _half;
    private float _arcStep;

    public void Stroke(FlatPath path, StrokeStyle style, Matrix3x2 toDevice, float tolerance, Rasterizer raster)
    {
        // Written as a negated test so that a NaN width is rejected along with zero and negative
        // ones.
        if (!(style.Width > 0f))
        {
            return;
        }

        _raster = raster;
        _toDevice = toDevice;
        // A chord over angle t strays half * (1 - cos(t / 2)) from the arc, solved here for t.
        // With half 5 and tolerance 0.25 the step is about 0.635 radians, or 10 steps for a full
        // circle. The first test also keeps Acos within its domain when the tolerance is large.
        // Tolerance is in user units, like the width.
        _half = style.Width * 0.5f;
        // Largest angle step whose chord stays within tolerance of the round edge.
        _arcStep = tolerance >= _half ? MathF.PI / 2f : MathF.Min(MathF.PI / 2f, 2f * MathF.Acos(1f - tolerance / _half));
        // The lower limit caps a full circle at 126 steps, however wide the stroke or small the
        // tolerance.
        _arcStep = MathF.Max(_arcStep, 0.05f);

        for (var c = 0; c < path.ContourCount; c++)
        {
            StrokeContour(path.ContourPoints(c), path.IsClosed(c), style);
        }
    }

    private void StrokeContour(ReadOnlySpan<Vector2> source, bool closed, StrokeStyle style)
    {
        var n = Dedupe(source);
        // Dedupe compares only neighbours, so a closed contour that repeats its start at the end
        // is trimmed here. Otherwise the closing segment would have no length and no direction.
        if (closed && n > 1 && Vector2.DistanceSquared(_line[0], _line[n - 1]) < 1e-12f)
        {
            n--;
        }

        if (n == 0)
        {
            return;
        }

        var pts = _line.AsSpan(0, n);
        if (n == 1)
        {
            Dot(pts[0], style.Cap);
            return;
        }

        // Two points have no area to go round, so they are drawn as an open line with caps.
        if (n == 2)
        {
            closed = false;
        }

        // Four points give four segments and four joins when closed, but three segments, two joins
        // and two caps when open.
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            Segment(pts[i], pts[(i + 1) % n]);
        }

        if (closed)
        {
            for (var i = 0; i < n; i++)
            {
                Join(pts[(i - 1 + n) % n], pts[i], pts[(i + 1) % n], style);
            }
        }
        else
        {
            for (var i = 1; i < n - 1; i++)
            {
                Join(pts[i - 1], pts[i], pts[i + 1], style);
            }

            Cap(pts[0], Vector2.Normalize(pts[0] - pts[1]), style.Cap);
            Cap(pts[n - 1], Vector2.Normalize(pts[n - 1] - pts[n - 2]), style.Cap);
        }
    }

    /// <summary>
    /// Copies the usable points into _line and returns their count. Points that are not finite, or
    /// within 1e-6 of the last one kept, are skipped, because normalizing a zero-length segment
    /// gives NaN.
    /// </summary>
    private int Dedupe(ReadOnlySpan<Vector2> source)
    {
        if (_line.Length < source.Length)
        {
            _line = new Vector2[Math.Max(source.Length, _line.Length * 2)];
        }

        var n = 0;
        foreach (var p in source)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                continue;
            }

            if (n == 0 || Vector2.DistanceSquared(_line[n - 1], p) > 1e-12f)
            {
                _line[n++] = p;
            }
        }

        return n;
    }

    private void Segment(Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        var nrm = Perp(d) * _half;
        Begin();
        Push(a + nrm);
        Push(b + nrm);
        Push(b - nrm);
        Push(a - nrm);
        End();
    }

    private void Join(Vector2 prev, Vector2 p, Vector2 next, StrokeStyle style)
    {
        var d0 = Vector2.Normalize(p - prev);
        var d1 = Vector2.Normalize(next - p);
        var cross = d0.X * d1.Y - d0.Y * d1.X;
        var dot = Vector2.Dot(d0, d1);
        // The unsigned angle between the directions, from 0 for straight on to pi for a full
        // reversal.
        var turn = MathF.Abs(MathF.Atan2(cross, dot));
        // The two quads practically meet here, so there is no gap worth a wedge.
        if (turn < 1e-4f)
        {
            return;
        }

        // The gap to fill is on the side away from the turn.
        var side = cross > 0f ? -1f : 1f;
        var n0 = Perp(d0) * (_half * side);
        var n1 = Perp(d1) * (_half * side);
        // Turns n0 into n1 the short way round. Going (1, 0) then (0, 1), cross is 1 and side is
        // -1, so n0 = (0, -half), and a sweep of +pi/2 takes it to n1 = (half, 0).
        var sweep = side > 0f ? -turn : turn;

        Begin();
        Push(p);
        switch (style.Join)
        {
            case LineJoin.Round:
                Arc(p, n0, sweep);
                break;
            // The ratio of mitre length to stroke width. At a limit of 4, a 90 degree turn gives
            // 1.41 and passes, while a 160 degree turn gives 5.76 and falls through to the flat
            // bevel.
            case LineJoin.Miter when 1f / MathF.Cos(turn / 2f) <= style.MiterLimit:
                Push(p + n0);
                // The tip lies on the bisector of both normals, where the two outer edges meet.
                Push(p + Vector2.Normalize(n0 + n1) * (_half / MathF.Cos(turn / 2f)));
                Push(p + n1);
                break;
            default:
                Push(p + n0);
                Push(p + n1);
                break;
        }

        End();
    }

    /// <summary>A cap at an open end; <paramref name="outward"/> points away from the line.</summary>
    private void Cap(Vector2 p, Vector2 outward, LineCap cap)
    {
        var nrm = Perp(outward) * _half;
        switch (cap)
        {
            case LineCap.Round:
                Begin();
                // Starting at -nrm, a positive half turn passes through outward, so the half disc
                // bulges away from the line. Cap values without a case add nothing, leaving the
                // end flat.
                Arc(p, -nrm, MathF.PI);
                End();
                break;
            case LineCap.Square:
                Begin();
                Push(p + nrm);
                Push(p + nrm + outward * _half);
                Push(p - nrm + outward * _half);
                Push(p - nrm);
                End();
                break;
        }
    }

    /// <summary>
    /// A contour reduced to a single point has no direction, so its square is aligned to the user
    /// axes.
    /// </summary>
    private void Dot(Vector2 p, LineCap cap)
    {
        switch (cap)
        {
            case LineCap.Round:
                Begin();
                Arc(p, new Vector2(_half, 0f), MathF.Tau);
                End();
                break;
            case LineCap.Square:
                Begin();
                Push(p + new Vector2(-_half, -_half));
                Push(p + new Vector2(_half, -_half));
                Push(p + new Vector2(_half, _half));
                Push(p + new Vector2(-_half, _half));
                End();
                break;
        }
    }

    /// <summary>Points from <c>center + from</c> turning by <paramref name="sweep"/>, both ends included.</summary>
    private void Arc(Vector2 center, Vector2 from, float sweep)
    {
        // Rounding up keeps each step within _arcStep, and at least one step makes sure the end
        // point is pushed.
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / _arcStep));
        var (s, c) = MathF.SinCos(sweep / steps);
        var v = from;
        Push(center + v);
        for (var i = 0; i < steps; i++)
        {
            v = new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
            Push(center + v);
        }
    }

    private static Vector2 Perp(Vector2 d) => new(-d.Y, d.X);

    private void Begin() => _polyCount = 0;

    private void Push(Vector2 userPoint)
    {
        if (_polyCount == _poly.Length)
        {
            Array.Resize(ref _poly, _poly.Length * 2);
        }

        _poly[_polyCount++] = Vector2.Transform(userPoint, _toDevice);
    }

    /// <summary>
    /// Computes twice the signed area and passes a winding that makes every piece count as
    /// positive. Opposite windings would cancel to zero where pieces overlap and leave holes. The
    /// test uses device points, so a mirroring transform is handled too. Pieces with almost no area
    /// are dropped.
    /// </summary>
    private void End()
    {
        var pts = _poly.AsSpan(0, _polyCount);
        var area = 0f;
        for (var i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            area += a.X * b.Y - b.X * a.Y;
        }

        if (MathF.Abs(area) > 1e-9f)
        {
            _raster.AddContour(pts, area > 0f ? 1 : -1);
        }
    }
}
