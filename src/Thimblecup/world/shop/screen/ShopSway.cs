using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// The stall's idle life: its object rocks about its pivot and, for cloth, breathes a little in height, as
/// a breeze would move it. Unscaled time, so it keeps moving while the game is paused or sped up.
/// </summary>
public sealed class ShopSway : Component
{
    private float _degrees = 2f;
    private float _stretch;
    private float _period = 3f;
    private float _time;

    /// <summary>Swing of <paramref name="degrees"/> either way and a height change of <paramref name="stretch"/> (0.02 = 2 %), once every <paramref name="period"/> seconds, from <paramref name="phase"/> (0 to 1).</summary>
    internal void Setup(float degrees, float stretch, float period, float phase)
    {
        _degrees = degrees;
        _stretch = stretch;
        _period = MathF.Max(0.1f, period);
        _time = phase * _period;
    }

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        var t = _time / _period * MathF.Tau;

        // Two waves at unrelated rates, so the motion never looks like a clock.
        var swing = MathF.Sin(t) * 0.75f + MathF.Sin(t * 2.37f + 1.3f) * 0.25f;
        Transform.LocalRotation = swing * _degrees;
        if (_stretch != 0f)
        {
            Transform.LocalScale = new Vector2(1f, 1f + _stretch * MathF.Sin(t * 1.61f + 0.4f));
        }
    }
}
