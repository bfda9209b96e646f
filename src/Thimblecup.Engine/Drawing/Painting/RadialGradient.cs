/*
 * Shades a row of pixels by mapping each pixel centre back to user space and looking up its
 * distance from the centre, as a fraction of the radius, in the Ramp.
 */
using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>Colour changes with the distance from <see cref="Center"/>, reaching the last stop at <see cref="Radius"/>.</summary>
public sealed class RadialGradient : Gradient
{
    public RadialGradient(Vector2 center, float radius, params GradientStop[] stops)
        : base(stops)
    {
        Center = center;
        Radius = radius;
    }

    public RadialGradient(Vector2 center, float radius, Color inner, Color outer)
        : this(center, radius, new GradientStop(0f, inner), new GradientStop(1f, outer))
    {
    }

    public Vector2 Center { get; }

    public float Radius { get; }

    internal override void Shade(in Matrix3x2 deviceToUser, int x0, int y, Span<Vector4> dest)
    {
        // A radius near zero would make the division below blow up, so the row takes the colour at
        // position 1.
        if (Radius <= 1e-6f)
        {
            dest.Fill(Ramp.At(1f));
            return;
        }

        var inv = 1f / Radius;
        var u = (Vector2.Transform(new Vector2(x0 + 0.5f, y + 0.5f), deviceToUser) - Center) * inv;
        // The mapping is affine, so one pixel to the right is a constant step. With no transform,
        // centre (10, 10) and radius 5, pixel (12, 10) gives u = (0.5, 0.1), a length of about
        // 0.51.
        var du = new Vector2(deviceToUser.M11, deviceToUser.M12) * inv;
        for (var i = 0; i < dest.Length; i++)
        {
            dest[i] = Ramp.At(u.Length());
            u += du;
        }
    }
}
