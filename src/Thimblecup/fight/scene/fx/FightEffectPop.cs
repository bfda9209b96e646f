using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Scene.FX;

/// <summary>
/// A short-lived effect picture: it pops in, drifts, fades and removes itself. The motion runs on game time,
/// so a stopped clock holds it.
/// </summary>
public sealed class FightEffectPop : Component
{
    private SpriteRenderer? _renderer;
    private Image? _image;
    private Vector2 _start;
    private Vector2 _drift;
    private float _life = 0.8f;
    private float _spin;
    private float _age;

    /// <summary>Lasts <paramref name="life"/> seconds, drifting by <paramref name="drift"/> pixels and turning <paramref name="spin"/> degrees.</summary>
    internal void Configure(SpriteRenderer renderer, float life, Vector2 drift, float spin = 0f)
    {
        _renderer = renderer;
        Setup(life, drift, spin);
    }

    /// <summary>The same for a picture on the HUD.</summary>
    internal void Configure(Image image, float life, Vector2 drift, float spin = 0f)
    {
        _image = image;
        Setup(life, drift, spin);
    }

    private void Setup(float life, Vector2 drift, float spin)
    {
        _life = MathF.Max(0.05f, life);
        _drift = drift;
        _spin = spin;
        _start = Transform.LocalPosition;
    }

    public float Age => _age;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        var t = Math.Clamp(_age / _life, 0f, 1f);
        var pop = t < 0.2f ? 0.4f + (t / 0.2f * 0.75f) : 1.15f - (MathF.Min(1f, (t - 0.2f) / 0.3f) * 0.15f);
        Transform.LocalScale = new Vector2(pop, pop);
        Transform.LocalPosition = _start + (_drift * (1f - ((1f - t) * (1f - t))));
        Transform.LocalRotation = _spin * t;
        var alpha = t < 0.65f ? 1f : 1f - ((t - 0.65f) / 0.35f);
        if (_renderer != null)
        {
            _renderer.Color = _renderer.Color.WithAlpha(alpha);
        }

        if (_image != null)
        {
            _image.Color = _image.Color.WithAlpha(alpha);
        }

        if (t >= 1f)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
