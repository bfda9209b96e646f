using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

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
        // In SIMD registers: clamp, round (truncating x + 0.5 of a non-negative value), narrow to 16 bits.
        var s = Vector4.Clamp(v * SCALE, Vector4.Zero, new Vector4(SCALE)) + new Vector4(0.5f);
        var words = Vector128.ConvertToInt32(s.AsVector128()).AsUInt32();
        var packed = Vector128.Narrow(words, words).AsUInt64().ToScalar();
        return Unsafe.As<ulong, PremultipliedPixel>(ref packed);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector4 ToVector4()
    {
        var packed = Unsafe.As<PremultipliedPixel, ulong>(ref Unsafe.AsRef(in this));
        var words = Vector128.WidenLower(Vector128.CreateScalarUnsafe(packed).AsUInt16());
        return (Vector128.ConvertToSingle(words.AsInt32()) * INV_SCALE).AsVector4();
    }
}
