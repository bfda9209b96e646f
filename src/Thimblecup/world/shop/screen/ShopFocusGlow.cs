using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// Lights a glow behind a control while the keyboard or the pad has it selected, and, for the offers, while
/// the pointer is over it: the player always sees where Submit would land.
/// </summary>
public sealed class ShopFocusGlow : Component
{
    private Selectable? _selectable;
    private SceneObject? _glow;
    private bool _onHover;

    internal void Configure(Selectable selectable, SceneObject glow, bool onHover)
    {
        ArgumentNullException.ThrowIfNull(selectable);
        ArgumentNullException.ThrowIfNull(glow);
        (_selectable, _glow, _onHover) = (selectable, glow, onHover);
        glow.SetActive(false);
    }

    /// <summary>Whether the glow shows now.</summary>
    public bool IsLit => _glow?.ActiveSelf ?? false;

    protected override void LateUpdate()
    {
        if (_selectable == null || _glow == null)
        {
            return;
        }

        var focused = FocusRing.IsShown(_selectable);
        var lit = focused || (_onHover && _selectable.IsHovered && _selectable.IsInteractable());
        if (lit != _glow.ActiveSelf)
        {
            _glow.SetActive(lit);
        }
    }

    protected override void OnDisable() => _glow?.SetActive(false);
}
