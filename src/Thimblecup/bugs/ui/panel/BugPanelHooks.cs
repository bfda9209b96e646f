using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>Where the bug panel reaches the publisher's ad layer; unwired hooks do nothing.</summary>
public static class BugPanelHooks
{
    /// <summary>Opening the panel asks for an interstitial.</summary>
    public static Action? ShowBlackAd { get; set; }

    /// <summary>The publisher's sprite adjustment for the type icon; the sprite as it is when unwired.</summary>
    public static Func<Sprite?, Sprite?>? SetSprite { get; set; }

    public static Sprite? AdjustSprite(Sprite? sprite) => SetSprite == null ? sprite : SetSprite(sprite);

    [StaticStateReset]
    internal static void Reset()
    {
        ShowBlackAd = null;
        SetSprite = null;
    }
}
