using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Art.UI;

/// <summary>
/// The game's one focus look: a warm golden ring round the control the keyboard or a pad has chosen, so a
/// player without a mouse always sees where Enter or the pad's South would land. A control chosen by a
/// click shows nothing more, and the ring goes as soon as the mouse is used.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>How far the ring stands out of the control's edge, in reference pixels.</summary>
    public const float DEFAULT_MARGIN = 12f;

    private static Sprite? _ring;

    private Selectable? _target;
    private Image? _image;

    /// <summary>The ring's picture: a soft honey halo with a bright gold line, nine-sliced to any size.</summary>
    public static Sprite Ring => _ring ??= Sprite.FromTexture(Painter.MakeTexture(96, 96, p =>
    {
        var shape = new PathBuilder().AddRoundedRect(new Rect(8, 8, 80, 80), 26f);
        p.Stroke(shape, new Color(1f, 0.86f, 0.45f, 0.35f), 12f);
        p.Stroke(shape, Color.Hex("#ffd66b"), 5f);
    }, "ui-focus-ring"), new System.Numerics.Vector4(36, 36, 36, 36));

    /// <summary>Whether <paramref name="target"/> shows its focus look now.</summary>
    public static bool IsShown(Selectable target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.IsSelected && target.IsInteractable() && target.SceneObject.ActiveInHierarchy
            && EventSystem.Current is { SelectedByPointer: false } && InputsManager.IsNavigationFocusShown;
    }

    /// <summary>Rings <paramref name="target"/>: the ring is drawn over <paramref name="host"/> (the control itself unless given), <paramref name="margin"/> outside its edge.</summary>
    public static FocusRing Add(Selectable target, RectTransform? host = null, float margin = DEFAULT_MARGIN)
    {
        ArgumentNullException.ThrowIfNull(target);
        var parent = host ?? target.SceneObject.RectTransform;
        var image = SceneObject.CreateUI("Focus Ring", parent).AddComponent<Image>();
        image.Sprite = Ring;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        image.RectTransform.Stretch(-margin, -margin, -margin, -margin);
        var ring = target.SceneObject.AddComponent<FocusRing>();
        (ring._target, ring._image) = (target, image);
        image.Enabled = false;
        return ring;
    }

    /// <summary>Whether the ring shows now.</summary>
    public bool IsLit => _image is { Enabled: true };

    protected override void LateUpdate()
    {
        if (_target == null || _image == null)
        {
            return;
        }

        var shown = IsShown(_target);
        if (_image.Enabled != shown)
        {
            _image.Enabled = shown;
        }
    }

    protected override void OnDisable()
    {
        if (_image != null)
        {
            _image.Enabled = false;
        }
    }

    [StaticStateReset]
    internal static void Reset() => _ring = null;
}
