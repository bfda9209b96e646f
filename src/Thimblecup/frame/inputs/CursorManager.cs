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
    private bool _isBigHandScene;
    private SceneObject? _cursorObject;
    private Image? _cursorImage;
    private Sprite? _smallReleased;
    private Sprite? _smallPressed;
    private Sprite? _bigReleased;
    private Sprite? _bigPressed;

    private bool _isBig;

    public static bool IsCursorShown => LiveInstance?._cursorObject is { ActiveSelf: true };

    public static bool IsBigHand => LiveInstance?._isBig ?? false;

    /// <summary>Picks the hand size again (the big-hand option changed).</summary>
    public static void RefreshCursor() => RequireLive(nameof(RefreshCursor))?.Refresh();

    /// <summary>Takes the pointer's object and hands, once, when the scene is assembled.</summary>
    internal void Wire(CursorParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _isBigHandScene = parts.IsBigHandScene;
        _cursorObject = parts.CursorObject;
        _cursorImage = parts.CursorImage;
        _smallReleased = parts.SmallReleased;
        _smallPressed = parts.SmallPressed;
        _bigReleased = parts.BigReleased;
        _bigPressed = parts.BigPressed;
    }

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
