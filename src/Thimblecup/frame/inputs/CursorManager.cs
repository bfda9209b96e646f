using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;
using Thimblecup.Persistence;

namespace Thimblecup.Frame.Inputs;

/// <summary>
/// The drawn hand pointer. The hardware mouse and fingers have the system's own pointer, so the drawn one
/// shows only for the software mouse a gamepad moves; it follows it and closes its finger while the pad's
/// click is held. Big-hand scenes and the big-hand option use the large hand;
/// <see cref="RefreshCursor"/> applies a change of the option at once.
/// </summary>
public sealed class CursorManager : Singleton<CursorManager>
{
    internal bool _isBigHandScene;
    internal SceneObject? _cursorObject;
    internal Image? _cursorImage;
    internal Sprite? _smallReleased;
    internal Sprite? _smallPressed;
    internal Sprite? _bigReleased;
    internal Sprite? _bigPressed;

    private bool _isBig;

    public static bool IsCursorShown => LiveInstance?._cursorObject is { ActiveSelf: true };

    public static bool IsBigHand => LiveInstance?._isBig ?? false;

    /// <summary>Picks the hand size again (the big-hand option changed).</summary>
    public static void RefreshCursor() => LiveInstance?.Refresh();

    protected override void Start() => Refresh();

    protected override void LateUpdate()
    {
        if (_cursorObject == null)
        {
            return;
        }

        var show = Engine.Inputs.VirtualMouse.IsActive;
        if (_cursorObject.ActiveSelf != show)
        {
            _cursorObject.SetActive(show);
        }

        if (!show || _cursorImage == null)
        {
            return;
        }

        var pressed = Engine.Inputs.VirtualMouse.LeftButton;
        var sprite = _isBig ? (pressed ? _bigPressed : _bigReleased) : (pressed ? _smallPressed : _smallReleased);
        if (sprite != null && _cursorImage.Sprite != sprite)
        {
            _cursorImage.Sprite = sprite;
            _cursorImage.RectTransform.Pivot = sprite.Pivot;
            _cursorImage.SetNativeSize();
        }

        _cursorImage.RectTransform.AnchorMin = System.Numerics.Vector2.Zero;
        _cursorImage.RectTransform.AnchorMax = System.Numerics.Vector2.Zero;
        _cursorImage.RectTransform.AnchoredPosition = Engine.Inputs.VirtualMouse.Position;
    }

    private void Refresh()
    {
        _isBig = _isBigHandScene || SettingsData.IsBigHand;
        if (_cursorImage != null)
        {
            // The next frame picks the sprite of the new size.
            _cursorImage.Sprite = null;
        }
    }
}
