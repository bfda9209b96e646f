namespace Thimblecup.Persistence;

/// <summary>One bug of the collection.</summary>
public sealed class BugSaveData
{
    /// <summary>Identifier of the species record.</summary>
    public string BugSpeciesID { get; set => field = value ?? ""; } = "";

    public bool IsInFightTeam1 { get; set; }

    public bool IsInFightTeam2 { get; set; }

    public int Level { get; set; }

    public FightStatsSaveData IVs { get; set => field = value ?? new(); } = new();

    public string DisplayName { get; set => field = value ?? ""; } = "";

    public bool IsShiny { get; set; }

    /// <summary>Name of the destination where the bug was caught.</summary>
    public string CaughtLocation { get; set => field = value ?? ""; } = "";

    public int CaughtDay { get; set; }

    public int CaughtSession { get; set; }

    public bool IsFavorite { get; set; }

    /// <summary>Not yet seen in the collection screen.</summary>
    public bool IsNew { get; set; }

    /// <summary>Already translated when the bug was made.</summary>
    public string Personality { get; set => field = value ?? ""; } = "";
}
