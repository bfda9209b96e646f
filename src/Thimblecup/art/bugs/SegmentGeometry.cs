using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>Where one body segment lies in figure space: centre, the direction its front points, half sizes and outline.</summary>
internal readonly record struct SegmentGeometry(Vector2 Center, Vector2 Axis, float HalfLength, float HalfHeight, EFigureShape Shape)
{
    /// <summary>Turns the outline upside down (a mantis head is a triangle standing on its point).</summary>
    public bool Inverted { get; init; }

    /// <summary>Points towards the belly side of the axis.</summary>
    public Vector2 Down => new(-Axis.Y, Axis.X);

    public Vector2 Front => Point(1f, 0f);

    public Vector2 Back => Point(-1f, 0f);

    /// <summary>The figure-space point at (u, v) of the segment's own frame.</summary>
    public Vector2 Point(float u, float v)
    {
        // Segments pointing backwards keep their belly down.
        var down = Down;
        if (down.Y < 0f || (down.Y == 0f && Axis.Y > 0f))
        {
            down = -down;
        }

        return Center + Axis * (u * HalfLength) + down * (v * HalfHeight);
    }

    /// <summary>The outline's highest point over the frame position <paramref name="u"/> (where spikes and crests sit).</summary>
    public Vector2 TopAt(float u)
    {
        var best = new Vector2(u, -1f);
        var bestDistance = float.MaxValue;
        foreach (var p in Profile(72))
        {
            if (p.Y >= 0f)
            {
                continue;
            }

            var dist = MathF.Abs(p.X - u);
            if (dist < bestDistance)
            {
                bestDistance = dist;
                best = p;
            }
        }

        return Point(best.X, best.Y);
    }

    /// <summary>The outline's point in the direction of parameter (u, v) on the unit circle, scaled by the shape.</summary>
    public Vector2 Edge(float angle)
    {
        var profile = Profile(72);
        var (s, c) = MathF.SinCos(angle);
        var best = profile[0];
        var bestDot = float.MinValue;
        foreach (var p in profile)
        {
            var d = Vector2.Normalize(p);
            var dot = d.X * c + d.Y * s;
            if (dot > bestDot)
            {
                bestDot = dot;
                best = p;
            }
        }

        return Point(best.X, best.Y);
    }

    /// <summary>The outline in the frame, turned over when <see cref="Inverted"/>.</summary>
    public Vector2[] Profile(int count, float fuzz = 0f)
    {
        var pts = BugShapes.Profile(Shape, count, fuzz);
        if (Inverted)
        {
            for (var i = 0; i < pts.Length; i++)
            {
                pts[i].Y = -pts[i].Y;
            }
        }

        return pts;
    }

    public Rect Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in Profile(48))
        {
            var w = Point(p.X, p.Y);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }

        return Rect.FromMinMax(min, max);
    }
}
