using System.Numerics;
using System.Runtime.CompilerServices;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// One pixel of a painter's working buffer: premultiplied RGBA in 16-bit fixed point (0 to 65535 for 0 to 1).
/// Eight bytes instead of a <see cref="Vector4"/>'s sixteen, and still 256 steps finer than the 8-bit result,
/// so layered blending rounds no worse than the final write.
/// </summary>
internal readonly struct PremultipliedPixel
{
    private const float SCALE = 65535f;
    private const float INV_SCALE = 1f / 65535f;

    private readonly ushort _r;
    private readonly ushort _g;
    private readonly ushort _b;
    private readonly ushort _a;

    private PremultipliedPixel(ushort r, ushort g, ushort b, ushort a)
    {
        _r = r;
        _g = g;
        _b = b;
        _a = a;
    }

    /// <summary>The alpha, 0 to 1.</summary>
    public float Alpha => _a * INV_SCALE;

    public bool IsClear => _a == 0;

    /// <summary>A premultiplied colour, each part clamped to 0..1 and rounded to the nearest step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static PremultipliedPixel From(Vector4 v)
    {
        var s = Vector4.Clamp(v * SCALE, Vector4.Zero, new Vector4(SCALE)) + new Vector4(0.5f);
        return new PremultipliedPixel((ushort)s.X, (ushort)s.Y, (ushort)s.Z, (ushort)s.W);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector4 ToVector4() => new Vector4(_r, _g, _b, _a) * INV_SCALE;
}
