/*
 * Shades a pixel row by projecting its first pixel centre onto the gradient's axis, then stepping
 * that position by a constant per pixel and looking each colour up in the ramp.
 */
using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>Colour changes along the line from <see cref="Start"/> to <see cref="End"/>, constant across it.</summary>
public sealed class LinearGradient : Gradient
{
    /// <summary>
    /// At least one stop is required; the base constructor builds the ramp, which throws on an
    /// empty array.
    /// </summary>
    public LinearGradient(Vector2 start, Vector2 end, params GradientStop[] stops)
        : base(stops)
    {
        Start = start;
        End = end;
    }

    public LinearGradient(Vector2 start, Vector2 end, Color from, Color to)
        : this(start, end, new GradientStop(0f, from), new GradientStop(1f, to))
    {
    }

    public Vector2 Start { get; }

    public Vector2 End { get; }

    internal override void Shade(in Matrix3x2 deviceToUser, int x0, int y, Span<Vector4> dest)
    {
        var axis = End - Start;
        var len2 = axis.LengthSquared();
        // Start and End nearly coincide, so there is no direction to divide by and the row takes
        // the ramp's end colour.
        if (len2 <= 1e-12f)
        {
            dest.Fill(Ramp.At(1f));
            return;
        }

        // Dividing by the squared length makes the dot product 0 at Start and 1 at End. From (0,0)
        // to (100,0) under an identity matrix, pixel 0 gets t = 0.005 and each step adds 0.01.
        axis /= len2;
        var u = Vector2.Transform(new Vector2(x0 + 0.5f, y + 0.5f), deviceToUser);
        var t = Vector2.Dot(u - Start, axis);
        // One device pixel to the right moves the user point by (M11, M12); translation does not
        // affect the step.
        var dt = Vector2.Dot(new Vector2(deviceToUser.M11, deviceToUser.M12), axis);
        for (var i = 0; i < dest.Length; i++)
        {
            dest[i] = Ramp.At(t);
            t += dt;
        }
    }
}
