using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.UI;

/// <summary>
/// Shows a wooden button's state with its painted looks instead of tints: lighter under the pointer,
/// sunk onto its lip while pressed (the lettering or icon goes down with the plank), grey when it cannot
/// be used. A toggle that is on stays sunk. The keyboard's or a pad's selection looks like the pointer hovering and wears the golden <see cref="FocusRing"/>.
/// </summary>
public sealed class WoodButtonLook : Component
{
    private Selectable? _selectable;
    private Image? _plank;
    private RectTransform? _content;
    private Label? _label;
    private Image? _icon;
    private float _sidePadding = 24f;

    /// <summary>Takes the button's plank and what sits on it, once, when the button is built.</summary>
    internal void Wire(WoodButtonParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        (_selectable, _plank, _content) = (parts.Selectable, parts.Plank, parts.Content);
        (_label, _icon, _sidePadding) = (parts.Label, parts.Icon, parts.SidePadding);
    }

    private EWoodButtonState? _shown;

    /// <summary>The size a wooden button is painted for; heights from about 96 keep the plank whole.</summary>
    public static Vector2 DefaultSize => new(340f, UIPaint.BUTTON_HEIGHT - 8f);

    public EWoodButtonState State => _shown ?? EWoodButtonState.Normal;

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (_selectable == null || _plank == null)
        {
            return;
        }

        var state = Compute(_selectable);
        if (state == _shown)
        {
            return;
        }

        _shown = state;
        _plank.Sprite = GameSkin.WoodButton(state);
        var sink = state == EWoodButtonState.Pressed ? UIPaint.BUTTON_PRESS_DEPTH : 0f;
        _content?.Stretch(_sidePadding, UIPaint.BUTTON_PLANK_TOP + sink, _sidePadding, UIPaint.BUTTON_PLANK_BOTTOM - sink);
        if (_icon != null)
        {
            _icon.Color = _selectable is Toggle { IsOn: true } ? GameColors.Honey : Color.White;
        }

        if (_label != null)
        {
            _label.Color = state == EWoodButtonState.Disabled ? Color.Hex("#f4efe6") : GameColors.Cream;
            var outline = _label.SceneObject.GetComponent<TextOutline>();
            if (outline != null)
            {
                outline.OutlineColor = state == EWoodButtonState.Disabled ? Color.Hex("#6f665b") : GameColors.Ink;
            }
        }
    }

    private static EWoodButtonState Compute(Selectable s)
    {
        if (!s.IsInteractable())
        {
            return EWoodButtonState.Disabled;
        }

        if ((s.IsPointerDown && s.IsHovered) || s.CurrentState == SelectionState.Pressed || s is Toggle { IsOn: true })
        {
            return EWoodButtonState.Pressed;
        }

        return s.IsHovered || FocusRing.IsShown(s) ? EWoodButtonState.Hover : EWoodButtonState.Normal;
    }
}
