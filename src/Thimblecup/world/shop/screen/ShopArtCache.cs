using Thimblecup.Art;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Persistence;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// Paints each shop picture once per run and hands out the same sprite afterwards. <see cref="PaintInBackground"/>
/// paints them all on a worker at start-up, so opening the shop never waits on a brush; a picture asked for
/// while the worker is on it is waited for, never painted twice.
/// </summary>
public static class ShopArtCache
{
    /// <summary>Where the shelf runs on the back wall, in the stall's space.</summary>
    public const float SHELF_Y = 594f;

    private static readonly SpriteCache _cache = new("shop");

    /// <summary>Hands out one blank sprite instead of painting, for runs that never look at the screen (tests).</summary>
    internal static bool PlainArt
    {
        get => _cache.PlainArt;
        set => _cache.PlainArt = value;
    }

    public static Sprite Wall => Get("wall", () => new Sprite(ShopArt.Wall(SHELF_Y)));

    public static Sprite Awning => Get("awning", () => new Sprite(ShopArt.Awning()));

    public static Sprite Fringe => Get("fringe", () => new Sprite(ShopArt.Fringe()));

    public static Sprite Sign => Get("sign", () => new Sprite(ShopArt.Sign()));

    public static Sprite Counter => Get("counter", () => new Sprite(ShopArt.Counter()));

    public static Sprite CashBox => Get("cash box", () => new Sprite(ShopArt.CashBox()));

    public static Sprite Pot => Get("pot", () => new Sprite(ShopArt.Pot()));

    public static Sprite Fern => Get("fern", () => new Sprite(ShopArt.Fern()));

    public static Sprite Board => Get("board", () => new Sprite(ShopArt.Board()));

    public static Sprite OfferCard => Get("offer card", ShopArt.OfferCard);

    public static Sprite FocusGlow => Get("focus", ShopArt.FocusGlow);

    public static Sprite PriceTag => Get("price tag", () => new Sprite(ShopArt.PriceTag()));

    public static Sprite UpgradeTag => Get("upgrade tag", () => new Sprite(ShopArt.UpgradeTag()));

    public static Sprite MaxRibbon => Get("max ribbon", () => new Sprite(ShopArt.MaxRibbon()));

    public static Sprite Cross => Get("cross", () => new Sprite(ShopArt.Cross()));

    public static Sprite Plate => Get("plate", ShopArt.Plate);

    public static Sprite CandyPack => Get("candy pack", () => new Sprite(ShopArt.CandyPack()));

    public static Sprite HoneyJar => Get("honey jar", () => new Sprite(ShopArt.HoneyJar()));

    public static Sprite Pip(bool filled) => Get(filled ? "pip full" : "pip empty", () => new Sprite(ShopArt.Pip(filled)));

    public static Sprite Equipment(EPlayerEquipment type) => Get("equipment " + type, () => new Sprite(ShopArt.Equipment(type)));

    /// <summary>Starts painting every shop picture on a worker thread (start-up calls it).</summary>
    public static Task PaintInBackground() => _cache.PaintInBackground(
    [
        () => _ = Wall, () => _ = Awning, () => _ = Fringe, () => _ = Sign, () => _ = Counter, () => _ = CashBox, () => _ = Board, () => _ = Pot, () => _ = Fern,
        () => _ = OfferCard, () => _ = FocusGlow, () => _ = PriceTag, () => _ = UpgradeTag, () => _ = MaxRibbon, () => _ = Plate, () => _ = Cross,
        () => _ = CandyPack, () => _ = HoneyJar, () => _ = Pip(true), () => _ = Pip(false),
        () => _ = Equipment(EPlayerEquipment.Boots), () => _ = Equipment(EPlayerEquipment.Book),
        () => _ = Equipment(EPlayerEquipment.Glass), () => _ = Equipment(EPlayerEquipment.Net),
        () => _ = Art.Icons.BadgeArt.Badge(1), () => _ = Art.Icons.BadgeArt.Badge(2), () => _ = Art.Icons.BadgeArt.Badge(3), () => _ = Art.Icons.BadgeArt.Badge(4),
    ]);

    private static Sprite Get(string key, Func<Sprite> make) => _cache.Get(key, make);

    [StaticStateReset]
    internal static void Reset() => _cache.Reset();
}
