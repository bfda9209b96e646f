namespace Thimblecup.World.Table;

/// <summary>The screens that take turns on the map scene's table.</summary>
public enum ETableHUDScreen
{
    Map = 0,
    Collection = 1,
    Terrarium = 2,
    FightSetup = 3,
    Shop = 4,
}
