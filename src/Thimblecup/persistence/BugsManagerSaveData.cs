namespace Thimblecup.Persistence;

/// <summary>State of the species registry.</summary>
public sealed class BugsManagerSaveData
{
    /// <summary>Species identifiers in the order they were discovered.</summary>
    public List<string> BugsDiscovered { get; set => field = value ?? []; } = [];

    /// <summary>Shiny countdown: the n-th bug generated from now on is shiny; negative means none drawn yet.</summary>
    public int DontTouchThis { get; set; }
}
