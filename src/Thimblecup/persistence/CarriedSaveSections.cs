using Thimblecup.Engine.Core;

namespace Thimblecup.Persistence;

/// <summary>
/// Holds the sections of the tournament and the tutorials until
/// their managers take them over: what was loaded is saved back unchanged, so
/// nothing in them is lost on the way.
/// </summary>
internal static class CarriedSaveSections
{
    private static TournamentManagerSaveData _tournamentManagerSaveData = new();
    private static TutorialManagerSaveData _tutorialManagerSaveData = new();

    public static void LoadSave()
    {
        var record = SaveManager.MainSaveData;
        _tournamentManagerSaveData = record.TournamentManagerSaveData;
        _tutorialManagerSaveData = record.TutorialManagerSaveData;
    }

    public static TournamentManagerSaveData PrepareTournamentManagerSaveData() => _tournamentManagerSaveData;

    public static TutorialManagerSaveData PrepareTutorialManagerSaveData() => _tutorialManagerSaveData;

    [StaticStateReset]
    internal static void Reset()
    {
        _tournamentManagerSaveData = new TournamentManagerSaveData();
        _tutorialManagerSaveData = new TutorialManagerSaveData();
    }
}
