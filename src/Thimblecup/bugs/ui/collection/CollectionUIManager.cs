using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>The collection screen of the table: the notebook with the paged grid, its sort and quick modes. The table (TableHUDManager) opens and closes it.</summary>
public sealed class CollectionUIManager : Singleton<CollectionUIManager>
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
    public static CollectionUIManager Build(Transform parent) => SceneObject.CreateUI("CollectionUIManager", parent).AddComponent<CollectionUIManager>();
}
