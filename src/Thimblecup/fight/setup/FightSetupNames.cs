namespace Thimblecup.Fight.Setup;

/// <summary>Names of the fight set-up screen's objects that its animations and the map address, shared by the builder and the clips.</summary>
public static class FightSetupNames
{
    public const string CANVAS = "Fight Setup Canvas";
    public const string SCREEN = "Screen";
    public const string BOARD = "Board";
    public const string ACTIONS_BOX = "Actions Box";
    public const string FIGHT_BUTTON = "Fight Button";
    public const string OPPONENT_CARD = "Opponent Card";
    public const string LIGHTNINGS = "Boss Lightnings";
    public const string LIGHTNINGS_PATH = BOARD + "/" + OPPONENT_CARD + "/" + LIGHTNINGS;

    /// <summary>The map's way into the screen.</summary>
    public const string MAP_BUTTON = "Fight Setup Button";
}
