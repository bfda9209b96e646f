using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Art.Places;

/// <summary>The idle motion of a painted prop: sway, drift, bob, pulse or spin, on game time so a pause stills the place.</summary>
public sealed class PropMotion : Component
{
    private Vector2 _rest;
    private float _restRotation;
    private float _time;
    private bool _started;

    public EPropMotion Motion { get; set; }

    /// <summary>Degrees of sway, pixels of bob, or the alpha swing of a pulse.</summary>
    public float Amount { get; set; } = 1f;

    /// <summary>Pixels per second of drift, degrees per second of spin, or radians per second of the others.</summary>
    public float Speed { get; set; } = 1f;

    public float Phase { get; set; }

    /// <summary>A drifting prop comes back in on the left once it is this far past the right edge of the screen.</summary>
    public float WrapWidth { get; set; } = 1920f;

    /// <summary>Width of the drifting picture, so it leaves the screen whole before it wraps.</summary>
    public float PictureWidth { get; set; }

    public SpriteRenderer? Renderer { get; set; }

    /// <summary>The brightest alpha of a pulse.</summary>
    public float PulseBase { get; set; } = 1f;

    protected override void Start() => Begin();

    protected override void Update()
    {
        Begin();
        var dt = Time.DeltaTime;
        _time += dt;
        var wave = MathF.Sin(_time * Speed + Phase);
        switch (Motion)
        {
            case EPropMotion.Sway:
                Transform.LocalRotation = _restRotation + Amount * wave;
                break;
            case EPropMotion.Bob:
                Transform.LocalPosition = _rest + new Vector2(0f, Amount * wave);
                break;
            case EPropMotion.Drift:
                var p = Transform.LocalPosition + new Vector2(Speed * dt, 0f);
                var half = PictureWidth * 0.5f;
                if (p.X - half > WrapWidth)
                {
                    p.X = -half;
                }

                Transform.LocalPosition = p;
                break;
            case EPropMotion.Pulse:
                if (Renderer != null)
                {
                    var c = Renderer.Color;
                    Renderer.Color = c.WithAlpha(Math.Clamp(PulseBase - Amount * 0.5f * (1f - wave), 0f, 1f));
                }

                break;
            case EPropMotion.Spin:
                Transform.LocalRotation = _restRotation + Speed * _time;
                break;
        }
    }

    private void Begin()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        _rest = Transform.LocalPosition;
        _restRotation = Transform.LocalRotation;
    }
}
