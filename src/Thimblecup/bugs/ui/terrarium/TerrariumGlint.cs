/*
 * Runs a looping glint from a clock started by Configure, which must come after the image is
 * placed because that position becomes the start of the slide.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>A glint on the pond that brightens, slides a little along the surface and fades, over and over.</summary>
public sealed class TerrariumGlint : Component
{
    private const float PERIOD = 3.4f;
    private const float SLIDE = 30f;

    private Image? _image;
    private Vector2 _home;
    private float _time;

    public void Configure(Image image, float phase)
    {
        ArgumentNullException.ThrowIfNull(image);
        _image = image;
        _home = image.RectTransform.AnchoredPosition;
        // A phase of 0.5 starts 1.7 seconds in, so glints given different phases don't pulse
        // together.
        _time = phase * PERIOD;
    }

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        // Each wrap jumps back to the start unseen, since alpha is near zero at both ends.
        var t = _time % PERIOD / PERIOD;
        if (_image == null)
        {
            return;
        }

        _image.RectTransform.AnchoredPosition = _home + new Vector2(SLIDE * t, 0f);
        _image.Color = _image.Color.WithAlpha(MathF.Sin(t * MathF.PI) * 0.9f);
    }
}
