using Thimblecup.Bugs;

namespace Thimblecup.Fight;

/// <summary>
/// A lasting result of a card. <see cref="Stats"/> holds the stat levels of a <see cref="EModifierEffect.Stats"/>
/// modifier, and the amount of <see cref="EModifierEffect.KnockbackPower"/>, <see cref="EModifierEffect.CostChange"/>
/// and <see cref="EModifierEffect.CostKnockbackChange"/> in its strength. <see cref="IconName"/> names the HUD icon
/// the art code draws. Immutable, so sharing a record is as good as copying it.
/// </summary>
public sealed record FightModifierData(EModifierEffect Effect, FightStats Stats, string IconName, bool IsPermanent, float Duration)
{
    /// <summary>A stat modifier whose levels sum to 0 or more.</summary>
    public bool IsBuff => Effect == EModifierEffect.Stats && Stats.Strength + Stats.Defense + Stats.Energy >= 0;

    /// <summary>A stat modifier whose levels sum to less than 0.</summary>
    public bool IsDebuff => Effect == EModifierEffect.Stats && Stats.Strength + Stats.Defense + Stats.Energy < 0;
}
