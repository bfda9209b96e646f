/*
 * Serves the fight screen's sprites by name, so views such as the bug's effects share one picture
 * instead of painting their own. Each property or method pairs a text key with a painting function
 * and passes both through Get to the one shared SpriteCache, which paints on the first request and
 * hands back the stored sprite afterwards. PaintInBackground makes the same requests from a
 * worker, normal arena first and boss arena last, so a later request finds its picture ready.
 * Modifier icons, faces and badges depend on a look, key or level and are not in that list, so
 * their first request paints them.
 */
using Thimblecup.Art;
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Fight.Scene.Cards;
using Thimblecup.Fight.Scene.FX;
using Thimblecup.Fight.Scene.Hud;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// Every picture of the fight screen, painted once per run and shared. <see cref="PaintInBackground"/> paints
/// them on a worker at start-up, so the fight opens at once; a picture asked for while the worker is on it is
/// waited for, never painted twice.
/// </summary>
public static class FightArtCache
{
    /// <summary>
    /// The only state here. Its keys form one namespace for all the pictures below, so a new
    /// picture needs a key that no other one uses.
    /// </summary>
    private static readonly SpriteCache _cache = new("fight");

    /// <summary>Hands out one blank sprite instead of painting, for runs that never look at the screen (tests).</summary>
    internal static bool PlainArt
    {
        // Passes straight through to the cache, so the switch covers every picture at once and has
        // to be set before the pictures it should replace are requested.
        get => _cache.PlainArt;
        set => _cache.PlainArt = value;
    }

    /// <summary>
    /// The boss flag picks both the key and the painting, so the two skies are stored side by side.
    /// The zero pivot places the sprite by its corner rather than its centre.
    /// </summary>
    public static Sprite Sky(bool isBoss) => Get(isBoss ? "sky boss" : "sky", () => new Sprite(FightArenaArt.Sky(isBoss), pivot: Vector2.Zero, pixelsPerUnit: FightArenaArt.SkyPixelsPerUnit));

    public static Sprite Far(bool isBoss) => Get(isBoss ? "far boss" : "far", () => new Sprite(FightArenaArt.Far(isBoss), pivot: Vector2.Zero));

    /// <summary>
    /// Painted to the layout's track width and ground height, so the picture follows those
    /// constants when they change.
    /// </summary>
    public static Sprite Ground(bool isBoss) => Get(isBoss ? "ground boss" : "ground",
        () => new Sprite(FightArenaArt.Ground(isBoss, FightScreenLayout.TRACK_PIXELS, FightScreenLayout.GROUND_Y), pivot: Vector2.Zero));

    public static Sprite BugShadow => Get("bug shadow", () => new Sprite(FightFXArt.BugShadow(), pivot: new Vector2(0.5f, 0.5f)));

    public static Sprite Kick => Get("kick", () => new Sprite(FightFXArt.Kick(), pivot: new Vector2(0.5f, 0.5f)));

    /// <summary>
    /// The pivot sits a fifth of the way along the width, so turning or scaling the sprite swings
    /// it around a point near one end.
    /// </summary>
    public static Sprite Wind => Get("wind", () => new Sprite(FightFXArt.Wind(), pivot: new Vector2(0.2f, 0.5f)));

    /// <summary>
    /// Buff and debuff share one arrow painter; direction and colour tell them apart, which is why
    /// each has its own key.
    /// </summary>
    public static Sprite Buff => Get("buff", () => new Sprite(FightFXArt.Arrow(up: true, FightFXArt.BuffColor), pivot: new Vector2(0.5f, 0.5f)));

    public static Sprite Debuff => Get("debuff", () => new Sprite(FightFXArt.Arrow(up: false, FightFXArt.DebuffColor), pivot: new Vector2(0.5f, 0.5f)));

    public static Sprite SpecialBuff => Get("special buff", () => new Sprite(FightFXArt.Sparkle(FightFXArt.SpecialBuffColor), pivot: new Vector2(0.5f, 0.5f)));

    public static Sprite Special => Get("special", () => new Sprite(FightFXArt.Swirl(FightFXArt.SpecialColor), pivot: new Vector2(0.5f, 0.5f)));

    public static Sprite Twinkle => Get("twinkle", () => new Sprite(FightFXArt.Twinkle(), pivot: new Vector2(0.5f, 0.5f)));

    public static Sprite Dust => Get("dust", () => new Sprite(FightFXArt.Dust(), pivot: new Vector2(0.5f, 0.8f)));

    /// <summary>
    /// The card art returns a finished sprite here, so pivot and scale are set there and not in
    /// this class.
    /// </summary>
    public static Sprite CardPaper => Get("card paper", () => FightCardArt.Paper());

