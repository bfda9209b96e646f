using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Logging;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Shop.Content;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.Translation;

/// <summary>
/// The records translated at start-up. The registry file names record sets, one a line, from the fixed list
/// <see cref="RecordSets"/>; it never names a type or a member, so data cannot choose what gets written.
/// </summary>
public sealed class TranslationAssets
{
    /// <summary>The record sets a registry may name, and where each one's records come from.</summary>
    public static IReadOnlyDictionary<string, Func<IEnumerable<object>>> RecordSets { get; } = new Dictionary<string, Func<IEnumerable<object>>>(StringComparer.Ordinal)
    {
        ["species"] = () => BugsContent.Default.Species,
        ["cards"] = () => BugsContent.Default.Cards,
        ["destinations"] = () => DestinationsContent.Default.Destinations,
        ["equipment"] = () => EquipmentContent.Default.Equipments,
        ["opponents"] = () => OpponentsContent.Default.Opponents.Concat(OpponentsContent.Default.PostGameOpponents),
        ["kid"] = () => [OpponentsContent.Default.Kid, OpponentsContent.Default.KidBoss],
    };

#pragma warning disable IDE1006, SA1307 // the registry's own field names
    public readonly List<object> items = new();
    public Dictionary<Type, List<object>> map = new();
#pragma warning restore IDE1006, SA1307

    /// <summary>Reads the registry; null when it does not exist. An unknown set name is logged and skipped.</summary>
    public static TranslationAssets? Load()
    {
        var text = TranslationResources.ReadText(LanguageFileType.Assets);
        if (text == null)
        {
            return null;
        }

        var assets = new TranslationAssets();
        foreach (var raw in text.Split('\n'))
        {
            var name = raw.Trim();
            if (name.Length == 0 || name.StartsWith('#'))
            {
                continue;
            }

            if (!RecordSets.TryGetValue(name, out var records))
            {
                Log.Warning($"Translation: {TranslatorUtils.GetResourcesPath(LanguageFileType.Assets)} names the unknown record set \"{name}\"");
                continue;
            }

            assets.items.AddRange(records());
        }

        return assets;
    }

    /// <summary>The items by the first processor type they are an instance of, in processor order; rebuilt on each call.</summary>
    public Dictionary<Type, List<object>> Mapper()
    {
        var result = new Dictionary<Type, List<object>>();
        var order = new List<Type>();
        foreach (var processor in TranslatorManager.AssetTranslators)
        {
            result.Add(processor.Type, new List<object>());
            order.Add(processor.Type);
        }

        foreach (var item in items)
        {
            var key = order.Find(t => t.IsInstanceOfType(item));
            if (key != null)
            {
                result[key].Add(item);
            }
        }

        map = result;
        return result;
    }
}
