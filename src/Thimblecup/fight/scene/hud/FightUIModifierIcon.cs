using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Core;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>One active modifier on the HUD: its icon, drained as its time runs out; "Show" flashes it (a knockback it blocked).</summary>
public sealed class FightUIModifierIcon : Component
{
    public const string ANIMATOR_TRIGGER_SHOW = "Show";

    private Image? _background;
    private Image? _foreground;
    private Animator? _animator;
    private FightModifier? _modifier;

    public FightModifier? Modifier => _modifier;

    public float Fill => _foreground?.FillAmount ?? 0f;

    internal void Configure(Image background, Image foreground, Animator animator)
    {
        _background = background;
        _foreground = foreground;
        _animator = animator;
    }

    public void Initialize(FightModifier modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        _modifier = modifier;
        var icon = FightArtCache.ModifierIcon(modifier.Data);
        if (_background != null)
        {
            _background.Sprite = icon;
        }

        if (_foreground != null)
        {
            _foreground.Sprite = icon;
        }

        Refresh();
    }

    /// <summary>The foreground shows the share of the modifier's time left; a permanent one stays full.</summary>
    public void Refresh()
    {
        if (_foreground != null && _modifier != null)
        {
            _foreground.FillAmount = _modifier.IconFillAmount;
        }
    }

    public void Show() => _animator?.SetTrigger(ANIMATOR_TRIGGER_SHOW);
}
