using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>A ring on the water that widens and fades, again and again.</summary>
public sealed class RippleMotion : Component
{
    private const float PERIOD = 2.6f;

    private Image? _image;
    private float _phase;
    private float _time;

    /// <summary>The ring's picture, and where in its cycle it starts.</summary>
    internal void Setup(Image image, float phase)
    {
        ArgumentNullException.ThrowIfNull(image);
        _image = image;
        _phase = phase;
    }

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        var t = (_time / PERIOD + _phase) % 1f;
        Transform.LocalScale = new Vector2(0.35f + t * 0.9f);
        if (_image != null)
        {
            _image.Color = _image.Color.WithAlpha(0.8f * (1f - t) * MathF.Min(1f, t * 6f));
        }
    }
}
