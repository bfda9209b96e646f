namespace Thimblecup.Bugs;

/// <summary>Larger is rarer, so a descending order puts rare bugs first.</summary>
public enum EBugRarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
}
