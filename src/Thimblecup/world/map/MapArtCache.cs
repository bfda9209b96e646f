using Thimblecup.Art;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>
/// Paints each map picture once per run and hands out the same sprite afterwards, so coming back to the map
/// costs nothing. <see cref="PaintInBackground"/> paints them all on a worker ahead of the first visit; a
/// picture asked for while the worker is on it is waited for, never painted twice.
/// </summary>
public static class MapArtCache
{
    private static readonly SpriteCache _cache = new("map");

    /// <summary>Hands out one blank sprite instead of painting, for runs that never look at the screen (tests).</summary>
    internal static bool PlainArt
    {
        get => _cache.PlainArt;
        set => _cache.PlainArt = value;
    }

    public static Sprite Table => Get("table", MapTableArt.Paint);

    public static Sprite Paper => Get("paper", MapPaperArt.Paint);

    public static Sprite Place(EDestinationName destination) => Get($"place {destination}", () => MapPlaceArt.Paint(destination));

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

    private static Sprite GetSprite(string key, Func<Sprite> make) => _cache.Get(key, make);

    /// <summary>Starts painting every map and bugpedia picture on a worker thread (start-up calls it; the map then opens at once).</summary>
    public static Task PaintInBackground() => _cache.PaintInBackground(Pieces);

    /// <summary>Every map and bugpedia picture, one call each, for painting ahead of the map.</summary>
    public static IReadOnlyList<Action> Pieces { get; } =
    [
        () => _ = Paper, () => _ = Table, () => _ = BugpediaBook, () => _ = InfoCard(true), () => _ = InfoCard(false),
        () => _ = NameBanner, () => _ = Boot, () => _ = Book, () => _ = Check, () => _ = Cross, () => _ = Padlock,
        () => _ = Close, () => _ = WindmillSails, () => _ = Ripple, () => _ = Glow, () => _ = CloudShadow, () => _ = Butterfly,
        .. Enum.GetValues<EDestinationName>().Where(static d => d != EDestinationName.None).Select(static d => (Action)(() => _ = PlaceFaded(d))),
        .. Enum.GetValues<EBugRarity>().Select(static r => (Action)(() =>
        {
            _ = Gem(r);
            _ = BugpediaCard(r);
            _ = BugpediaRibbon(r);
        })),
    ];

    [StaticStateReset]
    internal static void Reset() => _cache.Reset();
}
