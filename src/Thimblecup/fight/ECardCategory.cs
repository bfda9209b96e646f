namespace Thimblecup.Fight;

/// <summary>Colours a card's contour; <see cref="Knockback"/> also selects the knockback cost modifiers.</summary>
public enum ECardCategory
{
    None = 0,
    Buff = 1,
    Debuff = 2,
    Knockback = 3,
    Special = 4,
    SpecialBuff = 5,
}
