/*
 * Carries one species as content spells it. The setters turn a null text into "" and null cards
 * into an empty list, so those members never read as null, while the catch data and figure recipe
 * can be null and must be checked. Kinds stay plain text here, so a misspelt one is not caught by
 * this type.
 */
using Thimblecup.Capture;

namespace Thimblecup.Bugs.Content;

/// <summary>The content file of one species. Kinds are written as their names ("Beetle", "Rare", "Ground").</summary>
public sealed class SpeciesRecord
{
    public string BugSpeciesID { get; set => field = value ?? ""; } = "";

    public string DefaultName { get; set => field = value ?? ""; } = "";

    public string ScientificName { get; set => field = value ?? ""; } = "";

    public string Description { get; set => field = value ?? ""; } = "";

    public string BugType { get; set => field = value ?? ""; } = "";

    public string Rarity { get; set => field = value ?? ""; } = "";

    /// <summary>
    /// Starts at 1, so a record that never sets it does not hold 0.
    /// </summary>
    public int DayLocked { get; set; } = 1;

    public float SizeMin { get; set; }

    public float SizeMax { get; set; }

    public FightStats BaseStats { get; set; }

    /// <summary>Card identifiers, in order.</summary>
    public List<string> Cards { get; set => field = value ?? []; } = [];

    public CatchData? CatchData { get; set; }

    public string TerrariumSpotType { get; set => field = value ?? ""; } = "";

    public bool IsTerrariumFighter { get; set; }

    public BugFigureRecipe? FigureRecipe { get; set; }
}
