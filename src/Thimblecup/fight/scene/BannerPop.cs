using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Fight.Scene;

/// <summary>A start banner bounces in each time it is shown and then breathes gently, on game time.</summary>
public sealed class BannerPop : Component
{
    private float _age;

    protected override void OnEnable()
    {
        base.OnEnable();
        _age = 0f;
        Transform.LocalScale = new Vector2(0.3f, 0.3f);
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        var s = _age < 0.18f ? 0.3f + (_age / 0.18f * 0.9f)
            : _age < 0.3f ? 1.2f - ((_age - 0.18f) / 0.12f * 0.2f)
            : 1f + (0.03f * MathF.Sin((_age - 0.3f) * 5f));
        Transform.LocalScale = new Vector2(s, s);
    }
}
