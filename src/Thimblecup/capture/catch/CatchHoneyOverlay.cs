using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>Honey spread over the bar while honey slows the cursor; it runs in and away gently.</summary>
public sealed class CatchHoneyOverlay : Component
{
    private const float FADE_SPEED = 4f;

    private Image? _image;
    private float _alpha;

    /// <summary>The honey picture over the bar, from the builder.</summary>
    internal void Setup(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        _image = image;
    }

    protected override void Update()
    {
        if (_image == null)
        {
            return;
        }

        var target = CatchManager.IsHoneyActive ? 1f : 0f;
        _alpha = target > _alpha ? MathF.Min(target, _alpha + (FADE_SPEED * Time.DeltaTime)) : MathF.Max(target, _alpha - (FADE_SPEED * Time.DeltaTime));
        _image.Color = _image.Color.WithAlpha(_alpha);
    }
}
