using Thimblecup.Art.UI;
using Thimblecup.Bugs.Content;
using Thimblecup.Bugs;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map.Content;

/// <summary>
/// The authored destinations, with their species taken from the bug roster, and the rarity thresholds of
/// the capture draw. Loaded and checked together; a fault stops the load with every bad file, record and field.
/// </summary>
public sealed class DestinationsContent
{
    public const string FOLDER = "destinations";
    public const string RARITY_CHANCES_FILE = "destinations/rarity-chances.json";

    /// <summary>Rows of the rarity table: books 1, 2, 3, and 4 and above.</summary>
    public const int RARITY_CHANCES_ROWS = 4;

    private static DestinationsContent? _default;

    private readonly DestinationDataObject[] _destinations;
    private readonly RarityChances[] _rarityChances;

    internal DestinationsContent(IEnumerable<DestinationDataObject> destinations, IEnumerable<RarityChances> rarityChances)
    {
        _destinations = [.. destinations];
        _rarityChances = [.. rarityChances];
    }

    /// <summary>The game's own destinations, loaded on first use over the game's own bug content.</summary>
    public static DestinationsContent Default =>
        _default ??= Load(new ContentResources(ContentResources.FindContentRoot()), BugsContent.Default);

    /// <summary>Every destination in map order (farm, lake, forest, swamp).</summary>
    public IReadOnlyList<DestinationDataObject> Destinations => _destinations;

    public IReadOnlyList<RarityChances> RarityChances => _rarityChances;

    /// <summary>Loads and checks; throws <see cref="InvalidDataException"/> listing every fault.</summary>
    public static DestinationsContent Load(ContentResources content, BugsContent bugs) => DestinationsContentLoader.Load(content, bugs);

    public DestinationDataObject? Get(EDestinationName destinationName) =>
        Array.Find(_destinations, d => d.DestinationName == destinationName);

    /// <summary>Gives the capture tuning holder its rarity table, as a scene does.</summary>
    public void ApplyTo(CaptureParams holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.SetRarityChances(_rarityChances);
    }

    [StaticStateReset]
    internal static void Reset() => _default = null;
}
