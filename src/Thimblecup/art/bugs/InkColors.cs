using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>The warm picture-book colour moves: lights lean to cream, shadows to plum brown rather than black.</summary>
internal static class InkColors
{
    public static readonly Color Ink = Painter.Ink;
    public static readonly Color Cream = Color.Hex("#fff6e0");
    public static readonly Color Plum = Color.Hex("#3a2036");
    public static readonly Color Blush = Color.Hex("#ff7b8a");
    public static readonly Color ShadowBrown = Color.Hex("#3a2418");

    public static Color Light(Color c, float k) => Keep(Color.Lerp(c, Cream, k), c.A);

    public static Color Dark(Color c, float k)
    {
        // k is the brightness kept: 0.8 is a fifth darker, with a little plum mixed in.
        var d = new Color(c.R * k, c.G * k, c.B * k, c.A);
        return Keep(Color.Lerp(d, Plum, (1f - k) * 0.35f), c.A);
    }

    public static Color Alpha(Color c, float a) => c.WithAlpha(a);

    public static float Luminance(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    private static Color Keep(Color c, float a) => c.WithAlpha(a);
}
