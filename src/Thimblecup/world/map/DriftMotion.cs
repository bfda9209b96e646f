using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>Slides its object slowly to the right and brings it back in from the left (cloud shadows).</summary>
public sealed class DriftMotion : Component
{
    internal float _speed = 14f;
    internal float _from = -400f;
    internal float _to = 1900f;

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
