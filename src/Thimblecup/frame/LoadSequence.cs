using Thimblecup.Bugs;
using Thimblecup.Persistence;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tutorial;

namespace Thimblecup.Frame;

/// <summary>
/// Loading the save into the managers, always in one order: the stored text first, then each
/// manager's section. The main menu runs it every time; the game scenes only when the run began in them.
/// </summary>
public static class LoadSequence
{
    /// <summary>
    /// Loads the stored record, then hands it to the managers. Should a manager fail to take it, saving is
    /// refused for the rest of the run, so the stored record is never replaced by a half-loaded game.
    /// </summary>
    public static void Run()
    {
        SaveManager.LoadMainSave();
        try
        {
            LoadSections();
        }
        catch (Exception e)
        {
            SaveManager.BlockSaving($"{e.GetType().Name}: {e.Message}");
            throw;
        }
    }

    /// <summary>Runs the sequence unless the save has already been loaded in this run.</summary>
    public static void RunIfNotLoaded()
    {
        if (!SaveManager.IsSaveLoaded)
        {
            Run();
        }
    }

    /// <summary>Every manager's LoadSave, in load order, from the record already in memory.</summary>
    public static void LoadSections()
    {
        SettingsData.LoadSave();
        PlayerData.LoadSave();

        BugsManager.LoadSave();
        CollectionManager.LoadSave();
        TournamentManager.LoadSave();
        TutorialManager.LoadSave();
    }
}
