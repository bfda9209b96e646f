namespace Thimblecup.Audio;

/// <summary>Music tracks and ambiance tracks share one list of names. The numbers are stored in content, so never renumber.</summary>
public enum EMusicName
{
    None = 0,
    Menu = 1,
    Map = 2,
    Capture = 3,
    Fight = 4,
    FightBoss = 5,
    Farm = 6,
    Lake = 7,
    Forest = 8,
    Swamp = 9,
    FightWin = 10,
    FightLose = 11,
    Ending = 12,
}
