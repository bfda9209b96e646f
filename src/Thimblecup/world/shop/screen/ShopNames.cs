namespace Thimblecup.World.Shop.Screen;

/// <summary>Names of the shop screen's objects that its animations and the bot address, shared by the builder and the clips.</summary>
public static class ShopNames
{
    public const string ROOT = "Shop Screen";

    /// <summary>An offer's information panel, under the holder that carries its animator.</summary>
    public const string INFO = "Info";

    public const string LEVEL_UP_BUTTON = "Level Up Button";
    public const string BUY_BUTTON = "Buy Button";
}
