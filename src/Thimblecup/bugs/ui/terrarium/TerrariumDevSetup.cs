using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.World.Table;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// Fills the dev terrarium once the map has loaded the save: day 9 and favourites of all three habitats, then
/// moves the table to the tank.
/// </summary>
internal sealed class TerrariumDevSetup : Component
{
    private const int DAY = 9;

    /// <summary>Eight ground bugs (three of fighter species), six water bugs for four pads, five fliers, and a bug that is no favourite.</summary>
    private static readonly (string Species, int Level, bool Favourite)[] _bugs =
    [
        ("buttonbug", 4, true), ("acorn-snoot", 3, true), ("clover-hopper", 2, true), ("thorncap", 5, true), ("oakhorn", 6, true),
        ("haystack-mantis", 5, true), ("pumpkin-knight", 8, true), ("bark-hopper", 2, true), ("mudball-roller", 1, false),
        ("pebble-crab", 3, true), ("tophat-hermit", 4, true), ("olive-diver", 3, true), ("ripple-midge", 2, true), ("marsh-marcher", 5, true), ("twirlywhirl", 3, true),
        ("honeydrop", 5, true), ("reed-darner", 3, true), ("meadow-flutter", 4, true), ("bluebell-damsel", 4, true), ("barn-buzzer", 2, true),
    ];

    /// <summary>A frame well after the table's cover has switched to the tank.</summary>
    private const int SWITCHED_FRAME = 40;

    private bool _showInfo;
    private int _frames;

    public void Configure(bool showInfo) => _showInfo = showInfo;

    protected override void Update()
    {
        // The map and the terrarium start first; wait a frame so the save is loaded.
        ++_frames;
        if (_frames == 2)
        {
            Fill();
            TableHUDManager.MoveToTerrarium();
        }
        else if (_frames == SWITCHED_FRAME && _showInfo)
        {
            TerrariumUIManager.Current?.OnInfoButtonClicked();
        }
    }

    private static void Fill()
    {
        while (PlayerData.Day < DAY)
        {
            PlayerData.NewDay();
        }

        foreach (var (species, level, favourite) in _bugs)
        {
            if (BugsManager.GetBugDataObjectByID(species) is { } data)
            {
                var bug = BugsManager.GenerateBugData(data, level);
                bug.SetFavorite(favourite);
                CollectionManager.AddBug(bug);
            }
        }
    }
}
