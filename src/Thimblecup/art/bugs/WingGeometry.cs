using System.Numerics;
using Thimblecup.Bugs.Figure;

namespace Thimblecup.Art.Bugs;

/// <summary>One wing in figure space: its root, the screen angle it points at (degrees, y down), length and width.</summary>
internal readonly record struct WingGeometry(bool IsFar, bool IsHind, Vector2 Root, float Angle, float Length, float Width, EWingShape Shape)
{
    /// <summary>A moth's roof: a broad fan over the body whatever the outline.</summary>
    public bool Tent { get; init; }

    /// <summary>Length of hind-wing tails relative to the usual (0 for none).</summary>
    public float Tail { get; init; }

    public Vector2 Direction => new(MathF.Cos(Angle * MathF.PI / 180f), MathF.Sin(Angle * MathF.PI / 180f));

    /// <summary>Figure-space point at (x along the wing 0..1, y across −1..1, +1 on the leading edge).</summary>
    public Vector2 Point(float x, float y)
    {
        var d = Direction;
        var across = new Vector2(-d.Y, d.X);

        // The leading edge faces forwards or up, whichever way the wing points.
        if (across.X < 0f || (MathF.Abs(across.X) < 0.2f && across.Y > 0f))
        {
            across = -across;
        }

        return Root + d * (x * Length) + across * (y * Width * 0.5f);
    }

    public WingGeometry Shifted(Vector2 d) => this with { Root = Root + d };
}
