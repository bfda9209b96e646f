using Thimblecup.Engine.Mathematics;
using Thimblecup.Fight;

namespace Thimblecup.Frame;

/// <summary>
/// The one palette of the screens: colours that several screens and painters share (card categories
/// first); icons and badge sprites join as the screens that use them arrive. The colours are fixed
/// values, so painters on start-up workers read them without a scene.
/// </summary>
public sealed partial class UIParams : SingletonMultiScene<UIParams>
{
    private static readonly Color _cardBuff = Color.Hex("#5fae4a");
    private static readonly Color _cardDebuff = Color.Hex("#8a5ab8");
    private static readonly Color _cardKnockback = Color.Hex("#d9603b");
    private static readonly Color _cardSpecial = Color.Hex("#3f86c9");
    private static readonly Color _cardSpecialBuff = Color.Hex("#e0a92a");

    /// <summary>Text of a loss or a price the player cannot pay: a brick red that reads on paper.</summary>
    public static Color ColorTextNegative { get; } = Color.Hex("#c2412f");

    /// <summary>Text of a gain or a price the player can pay: a leaf green that reads on paper.</summary>
    public static Color ColorTextPositive { get; } = Color.Hex("#3f8a3a");

    /// <summary>The strip that says progress cannot be saved: a deep red that reads over every backdrop.</summary>
    public static Color NoticeAlertColor { get; } = Color.Hex("#b3362a");

    public static Color NoticeAlertTextColor { get; } = Color.Hex("#fff6e6");

    /// <summary>The card that tells of a recovered save: the paper of the screens.</summary>
    public static Color NoticeInfoColor { get; } = Color.Hex("#fff3d6");

    public static Color NoticeInfoTextColor { get; } = Color.Hex("#2b1d16");

    /// <summary>A card's colour by its category (contours, picture backdrops); none is transparent.</summary>
    public static Color GetColorByCardCategory(ECardCategory category) => category switch
    {
        ECardCategory.Buff => _cardBuff,
        ECardCategory.Debuff => _cardDebuff,
        ECardCategory.Knockback => _cardKnockback,
        ECardCategory.Special => _cardSpecial,
        ECardCategory.SpecialBuff => _cardSpecialBuff,
        _ => Color.Clear,
    };
}