    public static Sprite CardContour => Get("card contour", () => FightCardArt.Contour());

    public static Sprite CardBack => Get("card back", () => FightCardArt.Back());

    public static Sprite CostDrop => Get("cost drop", () => new Sprite(FightCardArt.CostDrop(filled: false)));

    public static Sprite CostDropFill => Get("cost drop fill", () => new Sprite(FightCardArt.CostDrop(filled: true)));

    public static Sprite CardGlow => Get("card glow", () => FightCardArt.Glow());

    public static Sprite CounterBadge => Get("counter badge", () => new Sprite(FightCardArt.CounterBadge()));

    /// <summary>
    /// Both flags go into the key, giving four frames: a player in a normal fight gets "frame True
    /// False".
    /// </summary>
    public static Sprite PortraitFrame(bool isPlayer, bool isBoss) => Get($"frame {isPlayer} {isBoss}", () => new Sprite(FightHudArt.PortraitFrame(isPlayer, isBoss)));

    public static Sprite EnergyRing => Get("energy ring", () => new Sprite(FightHudArt.Ring()));

    public static Sprite EnergyDrop => Get("energy drop", () => new Sprite(FightHudArt.EnergyDrop()));

    public static Sprite DeckIcon => Get("deck icon", () => new Sprite(FightHudArt.DeckIcon()));

    public static Sprite PusherIcon(bool isPlayer) => Get($"pusher {isPlayer}", () => new Sprite(FightHudArt.PusherIcon(isPlayer)));

    public static Sprite PusherIconFill(bool isPlayer) => Get($"pusher fill {isPlayer}", () => new Sprite(FightHudArt.PusherIconFill(isPlayer)));

    public static Sprite PushArrow => Get("push arrow", () => new Sprite(FightHudArt.PushArrow()));

    public static Sprite HoldShield => Get("hold shield", () => new Sprite(FightHudArt.HoldShield()));

    public static Sprite ModifierBack => Get("modifier back", () => new Sprite(FightHudArt.ModifierBack()));

    public static Sprite ModifierIcon(FightModifierData modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        // The key comes from the look and not from the modifier, so modifiers with the same look
        // share one icon.
        var look = FightHudArt.ModifierLook(modifier);
        return Get("modifier " + look, () => new Sprite(FightHudArt.ModifierIcon(look)));
    }

    /// <summary>
    /// The caller owns the key: the same key must always mean the same face, because a stored
    /// sprite is returned without running the new paint function. The prefix keeps caller keys
    /// apart from the names used above.
    /// </summary>
    public static Sprite Face(string key, Func<Sprite> paint) => Get("face " + key, paint);

    public static Sprite Banner(bool isGo) => Get(isGo ? "banner go" : "banner ready", () => new Sprite(FightHudArt.StartBanner(isGo)));

    public static Sprite EndBurst(bool isWin) => Get(isWin ? "burst win" : "burst lose", () => new Sprite(FightHudArt.EndBurst(isWin)));

    /// <summary>
    /// One sprite per level, so level 2 is stored as "badge 2".
    /// </summary>
    public static Sprite Badge(int level) => Get($"badge {level}", () => new Sprite(FightHudArt.Badge(level)));

    /// <summary>Starts painting every fight picture on a worker thread (start-up calls it).</summary>
    public static Task PaintInBackground() => _cache.PaintInBackground(
    [
        () => _ = Sky(false), () => _ = Far(false), () => _ = Ground(false), () => _ = CardPaper, () => _ = CardContour, () => _ = CostDrop,
        () => _ = CostDropFill, () => _ = CardGlow, () => _ = CounterBadge, () => _ = CardBack, () => _ = EnergyDrop, () => _ = EnergyRing, () => _ = DeckIcon,
        () => _ = PusherIcon(true), () => _ = PusherIcon(false), () => _ = PusherIconFill(true), () => _ = PusherIconFill(false),
        () => _ = PushArrow, () => _ = HoldShield, () => _ = ModifierBack, () => _ = PortraitFrame(true, false), () => _ = PortraitFrame(false, false),
        () => _ = BugShadow, () => _ = Kick, () => _ = Wind, () => _ = Buff, () => _ = Debuff, () => _ = SpecialBuff, () => _ = Special,
        () => _ = Twinkle, () => _ = Dust, () => _ = Banner(false), () => _ = Banner(true), () => _ = EndBurst(true), () => _ = EndBurst(false),
        () => _ = Sky(true), () => _ = Far(true), () => _ = Ground(true), () => _ = PortraitFrame(true, true), () => _ = PortraitFrame(false, true),
    ]);

    private static Sprite Get(string key, Func<Sprite> make) => _cache.Get(key, make);

    [StaticStateReset]
    internal static void Reset() => _cache.Reset();
}
