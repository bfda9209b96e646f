using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.World.Tutorial;

/// <summary>
/// Remembers which one-time explanations have been shown; each flag goes from false to true once per save.
/// The flags are saved in this order. The explanations themselves (their dialogues and the operations that
/// show them) arrive with the screens that need them.
/// </summary>
public sealed class TutorialManager : SingletonMultiScene<TutorialManager>
{
    private static bool _isTutoMapDone;
    private static bool _isTutoCollectionEmptyDone;
    private static bool _isTutoCollectionFirstDone;
    private static bool _isTutoCollectionTerrariumDone;
    private static bool _isTutoFightSetupTerrariumDone;
    private static bool _isTutoFightSetupDone;
    private static bool _isTutoShopDone;
    private static bool _isTutoFirstRareDone;
    private static bool _isTutoCatchMissDone;
    private static bool _isTutoCatchSuccessDone;
    private static bool _isTutoFightDone;
    private static bool _isTutoBadgeDone;
    private static bool _isNewBugs6Done;
    private static bool _isNewBugs15Done;
    private static bool _isNewBugs25Done;
    private static bool _isPostGameDone;

    /// <summary>The post-game welcome has been shown; until then, reaching the post-game plays the outro.</summary>
    public static bool IsPostGameDone => _isPostGameDone;

    /// <summary>The first fight's explanation has been shown.</summary>
    public static bool IsTutoFightDone => _isTutoFightDone;

    /// <summary>Scene start; nothing to prepare yet.</summary>
    public static void Initialize()
    {
    }

    public static TutorialManagerSaveData PrepareSaveData() => new()
    {
        IsTutoMapDone = _isTutoMapDone,
        IsTutoCollectionEmptyDone = _isTutoCollectionEmptyDone,
        IsTutoCollectionFirstDone = _isTutoCollectionFirstDone,
        IsTutoCollectionTerrariumDone = _isTutoCollectionTerrariumDone,
        IsTutoFightSetupTerrariumDone = _isTutoFightSetupTerrariumDone,
        IsTutoFightSetupDone = _isTutoFightSetupDone,
        IsTutoShopDone = _isTutoShopDone,
        IsTutoFirstRareDone = _isTutoFirstRareDone,
        IsTutoCatchMissDone = _isTutoCatchMissDone,
        IsTutoCatchSuccessDone = _isTutoCatchSuccessDone,
        IsTutoFightDone = _isTutoFightDone,
        IsTutoBadgeDone = _isTutoBadgeDone,
        IsNewBugs6Done = _isNewBugs6Done,
        IsNewBugs15Done = _isNewBugs15Done,
        IsNewBugs25Done = _isNewBugs25Done,
        IsPostGameDone = _isPostGameDone,
    };

    public static void LoadSave() => LoadSave(SaveManager.LoadedRecord.TutorialManagerSaveData);

    public static void LoadSave(TutorialManagerSaveData saveData)
    {
        ArgumentNullException.ThrowIfNull(saveData);
        _isTutoMapDone = saveData.IsTutoMapDone;
        _isTutoCollectionEmptyDone = saveData.IsTutoCollectionEmptyDone;
        _isTutoCollectionFirstDone = saveData.IsTutoCollectionFirstDone;
        _isTutoCollectionTerrariumDone = saveData.IsTutoCollectionTerrariumDone;
        _isTutoFightSetupTerrariumDone = saveData.IsTutoFightSetupTerrariumDone;
        _isTutoFightSetupDone = saveData.IsTutoFightSetupDone;
        _isTutoShopDone = saveData.IsTutoShopDone;
        _isTutoFirstRareDone = saveData.IsTutoFirstRareDone;
        _isTutoCatchMissDone = saveData.IsTutoCatchMissDone;
        _isTutoCatchSuccessDone = saveData.IsTutoCatchSuccessDone;
        _isTutoFightDone = saveData.IsTutoFightDone;
        _isTutoBadgeDone = saveData.IsTutoBadgeDone;
        _isNewBugs6Done = saveData.IsNewBugs6Done;
        _isNewBugs15Done = saveData.IsNewBugs15Done;
        _isNewBugs25Done = saveData.IsNewBugs25Done;
        _isPostGameDone = saveData.IsPostGameDone;
    }

    [StaticStateReset]
    internal static void Reset() => LoadSave(new TutorialManagerSaveData());
}
