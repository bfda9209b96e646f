/*
 * Fills every pixel with one colour, premultiplied once in the constructor. Callers can read it
 * through SolidPremultiplied or have Shade fill a row, which ignores the transform and position.
 */
using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>One flat colour.</summary>
public sealed class SolidPaint : Paint
{
    private readonly Vector4 _premultiplied;

    public SolidPaint(Color color)
    {
        Color = color;
        _premultiplied = Premultiply(color);
    }

    public Color Color { get; }

    internal override bool IsSolid => true;

    internal override Vector4 SolidPremultiplied => _premultiplied;

    internal override void Shade(in Matrix3x2 deviceToUser, int x0, int y, Span<Vector4> dest) => dest.Fill(_premultiplied);
}
