using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Map;

namespace Thimblecup.World.Gacha;

/// <summary>
/// Decides before the first search which species a capture session meets, and in which order. Each rarity
/// has a pool of the destination's unlocked species (commons twice) that is drawn without putting back
/// until it runs out; at most one rare comes per session, and a freshly bought book level guarantees it.
/// All state is class-level; the component carries nothing.
/// </summary>
public sealed class GachaManager : Component
{
    private static readonly Dictionary<EBugRarity, List<BugDataObject>> _rarityPools = new();
    private static List<BugDataObject> _gachaResult = new();
    private static bool _hasDrawnRare;

    /// <summary>The species of this session's searches, in search order.</summary>
    public static IReadOnlyList<BugDataObject> ShuffledResult => _gachaResult;

    /// <summary>Whether this session's draw has already given its one rare.</summary>
    public static bool HasDrawnRare => _hasDrawnRare;

    /// <summary>The species still drawable in this session, per rarity.</summary>
    public static IReadOnlyList<BugDataObject> GetPool(EBugRarity rarity) =>
        _rarityPools.TryGetValue(rarity, out var pool) ? pool : [];

    /// <summary>Capture scene start: a new empty pool for every rarity.</summary>
    public static void Initialize()
    {
        _rarityPools.Clear();
        foreach (var rarity in Enum.GetValues<EBugRarity>())
        {
            _rarityPools[rarity] = new List<BugDataObject>();
        }
    }

    /// <summary>How many species one draw makes: one more than the glass level.</summary>
    public static int GetBugsCount() => PlayerData.GlassLevel + 1;

    /// <summary>Draws this session's species; called once per session before the first search.</summary>
    public static void GenerateGacha()
    {
        var result = new List<BugDataObject>();
        _hasDrawnRare = false;
        RefillPools();
        var chances = CaptureParams.CurrentRarityChances;
        var count = GetBugsCount();
        for (var i = 0; i < count; i++)
        {
            var r = GameRandom.Value;
            if (!PlayerData.HasDoneFirstCatch)
            {
                // The very first draw of a game is a common, so the first catch is an easy one.
                PlayerData.SetFirstCatchDone();
                r = 1f;
            }

            BugDataObject? drawn;
            if ((GlobalData.JustBoughtBugpedia || r < chances.Rare) && !_hasDrawnRare)
            {
                GlobalData.SetJustBoughtBugpedia(false);
                drawn = DrawBugFromPool(EBugRarity.Rare);
                _hasDrawnRare = true;
            }
            else
            {
                // With the rare already drawn, a draw below the rare threshold counts as uncommon.
                drawn = DrawBugFromPool(r < chances.Uncommon ? EBugRarity.Uncommon : EBugRarity.Common);
            }

            if (drawn != null)
            {
                result.Add(drawn);
            }
        }

        var keys = new float[result.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = GameRandom.Value;
        }

        // A stable sort by independent keys: equal keys keep their drawing order.
        _gachaResult = [.. result.Select((species, index) => (species, index)).OrderBy(x => keys[x.index]).Select(x => x.species)];
    }

    /// <summary>Empties every pool and fills them again from the destination's unlocked species; commons go in twice.</summary>
    public static void RefillPools()
    {
        EnsurePools();
        foreach (var pool in _rarityPools.Values)
        {
            pool.Clear();
        }

        var destination = DestinationChoice.DestinationDataObject;
        if (destination == null)
        {
            Log.Error("The capture draw has no destination to draw from");
            return;
        }

        foreach (var species in destination.GetUnlockedBugsData())
        {
            var pool = _rarityPools[species.Rarity];
            pool.Add(species);
            if (species.Rarity == EBugRarity.Common)
            {
                pool.Add(species);
            }
        }
    }

    /// <summary>
    /// Takes one species of <paramref name="bugRarity"/> out of its pool, refilling every pool first when that
    /// one is empty. A rarity the destination does not offer gives the next lower one (then the next higher);
    /// null only when the destination offers nothing at all today.
    /// </summary>
    public static BugDataObject? DrawBugFromPool(EBugRarity bugRarity)
    {
        EnsurePools();
        foreach (var rarity in FallbackOrder(bugRarity))
        {
            var pool = _rarityPools[rarity];
            if (pool.Count == 0)
            {
                RefillPools();
            }

            if (pool.Count == 0)
            {
                continue;
            }

            if (rarity != bugRarity)
            {
                Log.Warning($"The destination offers no {bugRarity} species today; drawing a {rarity} one instead");
            }

            var index = GameRandom.Range(0, pool.Count);
            var species = pool[index];
            pool.RemoveAt(index);
            return species;
        }

        Log.Error("The destination offers no species today; the draw is left short");
        return null;
    }

    private static IEnumerable<EBugRarity> FallbackOrder(EBugRarity wanted)
    {
        for (var r = (int)wanted; r >= (int)EBugRarity.Common; r--)
        {
            yield return (EBugRarity)r;
        }

        for (var r = (int)wanted + 1; r <= (int)EBugRarity.Rare; r++)
        {
            yield return (EBugRarity)r;
        }
    }

    private static void EnsurePools()
    {
        if (_rarityPools.Count == 0)
        {
            Initialize();
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _rarityPools.Clear();
        _gachaResult = new List<BugDataObject>();
        _hasDrawnRare = false;
    }
}
