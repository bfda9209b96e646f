using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Persistence;

namespace Thimblecup.Frame.Inputs;

/// <summary>
/// The scene's one hover tooltip. While shown it follows the pointer, after every per-frame update, and
/// flips to whichever side of the pointer has room: past 60 % of the screen it hangs to the left (or above),
/// before 40 % to the right (or below), and in between it keeps the side it had, so it does not flicker.
/// Hanging right and below, it moves a little right of the pointer, clear of the cursor's arrow.
/// Pivots here are y-down: (0, 0) hangs the tooltip from its top-left corner.
/// </summary>
public sealed class TooltipManager : Singleton<TooltipManager>
{
    public const float REFERENCE_SCREEN_HEIGHT = 1080f;

    private const float FLIP_HIGH = 0.6f;
    private const float FLIP_LOW = 0.4f;

    private TooltipParts? _parts;
    private float _tooltipOffset = 5f;
    private float _tooltipOffsetBigMouse = 15f;
    private SceneObject? _tooltipObject;
    private RectTransform? _tooltipTransform;
    private Label? _tooltipText;
    private Vector2 _currentPivot;
    private Vector2 _currentOffset;
    private Action? _fitToText;

    /// <summary>What <see cref="Wire"/> was given.</summary>
    internal TooltipParts Parts => _parts ?? throw new InvalidOperationException("TooltipManager was not wired");

    /// <summary>Takes the tooltip's objects, once, when the scene is assembled.</summary>
    internal void Wire(TooltipParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        _tooltipObject = parts.TooltipObject;
        _tooltipTransform = parts.TooltipTransform;
        _tooltipText = parts.TooltipText;
        _fitToText = parts.FitToText;
        _tooltipOffset = parts.TooltipOffset;
        _tooltipOffsetBigMouse = parts.TooltipOffsetBigMouse;
    }

    public Vector2 CurrentPivot => _currentPivot;

    /// <summary>The last offset from the pointer, in screen pixels.</summary>
    public Vector2 CurrentOffset => _currentOffset;

    public static bool IsShown => LiveInstance?._tooltipObject is { ActiveSelf: true };

    public static string Text => LiveInstance?._tooltipText?.Text ?? "";

    public static void ActivateTooltip(string text)
    {
        var manager = RequireLive(nameof(ActivateTooltip));
        if (manager == null)
        {
            return;
        }

        if (manager._tooltipText != null)
        {
            manager._tooltipText.Text = text;
        }

        manager._fitToText?.Invoke();
        manager._tooltipObject?.SetActive(true);
        manager.Follow();
    }

    // A hovered control that is switched off while its scene unloads may ask after the manager is gone: nothing to hide then.
    public static void DeactivateTooltip() => LiveInstance?._tooltipObject?.SetActive(false);

    protected override void Start() => _tooltipObject?.SetActive(false);

    protected override void LateUpdate()
    {
        if (_tooltipObject is { ActiveSelf: true })
        {
            Follow();
        }
    }

    /// <summary>Works out the pivot and offset for a pointer at <paramref name="pointer"/> (screen pixels, y down) and places the tooltip there.</summary>
    internal void Place(Vector2 pointer, float screenWidth, float screenHeight)
    {
        _currentPivot = new Vector2(Side(pointer.X / screenWidth, _currentPivot.X), Side(pointer.Y / screenHeight, _currentPivot.Y));
        if (_currentPivot == Vector2.Zero)
        {
            // Smaller screens scale the interface down; the offset shrinks less, so the arrow stays clear.
            var offset = SettingsData.IsBigHand ? _tooltipOffsetBigMouse : _tooltipOffset;
            _currentOffset = new Vector2(offset * ((REFERENCE_SCREEN_HEIGHT / screenHeight - 1f) * 0.5f + 1f), 0f);
        }
        else
        {
            _currentOffset = Vector2.Zero;
        }

        if (_tooltipTransform != null)
        {
            _tooltipTransform.AnchorMin = Vector2.Zero;
            _tooltipTransform.AnchorMax = Vector2.Zero;
            _tooltipTransform.Pivot = _currentPivot;
            _tooltipTransform.AnchoredPosition = Input.ToReference(pointer + _currentOffset);
        }
    }

    private void Follow() => Place(PointerScreenPosition(), Screen.Width, Screen.Height);

    private static float Side(float fraction, float previous) => fraction >= FLIP_HIGH ? 1f : fraction <= FLIP_LOW ? 0f : previous;

    private static Vector2 PointerScreenPosition()
    {
        if (Engine.Inputs.VirtualMouse.IsActive)
        {
            return Input.Letterbox.ToScreen(Engine.Inputs.VirtualMouse.Position);
        }

        var touches = Input.Touches;
        return touches.Count > 0 ? touches[0].Position : Input.MouseScreenPosition;
    }
}
