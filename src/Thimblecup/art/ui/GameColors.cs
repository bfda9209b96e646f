using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.UI;

/// <summary>The picture-book palette every screen draws from: ink, paper, wood and the scenes' accents.</summary>
public static class GameColors
{
    /// <summary>The dark brown-black of every outline.</summary>
    public static readonly Color Ink = Color.Hex("#2b1d16");

    /// <summary>Body text on paper: a softer ink.</summary>
    public static readonly Color InkSoft = Color.Hex("#4a3426");

    public static readonly Color Paper = Color.Hex("#f7eed8");

    public static readonly Color PaperShade = Color.Hex("#e8d6b0");

    /// <summary>Text on wood and on coloured banners.</summary>
    public static readonly Color Cream = Color.Hex("#fff6e0");

    public static readonly Color WoodLight = Color.Hex("#dfa565");

    public static readonly Color Wood = Color.Hex("#c5854a");

    public static readonly Color WoodDark = Color.Hex("#8a5430");

    public static readonly Color WoodGrey = Color.Hex("#b8aa98");

    public static readonly Color Honey = Color.Hex("#f2b441");

    public static readonly Color Leaf = Color.Hex("#7fb069");

    public static readonly Color Berry = Color.Hex("#d9534f");

    public static readonly Color Sky = Color.Hex("#7fb7d9");

    /// <summary>A soft shadow under lifted things.</summary>
    public static readonly Color Shadow = new(0.11f, 0.06f, 0.03f, 0.38f);
}
