using Thimblecup.Art.UI;
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Table;

/// <summary>The pause knob lights up under the pointer or the pad's focus and sinks a little while pressed.</summary>
public sealed class PauseKnobLook : Component
{
    private Button? _button;
    private Image? _image;
    private bool? _shownHot;

    internal void Configure(Button button, Image image) => (_button, _image) = (button, image);

    protected override void Update()
    {
        if (_button is not { } button || _image is not { } image)
        {
            return;
        }

        var isHot = button.IsHovered || (FocusRing.IsShown(button));
        if (_shownHot != isHot)
        {
            // Only on a change: the art look-up makes a closure at every call.
            _shownHot = isHot;
            image.Sprite = TableHUDArt.PauseKnob(isHot);
        }
        image.RectTransform.LocalScale = button.IsPointerDown && button.IsHovered ? new Vector2(0.94f) : Vector2.One;
    }
}
