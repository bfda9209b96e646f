using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>Puts the dev map into a state worth looking at, after the map manager has loaded the save.</summary>
internal sealed class MapDevSetup : Component
{
    private const int DAY = 6;

    private EDestinationName? _open;
    private bool _bugpedia;
    private int _frames;

    public void Configure(EDestinationName? open, bool bugpedia)
    {
        _open = open;
        _bugpedia = bugpedia;
    }

    protected override void Update()
    {
        // The map manager starts first; wait one frame so its load has happened.
        if (++_frames != 2)
        {
            return;
        }

        while (PlayerData.Day < DAY)
        {
            PlayerData.NewDay();
        }

        if (PlayerData.BootsLevel < 2)
        {
            PlayerData.LevelUpEquipment(EPlayerEquipment.Boots);
        }

        string[] found = ["buttonbug", "clover-hopper", "honeydrop", "reed-darner", "pebble-crab", "bluebell-damsel", "lily-skipper"];
        foreach (var id in found)
        {
            BugsManager.DiscoverBug(id);
        }

        World.Map.MapManager.Refresh();
        foreach (var destination in World.Map.MapManager.Destinations)
        {
            if (destination.DestinationDataObject?.DestinationName != _open)
            {
                continue;
            }

            if (_bugpedia)
            {
                destination.OnPokedexButtonClicked();
            }
            else
            {
                destination.OnDestinationClicked();
            }
        }
    }
}
