namespace Thimblecup.Frame.Seams;

/// <summary>Where the map reaches the table's own screens (collection, fight set-up, terrarium, shop), which do not exist yet.</summary>
public static class TableSeams
{
    public const string MOVE_TO_FIGHT_SETUP = "Table.MoveToFightSetup";

    /// <summary>Back from a fight, the table opens straight on the fight set-up screen.</summary>
    [Seam(SeamSubsystems.TABLE, "TableMenuManager: switch to the fight set-up screen")]
    public static void MoveToFightSetup() => SeamLog.Pass(MOVE_TO_FIGHT_SETUP);
}
