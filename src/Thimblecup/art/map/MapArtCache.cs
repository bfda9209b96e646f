/*
 * Caches the map's sprites under string keys, painting a picture when its key is first asked for.
 * The public members pair a key with a painter and pass both to Get, which wraps the texture in a
 * sprite and leaves the lookup to GetSprite. While PlainArt is on, GetSprite returns one shared
 * blank sprite and runs no painter. The dictionary has no lock, so calls must not overlap across
 * threads.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.World.Map;

namespace Thimblecup.Art.Map;

/// <summary>Paints each map picture once per run and hands out the same sprite afterwards, so coming back to the map costs nothing.</summary>
public static class MapArtCache
{
    private static readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    /// <summary>
    /// Held apart from the dictionary so the blank is never stored under a real key; switching
    /// PlainArt off brings the painted pictures back.
    /// </summary>
    private static Sprite? _plain;

    /// <summary>Hands out one blank sprite instead of painting, for runs that never look at the screen (tests).</summary>
    internal static bool PlainArt { get; set; }

    public static Sprite Table => Get("table", MapTableArt.Paint);

    public static Sprite Paper => Get("paper", MapPaperArt.Paint);

    public static Sprite Place(EDestinationName destination) => Get($"place {destination}", () => MapPlaceArt.Paint(destination));

    /// <summary>
    /// Fades the texture of the cached normal picture, so a first request here also paints and
    /// stores the unfaded one under its own key.
    /// </summary>
    public static Sprite PlaceFaded(EDestinationName destination) =>
        Get($"place faded {destination}", () => MapPlaceArt.Faded(Place(destination).Texture));

    public static Sprite InfoCard(bool tailOnLeft) => Get($"info {tailOnLeft}", () => MapPanelArt.InfoCard(tailOnLeft));

    public static Sprite NameBanner => Get("banner", MapPanelArt.NameBanner);

    public static Sprite Boot => Get("boot", () => MapIconArt.Boot(64));

    public static Sprite Book => Get("book", () => MapIconArt.Book(64));

    public static Sprite Check => Get("check", () => MapIconArt.Check(64, MapPalette.TextPositive));

    public static Sprite Cross => Get("cross", () => MapIconArt.Cross(64, MapPalette.TextNegative));

    public static Sprite Padlock => Get("padlock", () => MapIconArt.Padlock(96));

    public static Sprite Close => Get("close", () => MapIconArt.CloseCross(72));

    public static Sprite Gem(EBugRarity rarity) => Get($"gem {rarity}", () => MapIconArt.Gem(64, rarity));

    public static Sprite WindmillSails => Get("sails", () => MapIconArt.WindmillSails(112));

    public static Sprite Ripple => Get("ripple", () => MapIconArt.Ripple(80));

    public static Sprite Glow => Get("glow", () => MapIconArt.Glow(32));

    public static Sprite CloudShadow => Get("cloud", () => MapIconArt.CloudShadow(420, 220));

    public static Sprite Butterfly => Get("butterfly", () => MapIconArt.Butterfly(48));

    public static Sprite BugpediaBook => Get("bugpedia", BugpediaArt.Book);

    public static Sprite BugpediaCard(EBugRarity rarity) => Get($"card {rarity}", () => BugpediaArt.Card(rarity));

    public static Sprite BugpediaRibbon(EBugRarity rarity) => Get($"ribbon {rarity}", () => BugpediaArt.Ribbon(rarity));

    /// <summary>The picture of a species that has none of its own yet, tinted by its rarity.</summary>
    public static Sprite StandInBug(EBugRarity rarity) => Get($"stand-in {rarity}", () => BugpediaArt.StandInBug(MapPalette.ForRarity(rarity)));

    private static Sprite Get(string key, Func<Texture> paint) => GetSprite(key, () => new Sprite(paint()));

    /// <summary>
    /// A key must name every argument that changes the picture, as the rarity does in "gem
    /// {rarity}"; otherwise two variants would share whichever was painted first.
    /// </summary>
    private static Sprite GetSprite(string key, Func<Sprite> make)
    {
        if (PlainArt)
        {
            return _plain ??= new Sprite(new Texture(4, 4, "Plain map art"));
        }

        if (!_sprites.TryGetValue(key, out var sprite))
        {
            // The sprite is stored only after make returns, so a painter that throws leaves no
            // entry and the next call tries again.
            sprite = make();
            _sprites[key] = sprite;
        }

        return sprite;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _sprites.Clear();
        _plain = null;
        // Blank art has to be requested again after a reset.
        PlainArt = false;
    }
}
