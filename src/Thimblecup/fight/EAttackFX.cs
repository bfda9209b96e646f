namespace Thimblecup.Fight;

/// <summary>Visual effects a card shows when it takes effect.</summary>
public enum EAttackFX
{
    None = 0,
    Buff = 1,
    Debuff = 2,
    SpecialBuff = 3,
    Special = 4,
    Kick = 5,
    Wind = 6,
    AddCard = 7,
}
