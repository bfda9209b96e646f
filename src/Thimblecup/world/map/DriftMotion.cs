using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>Slides its object slowly to the right and brings it back in from the left (cloud shadows).</summary>
public sealed class DriftMotion : Component
{
    private float _speed = 14f;
    private float _from = -400f;
    private float _to = 1900f;

    /// <summary>Pixels per second, and the x it comes back in at once it has passed <paramref name="to"/>.</summary>
    internal void Setup(float speed, float from, float to)
    {
        _speed = speed;
        _from = from;
        _to = to;
    }

    protected override void Update()
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }

        var p = rect.AnchoredPosition;
        p.X += _speed * Time.UnscaledDeltaTime;
        if (p.X > _to)
        {
            p.X = _from;
        }

        rect.AnchoredPosition = p;
    }
}
