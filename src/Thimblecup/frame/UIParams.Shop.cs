using Thimblecup.Art.Icons;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Frame;

/// <summary>The shop's share of the palette: the badge images and the colours of a price the player can or cannot pay.</summary>
public sealed partial class UIParams
{
    /// <summary>
    /// The image of badge <paramref name="badgeLevel"/>: none for level 0 (no badge yet, and a damaged
    /// save's negative level alike), else the image at max(level − 1, 0), the highest badge for any
    /// level past the last image.
    /// </summary>
    public static Sprite? GetBadgeSprite(int badgeLevel)
    {
        if (badgeLevel <= 0)
        {
            return null;
        }

        var index = Math.Clamp(Math.Max(badgeLevel - 1, 0), 0, BadgeArt.BADGE_COUNT - 1);
        return BadgeArt.Badge(index + 1);
    }
}
