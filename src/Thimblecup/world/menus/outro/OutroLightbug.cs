using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.World.Menus.Outro;

/// <summary>A light bug of the credits: it rises on real time and is removed once it is above the top of the screen.</summary>
public sealed class OutroLightbug : Component
{
    /// <summary>How far past the top of the screen a light bug's lower edge goes before it is removed.</summary>
    public const float REMOVE_ABOVE = 120f;

    private float _speed = 50f;
    private float _phase;

    public void Configure(float speed, float phase) => (_speed, _phase) = (speed, phase);

    protected override void Update()
    {
        var rect = SceneObject.RectTransform;
        var dt = Time.UnscaledDeltaTime;
        _phase += dt;
        rect.AnchoredPosition += new System.Numerics.Vector2(MathF.Sin(_phase * 1.7f) * 20f * dt, -_speed * dt);
        if (rect.WorldRect.YMax < -REMOVE_ABOVE)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
