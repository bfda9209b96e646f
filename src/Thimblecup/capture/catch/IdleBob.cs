using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>A gentle breathing motion: the object squashes and stretches a little about its rest scale.</summary>
public sealed class IdleBob : Component
{
    private Vector2 _restScale = Vector2.One;
    private float _phase;

    /// <summary>How far the scale swings (0.03 is three per cent).</summary>
    public float Amount { get; set; } = 0.03f;

    /// <summary>Breaths per second.</summary>
    public float Rate { get; set; } = 0.8f;

    protected override void Start()
    {
        _restScale = Transform.LocalScale;
        _phase = GameRandom.Value * MathF.Tau;
    }

    protected override void Update()
    {
        var s = MathF.Sin(((float)Time.TimeSinceStart * Rate * MathF.Tau) + _phase) * Amount;
        Transform.LocalScale = new Vector2(_restScale.X * (1f - (s * 0.5f)), _restScale.Y * (1f + s));
    }
}
