using System.Globalization;
using System.Numerics;
using Thimblecup.Ads.Rewards;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.Translation;
using Thimblecup.World.Dialogue;

namespace Thimblecup.Ads.Gift;

/// <summary>
/// The two gift tags on the table's top strip (candies and coins), each claimable once a day. They hide while
/// the "Gift cards" setting is off, rest while a panel, a dialogue or a scene change holds the table, and fade
/// once claimed. G on the keyboard or the pad's Y opens the first gift still to claim.
/// </summary>
public sealed class GiftTags : Singleton<GiftTags>
{
    private GiftTagParts[] _tags = [];
    private (bool Open, int Amount)?[] _drawn = [];
    private SceneObject? _content;
    private CanvasGroup? _group;

    public static bool AreShown => LiveInstance?._content is { ActiveSelf: true };

    /// <summary>The table's tags, or null outside the table.</summary>
    public static GiftTags? Current => LiveInstance;

    internal IReadOnlyList<GiftTagParts> Tags => _tags;

    internal void Wire(SceneObject content, CanvasGroup group, GiftTagParts[] tags)
    {
        _content = content;
        _group = group;
        _tags = tags;
        _drawn = new (bool, int)?[tags.Length];
        Refresh();
    }

    /// <summary>The tag's click: the gift card for that gift, or the refusal sound when it was claimed today.</summary>
    public static void Claim(EGiftKind kind)
    {
        if (LiveInstance is not { } tags || !PlayerPrefsController.AreGiftCardsOn)
        {
            return;
        }

        var tag = tags._tags.FirstOrDefault(t => t.Kind == kind);
        if (kind == EGiftKind.Candies)
        {
            tag?.Reward.GetCandy();
        }
        else
        {
            tag?.Reward.GetMoney();
        }
    }

    protected override void OnEnable() => RewBtn.Granted += OnGranted;

    protected override void OnDisable() => RewBtn.Granted -= OnGranted;

    protected override void Update()
    {
        if (_content == null || _group == null)
        {
            return;
        }

        var on = PlayerPrefsController.AreGiftCardsOn;
        if (_content.ActiveSelf != on)
        {
            _content.SetActive(on);
        }

        var held = ModalPanel.IsFrameHeld || DialogueManager.IsBusy || SceneTransitionManager.IsLoading;
        _group.Interactable = !held;
        _group.BlocksRaycasts = !held;
        Refresh();
        if (on && !held && !InputActions.IsKeyboardCaptured && ShortcutPressed() && _tags.FirstOrDefault(t => RewBtn.CanClaim(t.Kind)) is { } first)
        {
            Claim(first.Kind);
        }
    }

    private static bool ShortcutPressed()
    {
        var pad = Input.FirstGamepad;
        return Input.GetKeyDown(Key.G) || (pad >= 0 && Input.GetGamepadButtonDown(pad, GamepadButton.North));
    }

    private void OnGranted(EGiftKind kind) => Refresh();

    /// <summary>A claimed tag fades and says when the next gift comes (the day changes with a scene load). Redrawn only when that changes.</summary>
    private void Refresh()
    {
        for (var i = 0; i < _tags.Length; i++)
        {
            var tag = _tags[i];
            var open = RewBtn.CanClaim(tag.Kind);
            var amount = tag.Kind == EGiftKind.Candies ? tag.Reward.candies : tag.Reward.money;
            if (_drawn[i] == (open, amount))
            {
                continue;
            }

            _drawn[i] = (open, amount);
            tag.Group.Alpha = open ? 1f : UIParams.ColorGiftClaimed.A;
            tag.Amount.Text = open ? "+" + amount.ToString(CultureInfo.InvariantCulture) : TranslatorUtils.Translate(GiftTexts.TOMORROW);
            tag.PrizeIcon.SceneObject.SetActive(open);
            var left = open ? GiftTagsBuilder.AMOUNT_LEFT : GiftTagsBuilder.CLAIMED_LEFT;
            var size = tag.Amount.RectTransform.SizeDelta;
            tag.Amount.RectTransform.Place(Vector2.Zero, new Vector2(left, 4f), new Vector2(tag.Button.RectTransform.SizeDelta.X - left - 6f, size.Y));
            tag.Tooltip.SetCurrentText(TranslatorUtils.Translate(open
                ? (tag.Kind == EGiftKind.Candies ? GiftTexts.CANDIES_TOOLTIP : GiftTexts.MONEY_TOOLTIP)
                : GiftTexts.CLAIMED_TOOLTIP));
        }
    }
}
