using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// What a fill or stroke is coloured with. A plain <see cref="Color"/> converts to a solid paint, so
/// <c>painter.Fill(path, Color.Hex("#c0392b"))</c> works. Gradient geometry is in user units and follows the
/// painter's transform at the time of drawing.
/// </summary>
public abstract class Paint
{
    public static implicit operator Paint(Color color) => new SolidPaint(color);

    /// <summary>True when every pixel gets the same colour, which lets the compositor skip shading.</summary>
    internal virtual bool IsSolid => false;

    internal virtual Vector4 SolidPremultiplied => Vector4.Zero;

    /// <summary>Writes premultiplied colours for the pixel centres (x0 + i, y) into <paramref name="dest"/>.</summary>
    internal abstract void Shade(in Matrix3x2 deviceToUser, int x0, int y, Span<Vector4> dest);

    internal static Vector4 Premultiply(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Vector4(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
