using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>A butterfly flitting along the map's trail and back, flapping as it goes.</summary>
public sealed class TrailFlutter : Component
{
    private Vector2[] _points = [];
    private float _speed = 40f;
    private float _distance;
    private float _time;
    /// <summary>
    /// Entry i is the distance along the trail from the first point to point i, so the values never
    /// fall.
    /// </summary>
    private float[] _lengths = [];

    /// <summary>The trail as points in the parent's space, and the speed along it in pixels per second.</summary>
    internal void Setup(Vector2[] points, float speed)
    {
        ArgumentNullException.ThrowIfNull(points);
        _points = points;
        _speed = speed;
    }

    protected override void Start()
    {
        _lengths = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
        {
            _lengths[i] = _lengths[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        }
    }

    protected override void Update()
    {
        if (_points.Length < 2 || Transform is not RectTransform rect)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        _time += dt;
        var total = _lengths[^1];
        _distance = (_distance + _speed * dt) % (total * 2f);
        var forward = _distance <= total;
        var d = forward ? _distance : total * 2f - _distance;
        var i = Math.Max(1, FirstAtOrPast(d));
        var t = (d - _lengths[i - 1]) / MathF.Max(1e-3f, _lengths[i] - _lengths[i - 1]);
        var pos = Vector2.Lerp(_points[i - 1], _points[i], t);
        var bob = MathF.Sin(_time * 3.1f) * 10f;
        rect.AnchoredPosition = pos + new Vector2(0, bob - 26f);
        var flap = 0.35f + 0.65f * MathF.Abs(MathF.Cos(_time * 11f));
        var dir = _points[i] - _points[i - 1];
        var facing = forward ? dir : -dir;
        rect.LocalScale = new Vector2(flap, 1f);
        rect.LocalRotation = MathF.Atan2(facing.Y, facing.X) * 180f / MathF.PI * 0.25f;
    }

    /// <summary>The first point at least <paramref name="distance"/> along the trail (-1 past its end); a loop, as a lambda would allocate each frame.</summary>
    private int FirstAtOrPast(float distance)
    {
        for (var i = 0; i < _lengths.Length; i++)
        {
            if (_lengths[i] >= distance)
            {
                return i;
            }
        }

        return -1;
    }
}
