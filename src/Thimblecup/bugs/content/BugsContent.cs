using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Fight;
using Thimblecup.Frame;

namespace Thimblecup.Bugs.Content;

/// <summary>
/// The authored species, cards, card pools, destination rosters and bug tuning, loaded and checked together.
/// A fault anywhere stops the load with one message naming every bad file, record and field.
/// </summary>
public sealed class BugsContent
{
    public const string SPECIES_FOLDER = "bugs/species";
    public const string ROSTER_FILE = "bugs/roster.json";
    public const string TUNING_FILE = "bugs/tuning.json";
    public const string CARDS_FOLDER = "cards";
    public const string CARD_POOLS_FILE = "cards/pools.json";

    /// <summary>The destinations a roster must fill, in map order.</summary>
    public static readonly IReadOnlyList<string> DestinationNames = ["Farm", "Lake", "Forest", "Swamp"];

    private static BugsContent? _default;

    private readonly BugDataObject[] _species;
    private readonly CardDataObject[] _cards;
    private readonly Dictionary<string, BugDataObject[]> _destinations;

    internal BugsContent(
        IEnumerable<BugDataObject> species,
        IEnumerable<CardDataObject> cards,
        Dictionary<string, BugDataObject[]> destinations,
        CardPools pools,
        BugsTuningRecord tuning)
    {
        _species = [.. species];
        _cards = [.. cards];
        _destinations = destinations;
        Pools = pools;
        Tuning = tuning;
    }

    /// <summary>The content of the game's own content folder, loaded on first use.</summary>
    public static BugsContent Default => _default ??= Load(new ContentResources(ContentResources.FindContentRoot()));

    /// <summary>Every species, in roster order: destination by destination, each in its listed order.</summary>
    public IReadOnlyList<BugDataObject> Species => _species;

    /// <summary>Every card, in file and record order.</summary>
    public IReadOnlyList<CardDataObject> Cards => _cards;

    public CardPools Pools { get; }

    public BugsTuningRecord Tuning { get; }

    /// <summary>Loads and checks everything; throws <see cref="InvalidDataException"/> listing every fault.</summary>
    public static BugsContent Load(ContentResources content) => BugsContentLoader.Load(content);

    /// <summary>The species of a destination in its listed order (locked ones included); empty for an unknown name.</summary>
    public IReadOnlyList<BugDataObject> GetDestinationSpecies(string destinationName) =>
        _destinations.TryGetValue(destinationName, out var species) ? species : [];

    public BugDataObject? GetSpecies(string bugSpeciesID) =>
        Array.Find(_species, s => string.Equals(s.BugSpeciesID, bugSpeciesID, StringComparison.Ordinal));

    public CardDataObject? GetCard(string cardID) =>
        Array.Find(_cards, c => string.Equals(c.CardID, cardID, StringComparison.Ordinal));

    /// <summary>Gives the species registry its species, as a scene does.</summary>
    public void ApplyTo(BugsManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.SetSpecies(_species);
    }

    /// <summary>Gives the bug tuning holder its authored values, as a scene does.</summary>
    public void ApplyTo(BugsParams holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.Apply(Tuning);
    }

    /// <summary>Gives the fight tuning holder the card pools and the cards that effects add, as a scene does.</summary>
    public void ApplyTo(FightParams holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.SetCardPools(Pools.RandomModifiers, Pools.RandomCards, Pools.CardWindBig, Pools.CardWindSmall, Pools.CardKnockbackBig);
    }

    [StaticStateReset]
    internal static void Reset() => _default = null;
}
