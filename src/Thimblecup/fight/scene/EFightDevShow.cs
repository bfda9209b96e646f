namespace Thimblecup.Fight.Scene;

/// <summary>What a fight developer scene shows.</summary>
public enum EFightDevShow
{
    InProgress = 0,
    Win = 1,
    Lose = 2,

    /// <summary>In progress, with the player's knockback cards played as they come, so kicks and wind show.</summary>
    Kicks = 3,
}
