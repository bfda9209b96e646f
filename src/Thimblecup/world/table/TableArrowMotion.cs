using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Table;

/// <summary>
/// Moves the rail's arrow to the tab it points at: it glides there with a little overshoot, then nudges at the
/// tab. It follows <see cref="LeftMenuArrow.Current"/>, so whoever points the arrow needs nothing else.
/// </summary>
public sealed class TableArrowMotion : Component
{
    private const float GLIDE = 16f;
    private const float NUDGE = 6f;
    private const float NUDGE_SPEED = 4.5f;

    private LeftMenuArrow? _arrow;
    private RectTransform? _shape;
    private IReadOnlyDictionary<EArrowPosition, Vector2> _positions = new Dictionary<EArrowPosition, Vector2>();
    private Vector2 _at;
    private float _clock;
    private bool _placed;

    internal void Configure(LeftMenuArrow arrow, RectTransform shape, IReadOnlyDictionary<EArrowPosition, Vector2> positions)
    {
        (_arrow, _shape, _positions) = (arrow, shape, positions);
        _placed = false;
    }

    protected override void Update()
    {
        if (_arrow is not { } arrow || _shape is not { } shape || !_positions.TryGetValue(arrow.Current, out var target))
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        _at = _placed ? Vector2.Lerp(_at, target, MathF.Min(1f, GLIDE * dt)) : target;
        _placed = true;
        SceneObject.RectTransform.AnchoredPosition = _at;
        _clock += dt;
        shape.AnchoredPosition = new Vector2(NUDGE * (0.5f + 0.5f * MathF.Sin(_clock * NUDGE_SPEED)), 0f);
    }
}
