/*
 * Fixes the names that TerrariumScreenBuilder gives the scene objects it creates, so code that
 * finds one of them by name has to go through the same constant.
 */
namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>Names of the terrarium's objects, shared by the builder, the tests and the autoplay bot.</summary>
public static class TerrariumNames
{
    public const string ROOT = "Terrarium";
    public const string SCREEN = "Terrarium Screen";
    public const string TANK = "Tank";
    public const string GLASS = "Glass";
    public const string BACK_BUTTON = "Back Button";
    public const string INFO_BUTTON = "Info Button";
    public const string INFO_DIM = "Info Dim";
    public const string INFO_PANEL = "Info Panel";
    public const string INFO_CLOSE_BUTTON = "Info Close Button";
    public const string INFO_REFRESH_BUTTON = "Info Refresh Button";
    /// <summary>
    /// The spot names are prefixes: the builder adds a space and the index in the layout array, so
    /// the first one is "Fight Spot 0".
    /// </summary>
    public const string SPOT_FIGHT = "Fight Spot";
    public const string SPOT_GROUND = "Ground Spot";
    public const string SPOT_WATER = "Water Spot";
    public const string SPOT_AIR = "Air Spot";
}
