using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tournament.Content;

using Thimblecup.World.Table;

namespace Thimblecup.Fight.Setup;

/// <summary>
/// Puts the dev set-up into its state once the map has loaded the save: a few caught bugs, a team of some of
/// them, the ladder on a boss, then opens the screen (and, asked to, the team's deck panel once it is up).
/// </summary>
internal sealed class FightSetupDevSetup : Component
{
    /// <summary>The first boss of the ladder.</summary>
    private const int OPPONENT_INDEX = 7;

    private static readonly (string Species, int Level)[] _bugs =
        [("buttonbug", 4), ("honeydrop", 5), ("reed-darner", 3), ("clover-hopper", 2), ("pebble-crab", 1)];

    /// <summary>The frame the deck panel opens on: after the set-up has come onto the table.</summary>
    private const int DECK_FRAME = 40;

    private int _teamSize;
    private bool _openDeck;
    private int _frames;

    public void Configure(int teamSize, bool openDeck)
    {
        _teamSize = teamSize;
        _openDeck = openDeck;
    }

    protected override void Update()
    {
        // The map and the set-up start first; wait a frame so the save is loaded.
        ++_frames;
        if (_openDeck && _frames == DECK_FRAME)
        {
            FightSetupUIManager.OpenDeckPanel(CollectionManager.FightTeam);
        }

        if (_frames != 2)
        {
            return;
        }

        PlayerData.ChangeCandies(60 - PlayerData.Candies);
        foreach (var (species, level) in _bugs)
        {
            if (BugsManager.GetBugDataObjectByID(species) is { } data)
            {
                CollectionManager.AddBug(BugsManager.GenerateBugData(data, level));
            }
        }

        CollectionManager.ClearTeam();
        foreach (var bug in CollectionManager.Bugs.Take(_teamSize))
        {
            CollectionManager.SelectBug(bug);
        }

        var save = TournamentManager.PrepareSaveData();
        save.CurrentOpponentIndex = OPPONENT_INDEX;
        TournamentManager.LoadSave(save);
        var people = OpponentsContent.Default;
        DialogueArt.EnsureFaces(people.Kid);
        DialogueArt.EnsureFaces(TournamentManager.CurrentOpponent);
        FightSetupUIManager.Initialize();
        TableHUDManager.MoveToFightSetup();
    }
}
