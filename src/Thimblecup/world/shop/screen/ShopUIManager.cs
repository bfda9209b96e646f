using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.World.Shop.Screen;

/// <summary>The shop screen of the table: the equipment offers, candies, honey and the equipped view. The table (TableHUDManager) opens and closes it.</summary>
public sealed class ShopUIManager : Singleton<ShopUIManager>
{
    private bool _isOpen;

    public static bool IsOpen => LiveInstance?._isOpen ?? false;

    /// <summary>Map scene start: hidden.</summary>
    public static void Initialize()
    {
        if (RequireLive(nameof(Initialize)) is { } manager)
        {
            manager._isOpen = false;
        }
    }

    public static void Open()
    {
        if (RequireLive(nameof(Open)) is { } manager)
        {
            manager._isOpen = true;
        }
    }

    public static void Close()
    {
        if (RequireLive(nameof(Close)) is { } manager)
        {
            manager._isOpen = false;
        }
    }

    /// <summary>Adds the screen under <paramref name="parent"/>.</summary>
    public static ShopUIManager Build(Transform parent) => SceneObject.CreateUI("ShopUIManager", parent).AddComponent<ShopUIManager>();
}
