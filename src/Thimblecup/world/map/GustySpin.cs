using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>Turns its object steadily, with a slow gust now and then (windmill sails).</summary>
public sealed class GustySpin : Component
{
    private const float DEGREES_PER_SECOND = 40f;

    private float _time;

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        _time += dt;
        var gust = 1f + 0.5f * MathF.Max(0f, MathF.Sin(_time * 0.35f));
        Transform.LocalRotation = (Transform.LocalRotation + DEGREES_PER_SECOND * gust * dt) % 360f;
    }
}
