using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Frame;

/// <summary>The gifts' share of the palette: the wrapping, the ribbon, the card's dim and the look of a gift already claimed today.</summary>
public sealed partial class UIParams
{
    public static readonly Color ColorGiftWrap = Color.Hex("#d9534f");

    public static readonly Color ColorGiftWrapShade = Color.Hex("#a8383a");

    public static readonly Color ColorGiftRibbon = Color.Hex("#f2c14e");

    public static readonly Color ColorGiftBanner = Color.Hex("#7fb069");

    public static readonly Color ColorGiftDim = new(0.12f, 0.08f, 0.05f, 0.55f);

    public static readonly Color ColorGiftFactInk = Color.Hex("#6b4f3a");

    /// <summary>A claimed gift's tag fades back into the table.</summary>
    public static readonly Color ColorGiftClaimed = new(1f, 1f, 1f, 0.5f);
}
