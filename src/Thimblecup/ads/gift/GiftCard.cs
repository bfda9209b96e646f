using System.Numerics;
using Thimblecup.Ads.Rewards;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Ads.Gift;

/// <summary>
/// The paper card a rewarded request opens on the desktop: the gift, a bug fact or a tip, "Collect" and
/// "No thanks". Collect reports the reward (the caller's <see cref="Open"/> callback); No thanks, Escape, the
/// pad's B or a click beside the card close it with nothing granted. Opened by the keys or a pad it takes the
/// selection to Collect and gives it back when it closes.
/// </summary>
public sealed class GiftCard : Singleton<GiftCard>
{
    private GiftCardParts? _parts;
    private static readonly Action _nothing = static () => { };

    private Action _collect = _nothing;
    private SceneObject? _selectedBefore;
    private bool _isOpen;
    private bool _wasInMenu;
    private float _popAge;

    /// <summary>The card of the current scene, or null where none was built.</summary>
    public static GiftCard? Current => LiveInstance;

    public bool IsOpen => _isOpen;

    internal GiftCardParts Parts => _parts ?? throw new InvalidOperationException("The gift card is not wired.");

    internal void Wire(GiftCardParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        Show(false);
    }

    /// <summary>Opens the card for the pending gift; <paramref name="collect"/> runs once if the player collects it.</summary>
    public void Open(Action collect)
    {
        ArgumentNullException.ThrowIfNull(collect);
        var parts = Parts;
        _collect = collect;
        var prize = GiftPrize.Pending;
        parts.PrizeIcon.SceneObject.SetActive(prize != null);
        parts.PrizeIcon.Sprite = prize?.Kind == EGiftKind.Money ? parts.CoinIcon : parts.CandyIcon;
        parts.PrizeText.Text = prize is { } p ? GameUI.Bold(GiftTexts.Prize(p.Kind, p.Amount)) : "";
        var (heading, text) = GiftTexts.NextNote();
        parts.NoteHeading.Text = GameUI.Bold(heading);
        parts.NoteText.Text = text;

        if (!_isOpen)
        {
            _isOpen = true;
            _popAge = 0f;
            Show(true);
            SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
            SoundsManager.PlaySound(ESoundName.BookPage);

            // The card is a menu while it is up: Enter, Space or the pad's A press its buttons.
            _wasInMenu = InputsManager.IsInMenu;
            InputsManager.SetIsInMenu(true);
            _selectedBefore = null;
            if (EventSystem.Current is { SelectedByPointer: false } events)
            {
                _selectedBefore = events.CurrentSelected;
                events.SetSelected(parts.CollectButton.SceneObject);
            }
        }
    }

    public void OnButtonCollectClicked()
    {
        if (!_isOpen)
        {
            return;
        }

        var collect = _collect;
        Close();
        collect();
    }

    public void OnButtonNoThanksClicked() => Close();

    public void Close()
    {
        if (!_isOpen)
        {
            return;
        }

        _isOpen = false;
        _collect = _nothing;
        Show(false);
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
        if (EventSystem.Current is { } events && IsSelectionInside(events.CurrentSelected))
        {
            events.SetSelected(_selectedBefore is { IsDestroyed: false, ActiveInHierarchy: true } ? _selectedBefore : null);
        }

        _selectedBefore = null;
        if (!_wasInMenu)
        {
            InputsManager.SetIsInMenu(false);
        }
    }

    /// <summary>The card pops up on real time (the game may be paused under it), and keeps the keys' focus on its buttons.</summary>
    protected override void Update()
    {
        if (!_isOpen || _parts is not { } parts)
        {
            return;
        }

        _popAge += Time.UnscaledDeltaTime;
        var t = Math.Clamp(_popAge / parts.PopTime, 0f, 1f);
        var scale = 0.9f + 0.1f * (1f - (1f - t) * (1f - t)) + 0.03f * MathF.Sin(t * MathF.PI);
        parts.Card.LocalScale = new Vector2(scale, scale);
        parts.Group.Alpha = t;

        if (EventSystem.Current is { SelectedByPointer: false } events && events.CurrentSelected != null && !IsSelectionInside(events.CurrentSelected))
        {
            events.SetSelected(parts.CollectButton.SceneObject);
        }
    }

    private void Show(bool shown)
    {
        var group = Parts.Group;
        group.Alpha = 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
        Parts.Card.SceneObject.SetActive(shown);
    }

    private bool IsSelectionInside(SceneObject? selected) =>
        selected == Parts.CollectButton.SceneObject || selected == Parts.NoThanksButton.SceneObject;
}
