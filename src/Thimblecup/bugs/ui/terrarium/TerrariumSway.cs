using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>Rocks a plant round its foot, slowly and a little unevenly, as if the tank's air moved it.</summary>
public sealed class TerrariumSway : Component
{
    private float _degrees = 4f;
    private float _period = 3f;
    private float _time;

    /// <summary>How far it leans each way, how long one sway lasts, and where in it it starts (0 to 1).</summary>
    public void Configure(float degrees, float period, float phase) => (_degrees, _period, _time) = (degrees, period, phase * period);

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        var a = _time / _period * MathF.Tau;
        Transform.LocalRotation = _degrees * (MathF.Sin(a) * 0.8f + MathF.Sin(a * 2.3f + 1f) * 0.2f);
    }
}
