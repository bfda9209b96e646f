/*
 * Turns a modifier's icon name into a round badge sprite, using a table that pairs the name with a
 * ring colour, a glyph painter and an optional corner mark. Get checks the name, warns once if it
 * has no recipe, and keeps the finished sprite; Paint looks up the recipe and hands it to
 * IconBadge, and a direct call to it leaves the cache untouched. The private drawing methods
 * supply the glyphs and marks the table refers to, placing their parts in the badge's 100-unit
 * square. Reset swaps out the sprite cache and the warning record but leaves the table.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Thimblecup.Art.Cards;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Fight;

namespace Thimblecup.Art.Icons;

/// <summary>
/// The icons of fight modifiers, by the icon name modifiers carry in content ("str-up", "no-lose", ...).
/// Each is painted once, on first use, as a round badge of <see cref="SIZE"/> pixels.
/// </summary>
public static class ModifierIcons
{
    public const int SIZE = 96;

    /// <summary>
    /// The ring colours must stay above the recipe table. Static fields are initialised in textual
    /// order, so a table built first would copy default colours.
    /// </summary>
    private static readonly Color _good = CardPalette.Category(ECardCategory.Buff);
    private static readonly Color _bad = Color.Hex("#d9534f");
    private static readonly Color _edge = CardPalette.Category(ECardCategory.SpecialBuff);
    private static readonly Color _hinder = CardPalette.Category(ECardCategory.Debuff);

    /// <summary>
    /// Names match by ordinal comparison, so "Str-Up" is not "str-up". A null Mark leaves the
    /// corner empty.
    /// </summary>
    private static readonly Dictionary<string, (Color Ring, Action<Sketch> Glyph, Action<Sketch>? Mark)> _recipes = new(StringComparer.Ordinal)
    {
        ["str-up"] = (_good, Glyph(PowerMotifs.Arm), Up),
        ["str-down"] = (_bad, Glyph(PowerMotifs.Arm), Down),
        ["def-up"] = (_good, Glyph(PowerMotifs.Shield), Up),
        ["def-down"] = (_bad, Glyph(PowerMotifs.Shield), Down),
        ["nrg-up"] = (_good, Glyph(PowerMotifs.Bolt), Up),
        ["nrg-down"] = (_bad, Glyph(PowerMotifs.Bolt), Down),
        ["stats-up"] = (_good, AllStats, Up),
        ["stats-down"] = (_bad, AllStats, Down),
        ["fast"] = (_edge, Fast, null),
        ["knockback-power"] = (_edge, KickPower, Up),
        ["no-knockback"] = (_edge, NoKick, null),
        ["slow-push"] = (_hinder, Glyph(CritterMotifs.Snail, 64f), null),
        ["no-lose"] = (_edge, Glyph(s => NatureFlag(s), 66f), null),
        ["cost-up"] = (_hinder, Glyph(PowerMotifs.Bolt, 56f, -6f), Dearer),
        ["cost-down"] = (_edge, Glyph(PowerMotifs.Bolt, 56f, -6f), Cheaper),
        ["knockback-cost-up"] = (_hinder, Glyph(PowerMotifs.Boot, 54f, -6f), Dearer),
        ["knockback-cost-down"] = (_edge, Glyph(PowerMotifs.Boot, 54f, -6f), Cheaper),
        ["wind-max"] = (_edge, WindMax, null),
    };

    /// <summary>
    /// The Lazy wrapper makes painting happen once: GetOrAdd may run its factory on several threads
    /// at once, but only one Lazy is stored and its value is built under a lock. An exception while
    /// painting is kept and thrown again for that key until Reset.
    /// </summary>
    private static ConcurrentDictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);
    /// <summary>
    /// Serves as a concurrent set; the bool carries no meaning.
    /// </summary>
    private static ConcurrentDictionary<string, bool> _warned = new(StringComparer.Ordinal);

    /// <summary>Every icon name with a picture.</summary>
    public static IReadOnlyCollection<string> Names => _recipes.Keys;

    public static bool IsKnown(string name) => _recipes.ContainsKey(name);

    /// <summary>The icon for the name; an unknown name gets a question-mark badge and one warning in the log.</summary>
    public static Sprite Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // TryAdd succeeds for one caller per name, so threads asking for the same unknown name
        // together still log it once.
        if (!IsKnown(name) && _warned.TryAdd(name, true))
        {
            Log.Warning($"No modifier icon is drawn for \"{name}\"; a question mark stands in");
        }

        return _sprites.GetOrAdd(IsKnown(name) ? name : "", key => new Lazy<Sprite>(() => new Sprite(Paint(key, SIZE)), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Paints the icon at any size (the name "" paints the stand-in).</summary>
    public static Texture Paint(string name, int size)
    {
        // This path is silent; the warning comes from Get.
        if (!_recipes.TryGetValue(name, out var recipe))
        {
            return IconBadge.Paint(size, "icon unknown", CardPalette.Stone, Glyph(s => MarkMotifs.Question(s, CardPalette.Stone), 60f));
        }

        return IconBadge.Paint(size, "icon " + name, recipe.Ring, recipe.Glyph, recipe.Mark);
    }

    /// <summary>A glyph centred on the badge at a size, nudged left when a mark sits at its lower right.</summary>
    internal static Action<Sketch> Glyph(Action<Sketch> motif, float size = 64f, float nudge = -4f) => s => s.Place(50 + nudge, 48 + nudge * 0.5f, size, motif);

    private static void Up(Sketch s) => Chip(s, sk => MarkMotifs.Arrow(sk, true));

    private static void Down(Sketch s) => Chip(s, sk => MarkMotifs.Arrow(sk, false));

    private static void Dearer(Sketch s) => s.Place(74, 74, 36, sk => MarkMotifs.Sign(sk, true));

    private static void Cheaper(Sketch s) => s.Place(74, 74, 36, sk => MarkMotifs.Sign(sk, false));

    /// <summary>A paper chip at the lower right that carries the arrow, so it stands clear of the glyph.</summary>
    private static void Chip(Sketch s, Action<Sketch> mark)
    {
        // The disc goes down first and larger, 36 against 28 on the same centre, so paper shows
        // around the arrow.
        s.Place(75, 74, 36, sk => sk.Shape(PathBuilder.Circle(Vector2.Zero, 46), CardPalette.Paper));
        s.Place(75, 74, 28, mark);
    }

    private static void AllStats(Sketch s)
    {
        s.Place(34, 38, 36, PowerMotifs.Arm);
        s.Place(62, 32, 32, PowerMotifs.Shield);
        s.Place(44, 64, 34, PowerMotifs.Bolt);
    }

    private static void Fast(Sketch s)
    {
        // The lines are painted before the ant, which covers them where they meet.
        s.Place(38, 52, 40, sk => MarkMotifs.SpeedLines(sk, CardPalette.Cream));
        s.Place(58, 52, 46, CritterMotifs.Ant);
    }

    private static void KickPower(Sketch s)
    {
        s.Place(56, 40, 34, sk => MarkMotifs.Burst(sk, Color.Hex("#ffd34d"), 9));
        s.Place(44, 52, 50, PowerMotifs.Boot);
    }

    private static void NoKick(Sketch s)
    {
        s.Place(50, 52, 50, PowerMotifs.Boot);
        // Painted after the boot so the sign crosses over it.
        s.Place(50, 50, 66, sk => MarkMotifs.NoSign(sk, 8f));
    }

    private static void NatureFlag(Sketch s) => ThingMotifs.Flag(s, CardPalette.Down);

    private static void WindMax(Sketch s)
    {
        s.Place(46, 54, 58, sk => NatureMotifs.Gust(sk, 3, CardPalette.Wind));
        s.Place(68, 30, 30, sk => MarkMotifs.Sparkle(sk, CardPalette.Gold));
    }

    [StaticStateReset]
    internal static void Reset()
    {
        // New dictionaries are assigned instead of clearing the old ones, so a Get already under
        // way finishes on the old cache and leaves nothing in the new one.
        _sprites = new ConcurrentDictionary<string, Lazy<Sprite>>(StringComparer.Ordinal);
        _warned = new ConcurrentDictionary<string, bool>(StringComparer.Ordinal);
    }
}
