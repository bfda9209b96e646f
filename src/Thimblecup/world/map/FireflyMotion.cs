using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>A firefly wandering around its home spot, glowing on and off.</summary>
public sealed class FireflyMotion : Component
{
    internal Image? _image;
    internal Vector2 _home;
    internal float _range = 30f;
    internal int _seed;
    private float _time;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        var x = Noise.Value(_time * 0.4f, _seed * 3.7f, _seed) - 0.5f;
        var y = Noise.Value(_seed * 5.1f, _time * 0.4f, _seed + 1) - 0.5f;
        if (Transform is RectTransform rect)
        {
            rect.AnchoredPosition = _home + new Vector2(x, y) * 2f * _range;
        }

        if (_image != null)
        {
            var glow = 0.5f + 0.5f * MathF.Sin(_time * 2.2f + _seed * 1.3f);
            _image.Color = _image.Color.WithAlpha(0.15f + 0.85f * glow * glow);
        }
    }
}
