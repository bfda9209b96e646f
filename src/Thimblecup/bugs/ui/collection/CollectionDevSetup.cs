using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;

using Thimblecup.World.Table;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>Puts a collection developer scene into its state once the map has loaded the save: day 8, thirty varied bugs, two teams, then opens the notebook in the chosen state.</summary>
internal sealed class CollectionDevSetup : Component
{
    private const int BUGS = 30;
    private const int STR_SORT_INDEX = 5;

    private ECollectionDevState _state;
    /// <summary>A frame well after the table's cover has switched to the notebook.</summary>
    private const int SWITCHED_FRAME = 40;

    private int _frames;

    public void Configure(ECollectionDevState state) => _state = state;

    protected override void Update()
    {
        // The map and the notebook start first; wait a frame so the save is loaded, then let the table switch.
        ++_frames;
        if (_frames == SWITCHED_FRAME)
        {
            ApplyState();
        }

        if (_frames != 2)
        {
            return;
        }

        while (PlayerData.Day < CollectionUIManager.TERRARIUM_FIRST_DAY)
        {
            PlayerData.NewDay();
        }

        PlayerData.ChangeCandies(240 - PlayerData.Candies);
        Fill();
        TableHUDManager.MoveToCollection();
    }

    private void ApplyState()
    {
        var manager = CollectionUIManager.Current!;
        switch (_state)
        {
            case ECollectionDevState.Strength:
                manager.Parts.DropdownSort.Value = STR_SORT_INDEX;
                break;
            case ECollectionDevState.Team:
                manager.Parts.DropdownSort.Value = STR_SORT_INDEX;
                manager.OnButtonQuickTeamClicked();
                break;
            case ECollectionDevState.Sale:
                manager.OnButtonQuickSellClicked();
                foreach (var bug in CollectionManager.OrderedBugs.Where(b => !b.IsShiny && !b.IsFavorite).Take(3))
                {
                    CollectionManager.AddBugToSell(bug);
                }

                CollectionUIManager.Refresh();
                manager.OnButtonSellAllClicked();
                break;
            case ECollectionDevState.Panel:
                CollectionUIManager.OpenBugPanel(CollectionManager.OrderedBugs[1]);
                break;
        }
    }

    /// <summary>Thirty bugs over the species list: every level up to the cap, every fifth a favourite, two shiny, the newest six still new.</summary>
    private static void Fill()
    {
        var species = BugsManager.BugsData;
        for (var i = 0; i < BUGS; i++)
        {
            var bug = new BugData();
            bug.Initialize(species[(i * 7) % species.Count], isShiny: i is 4 or 17);
            bug.SetLevel(1 + ((i * 3) % BugsParams.LevelMax));
            bug.SetCaughtSession(i / 3);
            bug.SetCaughtDay(1 + (i / 4));
            bug.SetCaughtLocation("Farm");
            bug.SetFavorite(i % 5 == 2);
            if (i < BUGS - 6)
            {
                bug.RemoveNew();
            }

            if (i == 9)
            {
                bug.SetDisplayName("<b>Sir</b> [Crunch]");
            }

            CollectionManager.AddBug(bug);
        }

        var bugs = CollectionManager.Bugs;
        CollectionManager.SetFightTeam(false);
        CollectionManager.ClearTeam();
        CollectionManager.SelectBug(bugs[3]);
        CollectionManager.SelectBug(bugs[11]);
        CollectionManager.SetFightTeam(true);
        CollectionManager.ClearTeam();
        foreach (var index in new[] { 27, 21, 11 })
        {
            CollectionManager.SelectBug(bugs[index]);
        }
    }
}
