namespace Thimblecup.World.Table;

/// <summary>Names of the frame's objects that its clips and tests address.</summary>
public static class TableHUDNames
{
    public const string CANVAS = "Table HUD Canvas";
    public const string ROOT = "Table HUD";
    public const string COVER = "Cover";
    public const string FRAME = "Frame";
    public const string ARROW = "Arrow";
    public const string ARROW_SHAPE = "Shape";
    public const string PAUSE_BUTTON = "Pause Button";
    public const string MONEY = "Money";
    public const string CANDIES = "Candies";
    public const string DAY = "Day";

    /// <summary>The tab that opens <paramref name="screen"/>: "Tab Map", "Tab Collection", "Tab FightSetup", "Tab Shop".</summary>
    public static string Tab(ETableHUDScreen screen) => $"Tab {screen}";
}
