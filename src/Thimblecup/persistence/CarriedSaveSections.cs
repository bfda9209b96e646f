using Thimblecup.Engine.Core;

namespace Thimblecup.Persistence;

/// <summary>
/// Holds the sections of the species registry, the collection, the tournament and the tutorials until
/// their managers take them over: what was loaded is saved back unchanged, bug records included, so
/// nothing in them is lost on the way.
/// </summary>
internal static class CarriedSaveSections
{
    private static BugsManagerSaveData _bugsManagerSaveData = new();
    private static CollectionManagerSaveData _collectionManagerSaveData = new();
    private static TournamentManagerSaveData _tournamentManagerSaveData = new();
    private static TutorialManagerSaveData _tutorialManagerSaveData = new();

    public static void LoadSave()
    {
        var record = SaveManager.MainSaveData;
        _bugsManagerSaveData = record.BugsManagerSaveData;
        _collectionManagerSaveData = record.CollectionManagerSaveData;
        _tournamentManagerSaveData = record.TournamentManagerSaveData;
        _tutorialManagerSaveData = record.TutorialManagerSaveData;
    }

    public static BugsManagerSaveData PrepareBugsManagerSaveData() => _bugsManagerSaveData;

    public static CollectionManagerSaveData PrepareCollectionManagerSaveData() => _collectionManagerSaveData;

    public static TournamentManagerSaveData PrepareTournamentManagerSaveData() => _tournamentManagerSaveData;

    public static TutorialManagerSaveData PrepareTutorialManagerSaveData() => _tutorialManagerSaveData;

    [StaticStateReset]
    internal static void Reset()
    {
        _bugsManagerSaveData = new BugsManagerSaveData();
        _collectionManagerSaveData = new CollectionManagerSaveData();
        _tournamentManagerSaveData = new TournamentManagerSaveData();
        _tutorialManagerSaveData = new TutorialManagerSaveData();
    }
}
