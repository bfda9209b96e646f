/*
 * Holds the tank's colours as get-only static properties, each computed once when UIParams is
 * initialised, so later reads parse nothing and need no instance. The hex colours carry no alpha
 * digits; the two built from floats set their own alpha and let what lies beneath show through.
 */
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Frame;

/// <summary>The terrarium's colours: its wooden frame, glass, soil, moss, water and the hearts of a pat.</summary>
public sealed partial class UIParams
{
    public static Color TerrariumGlassTop { get; } = Color.Hex("#e4f3ea");

    public static Color TerrariumGlassBottom { get; } = Color.Hex("#b9dccb");

    /// <summary>
    /// White at 22% opacity: blended over TerrariumGlassTop, red 228 becomes 228 × 0.78 + 255 ×
    /// 0.22, about 234.
    /// </summary>
    public static Color TerrariumGlassShine { get; } = new(1f, 1f, 1f, 0.22f);

    public static Color TerrariumSoil { get; } = Color.Hex("#7a4f2e");

    /// <summary>
    /// Darker than TerrariumSoil in every channel: 86, 53, 29 against 122, 79, 46.
    /// </summary>
    public static Color TerrariumSoilDark { get; } = Color.Hex("#56351d");

    public static Color TerrariumMoss { get; } = Color.Hex("#8fbf5a");

    public static Color TerrariumMossDark { get; } = Color.Hex("#5e9440");

    public static Color TerrariumLeaf { get; } = Color.Hex("#6aa84f");

    public static Color TerrariumLeafDark { get; } = Color.Hex("#3f7a3a");

    public static Color TerrariumStone { get; } = Color.Hex("#a9a39a");

    public static Color TerrariumStoneDark { get; } = Color.Hex("#7b746c");

    public static Color TerrariumTwig { get; } = Color.Hex("#8a5a34");

    public static Color TerrariumWater { get; } = Color.Hex("#5fa8cf");

    public static Color TerrariumWaterDeep { get; } = Color.Hex("#2f6f9a");

    public static Color TerrariumWaterShine { get; } = Color.Hex("#e6f6ff");

    public static Color TerrariumLilyPad { get; } = Color.Hex("#5caa52");

    public static Color TerrariumHeart { get; } = Color.Hex("#e8505b");

    public static Color TerrariumFocus { get; } = Color.Hex("#ffd45c");

    /// <summary>
    /// Near TerrariumFocus in hue but darker, 217, 169, 63 against 255, 212, 92.
    /// </summary>
    public static Color TerrariumBrass { get; } = Color.Hex("#d9a93f");

    /// <summary>The shadow under a bug in the tank: a green-brown that sits on moss and water alike.</summary>
    public static Color TerrariumShadow { get; } = new(0.16f, 0.24f, 0.1f, 0.5f);
}
