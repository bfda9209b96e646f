/*
 * Drives a developer scene for the advert features. On its thirtieth update it triggers one action
 * picked by the mode: claiming the candies gift, or opening the treasure box and posting a long
 * notice. While it has a label and the desktop bridge is in use, each update also rewrites the
 * counters. Configure supplies the mode and the label, and has to run before that thirtieth update
 * for the mode to count.
 */
using System.Globalization;
using Thimblecup.Ads.Desktop;
using Thimblecup.Ads.Events;
using Thimblecup.Ads.Gift;
using Thimblecup.Ads.Panels;
using Thimblecup.Ads.Rewards;
using Thimblecup.Ads.Settings;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;

namespace Thimblecup.Ads.Dev;

/// <summary>Puts the advert developer scenes in their state once the table has settled, and keeps the counters current.</summary>
internal sealed class AdsDevSetup : Component
{
    internal enum EMode
    {
        Panels = 0,
        GiftCard = 1,
    }

    /// <summary>A frame well after the save has loaded and the table has come up.</summary>
    private const int SETTLED_FRAME = 30;

    private EMode _mode;
    private Label? _counters;
    private int _frames;

    public void Configure(EMode mode, Label? counters)
    {
        _mode = mode;
        _counters = counters;
    }

    protected override void Update()
    {
        // Testing for equality makes the action run on the thirtieth update and not on the ones
        // after it.
        if (++_frames == SETTLED_FRAME)
        {
            if (_mode == EMode.GiftCard)
            {
                GiftTags.Claim(EGiftKind.Candies);
            }
            else
            {
                TreasureBox.Instance?.ShowBoxHanler();
                AdUtils.Notify("A notice from the advert layer", 30f);
            }
        }

        // A missing settings object prints as an empty field, because string.Format turns a null
        // argument into nothing.
        if (_counters != null && GameEntry.Ad is DesktopAdBridge bridge)
        {
            var settings = AutoAdSettings.Instance;
            _counters.Text = string.Format(CultureInfo.InvariantCulture,
                "Requests: white {0}, black {1}, box {2}, rewarded {3}\nPlatform {4}, {5}, eye {6}\nPending reward: {7}",
                bridge.Count(EAdKind.White), bridge.Count(EAdKind.Black), bridge.Count(EAdKind.Box), bridge.Count(EAdKind.Rewarded),
                settings?.Platform, settings?.Orientation, EyeManager.Instance?.Enabled == true ? "on" : "off",
                RewardManager.currentAction != null ? "yes" : "no");
        }
    }
}
