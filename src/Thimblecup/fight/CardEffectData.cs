namespace Thimblecup.Fight;

/// <summary>
/// One effect of a card. <see cref="IsOnOpponent"/> aims modifier, energy and random-buff effects at the other
/// side; <see cref="Modifier"/> is what modifier effects add; the two parameters tune strength, amounts and bounds.
/// </summary>
public sealed record CardEffectData(ECardEffect Effect, bool IsOnOpponent, FightModifierData? Modifier, float FloatParam1, float FloatParam2);
