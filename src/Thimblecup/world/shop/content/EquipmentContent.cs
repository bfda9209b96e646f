using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.World.Shop.Content;

/// <summary>
/// The authored equipment, one file per piece, and the consumables' prices. Loaded and checked together at
/// start-up; a fault stops the load naming every bad file, record and field.
/// </summary>
public sealed class EquipmentContent
{
    public const string FOLDER = "equipment";
    public const string CONSUMABLES_FILE = "equipment/consumables.json";

    private static EquipmentContent? _default;

    private readonly EquipmentDataObject[] _equipments;

    internal EquipmentContent(IEnumerable<EquipmentDataObject> equipments, ConsumablesRecord consumables)
    {
        _equipments = [.. equipments];
        Consumables = consumables;
    }

    /// <summary>The game's own equipment, loaded on first use.</summary>
    public static EquipmentContent Default => _default ??= Load(new ContentResources(ContentResources.FindContentRoot()));

    /// <summary>Every piece, in <see cref="EPlayerEquipment"/> order (boots, book, glass, net).</summary>
    public IReadOnlyList<EquipmentDataObject> Equipments => _equipments;

    public ConsumablesRecord Consumables { get; }

    /// <summary>Loads and checks; throws <see cref="InvalidDataException"/> listing every fault.</summary>
    public static EquipmentContent Load(ContentResources content) => EquipmentContentLoader.Load(content);

    /// <summary>The piece of <paramref name="type"/>; every kind has one once the content has loaded.</summary>
    public EquipmentDataObject Get(EPlayerEquipment type) =>
        Array.Find(_equipments, e => e.Type == type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "no such equipment");

    /// <summary>The price of every level of every piece together.</summary>
    public int TotalCost => _equipments.Sum(e => e.LevelUpCosts.Sum());

    /// <summary>Gives the shop prices holder its authored values, as a scene does.</summary>
    public void ApplyTo(OtherParams holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.Apply(Consumables.CandyPackCount, Consumables.CandyPackCost, Consumables.HoneyCount, Consumables.HoneyCost);
    }

    [StaticStateReset]
    internal static void Reset() => _default = null;
}
