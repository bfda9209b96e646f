/*
 * Holds one flag per tutorial step as plain data with no logic. A new instance has every flag
 * false, so nothing counts as shown until other code sets it.
 */
namespace Thimblecup.Persistence;

/// <summary>Which tutorial dialogues have been shown.</summary>
public sealed class TutorialManagerSaveData
{
    public bool IsTutoMapDone { get; set; }

    public bool IsTutoCollectionEmptyDone { get; set; }

    public bool IsTutoCollectionFirstDone { get; set; }

    public bool IsTutoCollectionTerrariumDone { get; set; }

    public bool IsTutoFightSetupTerrariumDone { get; set; }

    public bool IsTutoFightSetupDone { get; set; }

    public bool IsTutoShopDone { get; set; }

    public bool IsTutoFirstRareDone { get; set; }

    public bool IsTutoCatchMissDone { get; set; }

    public bool IsTutoCatchSuccessDone { get; set; }

    public bool IsTutoFightDone { get; set; }

    public bool IsTutoBadgeDone { get; set; }

    /// <summary>
    /// The three NewBugs flags are independent: setting a later one leaves the earlier ones as they
    /// were.
    /// </summary>
    public bool IsNewBugs6Done { get; set; }

    public bool IsNewBugs15Done { get; set; }

    public bool IsNewBugs25Done { get; set; }

    public bool IsPostGameDone { get; set; }
}
