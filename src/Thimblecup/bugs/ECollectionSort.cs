namespace Thimblecup.Bugs;

/// <summary>Display orders of the collection screen.</summary>
public enum ECollectionSort
{
    LastCaught = 0,
    Favorite = 1,
    Level = 2,
    Rarity = 3,
    Size = 4,
    STR = 5,
    DEF = 6,
    ENG = 7,
    baseSTR = 8,
    baseDEF = 9,
    baseENG = 10,
}
