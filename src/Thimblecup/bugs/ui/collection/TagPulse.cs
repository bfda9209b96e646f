using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>A tag's gentle idle motion: it swells and settles, slowly, on real time so a paused game still breathes.</summary>
public sealed class TagPulse : Component
{
    private float _amount = 0.06f;
    private float _speed = 3f;
    private float _phase;

    public void Configure(float amount, float speed, float phase) => (_amount, _speed, _phase) = (amount, speed, phase);

    protected override void Update()
    {
        var s = 1f + (_amount * (0.5f + (0.5f * MathF.Sin(((float)Time.RealTime * _speed) + _phase + (Transform.GetHashCode() % 7)))));
        Transform.LocalScale = new Vector2(s, s);
    }
}
