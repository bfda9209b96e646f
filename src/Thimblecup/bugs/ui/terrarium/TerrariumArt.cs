using Thimblecup.Art;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// Paints each terrarium picture once per run and hands out the same sprite afterwards. The builder starts
/// <see cref="PaintInBackground"/>, so the tank is ready long before the player first opens it; a picture
/// asked for while the worker is on it is waited for, never painted twice.
/// </summary>
internal static class TerrariumArt
{
    public const int TUFT_KINDS = 3;
    public const int REED_KINDS = 2;

    private static readonly SpriteCache _cache = new("terrarium");

    /// <summary>Hands out one blank sprite instead of painting, for runs that never look at the screen (tests).</summary>
    internal static bool PlainArt
    {
        get => _cache.PlainArt;
        set => _cache.PlainArt = value;
    }

    public static Sprite Back => Get("back", TerrariumTankArt.Back);

    public static Sprite Glass => Get("glass", TerrariumTankArt.Glass);

    public static Sprite Tuft(int kind) => Get($"tuft {kind}", () => TerrariumDecorArt.Tuft(kind));

    public static Sprite Reed(int kind) => Get($"reed {kind}", () => TerrariumDecorArt.Reed(kind));

    public static Sprite LilyPad => Get("lily pad", TerrariumDecorArt.LilyPad);

    public static Sprite Glint => Get("glint", TerrariumDecorArt.Glint);

    public static Sprite Mote => Get("mote", TerrariumDecorArt.Mote);

    public static Sprite Ripple => Get("ripple", TerrariumDecorArt.Ripple);

    public static Sprite Heart => Get("heart", TerrariumDecorArt.Heart);

    public static Sprite FocusRing => Get("focus", TerrariumDecorArt.FocusRing);

    /// <summary>Sliced: its corners keep their shape round buttons of any size.</summary>
    public static Sprite FocusFrame => Get("focus frame", TerrariumDecorArt.FocusFrame, new System.Numerics.Vector4(48f));

    public static Sprite HabitatIcon(ETerrariumSpotType type) => Get($"icon {type}", () => TerrariumDecorArt.HabitatIcon(type));

    /// <summary>Starts painting every terrarium picture on a worker thread.</summary>
    public static Task PaintInBackground() => _cache.PaintInBackground(
    [
        () => _ = Back, () => _ = Glass, () => _ = LilyPad, () => _ = Glint, () => _ = Mote, () => _ = Ripple, () => _ = Heart, () => _ = FocusRing, () => _ = FocusFrame,
        () => _ = HabitatIcon(ETerrariumSpotType.Ground), () => _ = HabitatIcon(ETerrariumSpotType.Water), () => _ = HabitatIcon(ETerrariumSpotType.Air),
        .. Enumerable.Range(0, TUFT_KINDS).Select(static kind => (Action)(() => _ = Tuft(kind))),
        .. Enumerable.Range(0, REED_KINDS).Select(static kind => (Action)(() => _ = Reed(kind))),
    ]);

    private static Sprite Get(string key, Func<Texture> paint, System.Numerics.Vector4 border = default) =>
        _cache.Get(key, () => new Sprite(paint()) { Border = border });

    [StaticStateReset]
    internal static void Reset() => _cache.Reset();
}
