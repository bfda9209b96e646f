using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>A place on the map breathes and sways a little, and lifts towards the player while the pointer is over it.</summary>
public sealed class PlaceMotion : Component
{
    private const float HOVER_SCALE = 0.07f;
    private const float HOVER_RATE = 10f;

    private float _phase;
    private float _time;
    private float _hover;

    public bool IsHovered { get; set; }

    /// <summary>Where in its sway the place starts, so neighbours do not move in step.</summary>
    internal void Setup(float phase) => _phase = phase;

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        _time += dt;
        _hover += ((IsHovered ? 1f : 0f) - _hover) * MathF.Min(1f, dt * HOVER_RATE);
        var breathe = 1f + 0.012f * MathF.Sin(_time * 1.4f + _phase);
        Transform.LocalScale = new Vector2(breathe + HOVER_SCALE * _hover);
        Transform.LocalRotation = 0.7f * MathF.Sin(_time * 0.8f + _phase * 1.7f) * (1f - _hover);
    }
}
