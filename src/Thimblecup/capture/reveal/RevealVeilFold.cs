using System.Runtime.CompilerServices;
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Capture.Reveal;

/// <summary>
/// While the reveal's veil is fully in over the fully blurred place, shows one opaque picture of the blurred place
/// already darkened by the veil, over both: the frame then fills the screen once instead of twice (the two below are
/// hidden and left out). During the fades it shows nothing and the two are drawn as they are.
/// </summary>
[ExecutionOrder(1000)]
public sealed class RevealVeilFold : Component
{
    private sealed record Fold(Sprite Sprite, Color Tint, Color Veil);

    private static readonly ConditionalWeakTable<Texture, Fold> _folded = new();

    private SpriteRenderer? _veil;
    private SpriteRenderer? _fold;
    private float _veilAlpha;

    /// <summary>The veil it stands in for, its own renderer drawn right after it, and the veil's alpha when fully in.</summary>
    internal void Configure(SpriteRenderer veil, SpriteRenderer fold, float veilAlpha) => (_veil, _fold, _veilAlpha) = (veil, fold, veilAlpha);

    protected override void LateUpdate()
    {
        if (_veil is not { } veil || _fold is not { } fold)
        {
            return;
        }

        var blur = CaptureManager.CaptureScene?.FullBlur;
        var folds = blur?.Sprite != null && veil.IsActiveAndEnabled && veil.Color.A >= _veilAlpha - 1e-4f;
        if (folds)
        {
            fold.Sprite = Folded(blur!.Sprite!.Texture, blur.Color, veil.Color.WithAlpha(_veilAlpha));
        }

        fold.Enabled = folds;
    }

    /// <summary>The blurred picture as the window shows it tinted and under the veil: tint times (1 - a) plus veil times a.</summary>
    private static Sprite Folded(Texture blurred, Color tint, Color veil)
    {
        if (_folded.TryGetValue(blurred, out var made) && made.Tint == tint && made.Veil == veil)
        {
            return made.Sprite;
        }

        var a = veil.A;
        var pixels = new Color32[blurred.Pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = blurred.Pixels[i];
            pixels[i] = new Color32(
                Channel(p.R, tint.R, veil.R, a),
                Channel(p.G, tint.G, veil.G, a),
                Channel(p.B, tint.B, veil.B, a),
                255);
        }

        var sprite = new Sprite(new Texture(blurred.Width, blurred.Height, pixels, blurred.Name + " veiled"), pivot: System.Numerics.Vector2.Zero);
        _folded.AddOrUpdate(blurred, new Fold(sprite, tint, veil));
        return sprite;
    }

    private static byte Channel(byte texel, float tint, float veil, float a) =>
        (byte)Math.Clamp((int)MathF.Round((texel / 255f * tint * (1f - a) + veil * a) * 255f), 0, 255);

    [StaticStateReset]
    internal static void Reset() => _folded.Clear();
}
