using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;
using Thimblecup.Persistence;

namespace Thimblecup.Frame.Inputs;

/// <summary>
/// The drawn hand pointer. It shows for the software mouse a gamepad moves, and for the real mouse while the
/// big-hand option is on (the system pointer is hidden meanwhile, since it cannot be made larger); it follows
/// the pointer and closes its finger while the click is held. Big-hand scenes and the big-hand option use the large hand;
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
    private bool _isHidingSystemPointer;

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

    /// <summary>The system pointer comes back when the scene (and its drawn hand) goes.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_isHidingSystemPointer)
        {
            _isHidingSystemPointer = false;
            Engine.Hosting.Application.SetSystemPointerVisible(true);
        }
    }

    protected override void LateUpdate()
    {
        if (_cursorObject == null)
        {
            return;
        }

        // The big hand is drawn for the mouse too, in place of the system pointer, which cannot be made larger.
        var isVirtual = Engine.Inputs.VirtualMouse.IsActive;
        var forMouse = !isVirtual && SettingsData.IsBigHand && InputsManager.CurrentScheme == EControlScheme.Mouse;
        var show = isVirtual || forMouse;
        if (_cursorObject.ActiveSelf != show)
        {
            _cursorObject.SetActive(show);
        }

        if (forMouse != _isHidingSystemPointer)
        {
            _isHidingSystemPointer = forMouse;
            Engine.Hosting.Application.SetSystemPointerVisible(!forMouse);
        }

        if (!show || _cursorImage == null)
        {
            return;
        }

        var pressed = isVirtual ? Engine.Inputs.VirtualMouse.LeftButton : Engine.Inputs.Input.GetMouseButton(Engine.Inputs.MouseButton.Left);
        var sprite = _isBig ? (pressed ? _bigPressed : _bigReleased) : (pressed ? _smallPressed : _smallReleased);
        if (sprite != null && _cursorImage.Sprite != sprite)
        {
            _cursorImage.Sprite = sprite;
            _cursorImage.RectTransform.Pivot = sprite.Pivot;
            _cursorImage.SetNativeSize();
        }

        _cursorImage.RectTransform.AnchorMin = System.Numerics.Vector2.Zero;
        _cursorImage.RectTransform.AnchorMax = System.Numerics.Vector2.Zero;
        _cursorImage.RectTransform.AnchoredPosition = isVirtual ? Engine.Inputs.VirtualMouse.Position : Engine.Inputs.Input.MousePosition;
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
