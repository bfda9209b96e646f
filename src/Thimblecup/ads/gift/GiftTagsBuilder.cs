/*
 * Lays out the candies and coins tags on a canvas of their own and builds the gift card as well.
 * Build works out both positions from the right edge, has Tag make each button with its RewBtn,
 * and passes the parts to GiftTags.Wire, which draws their state at once and so needs them
 * complete. A click then runs from the button through GiftTags.Claim to that tag's RewBtn.
 */
using System.Numerics;
using Thimblecup.Ads.Rewards;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.World.Table;

namespace Thimblecup.Ads.Gift;

/// <summary>Builds the two gift tags at the right end of the table's top strip, and the gift card they open.</summary>
public static class GiftTagsBuilder
{
    /// <summary>Just above the table's frame (600), so the tags sit on its strip.</summary>
    public const int SORT_ORDER = 610;

    public const string CANVAS = "Gift Tags Canvas";
    public const string ROOT = "Gift Tags";

    private const float TAG_WIDTH = 190f;
    private const float TAG_HEIGHT = 72f;
    private const float TAG_GAP = 20f;
    private const float RIGHT_MARGIN = 40f;

    /// <summary>Where the amount starts beside the prize icon, and where a claimed tag's word starts without it.</summary>
    internal const float AMOUNT_LEFT = 116f;
    internal const float CLAIMED_LEFT = 74f;

    /// <summary>
    /// White in every state, so the button does not recolour its plaque. The faded look of a
    /// claimed tag comes from the tag's CanvasGroup instead.
    /// </summary>
    private static readonly ColorBlock _noTint = new(Color.White, Color.White, Color.White, Color.White, Color.White, 1f, 0f);

    public static GiftTags Build()
    {
        var canvas = GameUI.Canvas(CANVAS, SORT_ORDER);
        var root = SceneObject.CreateUI(ROOT, canvas.Transform);
        root.RectTransform.Stretch();
        var tags = root.AddComponent<GiftTags>();
        // A child apart from the root, because GiftTags switches it off with the setting. The
        // component itself stays on the active root, where its Update can switch the content back
        // on.
        var content = SceneObject.CreateUI("Content", root.RectTransform);
        content.RectTransform.Stretch();
        var group = content.AddComponent<CanvasGroup>();

        // Centres the tag in the strip less 12 units, then lowers it by 2: a strip 100 high would
        // give (100 - 12 - 72) / 2 + 2 = 10.
        var y = (TableLayout.TOP_STRIP_HEIGHT - 12f - TAG_HEIGHT) / 2f + 2f;
        // Worked out from the right: the coins tag starts 40 + 190 = 230 before the right edge,
        // the candies tag another 210 further left.
        var moneyX = TableLayout.REFERENCE_WIDTH - RIGHT_MARGIN - TAG_WIDTH;
        var candiesX = moneyX - TAG_GAP - TAG_WIDTH;
        var candies = Tag(content.RectTransform, EGiftKind.Candies, BugPanelArt.Candy, new Vector2(candiesX, y));
        var money = Tag(content.RectTransform, EGiftKind.Money, BugPanelArt.Coin, new Vector2(moneyX, y));
        InputHint.Add(content.RectTransform, "G", GamepadButton.North, new Vector2(candiesX - 36f, y + TAG_HEIGHT / 2f), 44f, "Hint Gift");

        // The order matters to the shortcut, which opens the first tag still to claim: candies
        // come before coins.
        tags.Wire(content, group, [candies, money]);
        GiftCardBuilder.Build();
        return tags;
    }

    private static GiftTagParts Tag(RectTransform parent, EGiftKind kind, Sprite prizeIcon, Vector2 at)
    {
        var plaque = SceneObject.CreateUI($"Gift {kind}", parent).AddComponent<Image>();
        plaque.Sprite = TableHUDArt.Plaque;
        plaque.Type = ImageType.Sliced;
        plaque.RectTransform.Place(Vector2.Zero, at, new Vector2(TAG_WIDTH, TAG_HEIGHT));
        var obj = plaque.SceneObject;
        // A group for each tag, so one can fade when claimed without dimming the other. The group
        // on the content handles input for both.
        var group = obj.AddComponent<CanvasGroup>();
        var reward = obj.AddComponent<RewBtn>();
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = plaque;
        button.Colors = _noTint;
        // Goes through the same Claim as the shortcut, so a click does nothing while gift cards
        // are switched off.
        button.OnClick.AddListener(() => GiftTags.Claim(kind));
        obj.AddComponent<ClickedAudio>().ForButton(button);
        FocusRing.Add(button, margin: 4f);
        var tooltip = obj.AddComponent<TooltipOnHover>();

        GameUI.Icon(plaque.RectTransform, "Gift Box", GiftArt.Small, new Vector2(6f, 2f), new Vector2(66f, 66f));
        // The icon covers x 74 to 114. AMOUNT_LEFT starts 2 beyond it and CLAIMED_LEFT equals its
        // left edge, so a claimed tag's word takes the hidden icon's place. Move all three
        // together.
        var prize = GameUI.Icon(plaque.RectTransform, "Prize Icon", prizeIcon, new Vector2(74f, 16f), new Vector2(40f, 40f));
        var amount = GameUI.Label(plaque.RectTransform, "", 30f, TextAlignment.Left, "Amount");
        // Leaves 190 - 116 - 6 = 68 for the amount. GiftTags sets the width again when a tag's
        // state changes, to 190 - 74 - 6 = 110 once claimed.
        amount.RectTransform.Place(Vector2.Zero, new Vector2(AMOUNT_LEFT, 4f), new Vector2(TAG_WIDTH - AMOUNT_LEFT - 6f, 64f));
        amount.VerticalAlignment = VerticalAlignment.Middle;
        amount.Color = GameColors.Ink;
        // With wrapping off, a long amount or translated word is fitted by its font size, between
        // 20 and 32.
        amount.AutoSize = true;
        amount.MinFontSize = 20f;
        amount.MaxFontSize = 32f;
        amount.WordWrap = false;

        return new GiftTagParts { Kind = kind, Button = button, Reward = reward, Group = group, Amount = amount, PrizeIcon = prize, Tooltip = tooltip };
    }
}
