/*
 * Carries the player section of MainSaveData between storage and PlayerData, which fills it in
 * PrepareSaveData and reads it in LoadSave.
 */
namespace Thimblecup.Persistence;

/// <summary>Currencies, equipment, record and calendar of the player.</summary>
public sealed class PlayerSaveData
{
    public int Money { get; set; }

    public int Candies { get; set; }

    public int Honey { get; set; }

    public int BootsLevel { get; set; }

    /// <summary>
    /// DefaultSave insists on 1 or more, because rarity odds are indexed by this level minus one.
    /// </summary>
    public int BookLevel { get; set; }

    public int GlassLevel { get; set; }

    public int NetLevel { get; set; }

    public int BadgeLevel { get; set; }

    public int Wins { get; set; }

    /// <summary>Best tournament rank reached; smaller is better.</summary>
    public int Rank { get; set; }

    public int Day { get; set; }

    public int CaptureSession { get; set; }

    public bool IsIntroDone { get; set; }

    public bool IsOutroDone { get; set; }

    public bool HasDoneFirstCatch { get; set; }

    public bool HasBugFromDemo { get; set; }
}
