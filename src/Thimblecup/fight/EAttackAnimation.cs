namespace Thimblecup.Fight;

/// <summary>Which attack animation the playing bug runs.</summary>
public enum EAttackAnimation
{
    None = 0,
    Attack1 = 1,
    Attack2 = 2,
}
