namespace Thimblecup.Fight.Scene;

/// <summary>What a fight developer scene shows.</summary>
public enum EFightDevShow
{
    InProgress = 0,
    Win = 1,
    Lose = 2,
}
