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
    private Image? _image;
    private Vector2 _home;
    private float _range = 30f;
    private int _seed;
    private float _time;

    /// <summary>The glowing picture, the spot it wanders around, how far it strays, and the seed of its wandering.</summary>
    internal void Setup(Image image, Vector2 home, float range, int seed)
    {
        ArgumentNullException.ThrowIfNull(image);
        _image = image;
        _home = home;
        _range = range;
        _seed = seed;
    }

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
