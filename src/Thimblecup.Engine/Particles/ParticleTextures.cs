using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Particles;

/// <summary>Small white pictures made in code, once, for particles to tint.</summary>
public static class ParticleTextures
{
    private const int SIZE = 32;

    private static Sprite? _softDot;
    private static Sprite? _star;

    /// <summary>A round dot whose alpha falls off smoothly from the centre to the edge.</summary>
    public static Sprite SoftDot => _softDot ??= Make("particle-soft-dot", static (x, y) =>
    {
        var a = 1f - MathF.Sqrt(x * x + y * y);
        return MathUtil.SmoothStep(a);
    });

    /// <summary>A four-pointed twinkle: a bright core and two thin crossed rays.</summary>
    public static Sprite Star => _star ??= Make("particle-star", static (x, y) =>
    {
        var ax = MathF.Abs(x);
        var ay = MathF.Abs(y);
        var rayH = MathF.Exp(-ay * 14f) * (1f - ax);
        var rayV = MathF.Exp(-ax * 14f) * (1f - ay);
        var core = MathUtil.SmoothStep(1f - MathF.Sqrt(x * x + y * y) * 2.5f);
        return MathUtil.Clamp01(MathF.Max(core, MathF.Max(rayH, rayV)));
    });

    /// <summary>Builds a white texture whose alpha is <paramref name="alpha"/> over [-1, 1] x [-1, 1].</summary>
    private static Sprite Make(string name, Func<float, float, float> alpha)
    {
        var tex = new Texture(SIZE, SIZE, name);
        for (var py = 0; py < SIZE; py++)
        {
            for (var px = 0; px < SIZE; px++)
            {
                var x = (px + 0.5f) / SIZE * 2f - 1f;
                var y = (py + 0.5f) / SIZE * 2f - 1f;
                var a = (byte)Math.Clamp((int)MathF.Round(alpha(x, y) * 255f), 0, 255);
                tex.SetPixel(px, py, new Color32(255, 255, 255, a));
            }
        }

        tex.MarkChanged();
        return new Sprite(tex, name: name);
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _softDot = null;
        _star = null;
    }
}
