namespace Thimblecup.Fight;

/// <summary>What an active fight modifier does to its side.</summary>
public enum EModifierEffect
{
    None = 0,
    Stats = 1,
    Fast = 2,
    KnockbackPower = 3,
    NoKnockback = 4,
    SlowPush = 5,
    NoLose = 6,
    CostChange = 7,
    CostKnockbackChange = 8,
    WindMax = 9,
}
