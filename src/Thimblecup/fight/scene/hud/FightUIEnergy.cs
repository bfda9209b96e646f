using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>A side's energy counter: the number, a ring filling towards the next point, a pop when energy is spent ("Use") and a shake when a card costs too much ("No").</summary>
public sealed class FightUIEnergy : Component
{
    public const string ANIMATOR_TRIGGER_USE = "Use";
    public const string ANIMATOR_TRIGGER_NO = "No";

    private Label? _energyText;
    private Image? _fill;
    private Animator? _animator;
    private bool _isPlayer;
    private int _shown = int.MinValue;

    public bool IsPlayer => _isPlayer;

    public string Text => _energyText?.Text ?? "";

    public float Fill => _fill?.FillAmount ?? 0f;

    internal void Configure(bool isPlayer, Label energyText, Image fill, Animator animator)
    {
        _isPlayer = isPlayer;
        _energyText = energyText;
        _fill = fill;
        _animator = animator;
    }

    public void Refresh(int energy)
    {
        if (energy != _shown && _energyText != null)
        {
            _shown = energy;
            _energyText.Text = FightTexts.Number(energy);
        }
    }

    /// <summary>The part of the next point already earned, shown clamped to the ring.</summary>
    public void RefreshFill(float ratio)
    {
        if (_fill != null)
        {
            _fill.FillAmount = Math.Clamp(ratio, 0f, 1f);
        }
    }

    public void PlayUse() => _animator?.SetTrigger(ANIMATOR_TRIGGER_USE);

    public void PlayNo() => _animator?.SetTrigger(ANIMATOR_TRIGGER_NO);
}
