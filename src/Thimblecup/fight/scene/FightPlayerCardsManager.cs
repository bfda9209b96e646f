using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Core;
using Thimblecup.Fight.Scene.Cards;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// The player's hand on screen: a card view in each of the three slots at the bottom, made, played and
/// removed as the fight reports it. A card is played with the pointer, with the keys 1, 2 and 3, or by moving
/// the selection (arrows, D-pad) and submitting (Enter, A); the X and Y buttons play the left and middle cards.
/// Runs before the fight steps, so a key pressed in a frame acts in that frame, as a click does.
/// </summary>
[ExecutionOrder(-100)]
public sealed class FightPlayerCardsManager : Singleton<FightPlayerCardsManager>
{
    private readonly PlayerCard?[] _cards = new PlayerCard?[FightPlayerCards.HAND_SIZE];
    private Transform[] _holders = [];
    private Func<Transform, PlayerCard>? _cardTemplate;
    private int _selectedSlot = -1;

    internal void Configure(Transform left, Transform center, Transform right, Func<Transform, PlayerCard> cardTemplate)
    {
        _holders = [left, center, right];
        _cardTemplate = cardTemplate;
    }

    /// <summary>The view in a slot, or null while it is empty.</summary>
    public static PlayerCard? GetCard(ECardHandPosition position) => LiveInstance?._cards[(int)position];

    public static Transform? GetCardHolder(ECardHandPosition position) => LiveInstance is { } m && m._holders.Length == FightPlayerCards.HAND_SIZE
        ? m._holders[(int)position switch { 0 => 0, 2 => 2, _ => 1 }]
        : null;

    /// <summary>Scene start: no card on screen.</summary>
    public static void Initialize()
    {
        var m = RequireLive(nameof(Initialize));
        if (m == null)
        {
            return;
        }

        foreach (var holder in m._holders)
        {
            holder.DestroyChildren();
        }

        Array.Clear(m._cards);
        m._selectedSlot = -1;
    }

    /// <summary>A card was drawn into a slot: its view appears there.</summary>
    public static void SpawnCard(CardData data, ECardHandPosition position)
    {
        var m = RequireLive(nameof(SpawnCard));
        if (m?._cardTemplate == null || GetCardHolder(position) is not { } holder)
        {
            return;
        }

        var slot = (int)position;
        if (m._cards[slot] is { } old)
        {
            SceneObject.Destroy(old.SceneObject);
        }

        var card = m._cardTemplate(holder);
        card.Initialize(data, position);
        m._cards[slot] = card;

        // A keyboard or gamepad player keeps the selection on the slot whose card was just played.
        if (m._selectedSlot == slot && InputsManager.CurrentScheme != EControlScheme.Touch)
        {
            card.Button.Select();
        }
    }

    public static void StartPlay(CardData data, ECardHandPosition position)
    {
        if (GetCard(position) is { } card && card.Data == data)
        {
            var m = LiveInstance!;
            m._selectedSlot = EventSystem.Current?.CurrentSelected == card.SceneObject ? (int)position : m._selectedSlot;
            card.Play();
        }
    }

    /// <summary>The card has left the hand: its play ended, or the hand was discarded.</summary>
    public static void RemoveCard(CardData data, ECardHandPosition position)
    {
        var m = LiveInstance;
        if (m == null)
        {
            return;
        }

        var slot = (int)position;
        if (m._cards[slot] is { } card && card.Data == data)
        {
            SceneObject.Destroy(card.SceneObject);
            m._cards[slot] = null;
        }
    }

    /// <summary>A click, a key or a submit on a hand slot.</summary>
    public static void OnCardClicked(ECardHandPosition position) => FightManager.PlayCard(position);

    /// <summary>Once a frame, after the fight stepped: lifts, cost labels and gauges.</summary>
    public static void Refresh(FightCore fight)
    {
        var m = LiveInstance;
        if (m == null)
        {
            return;
        }

        for (var i = 0; i < m._cards.Length; i++)
        {
            m._cards[i]?.Refresh(fight);
        }
    }

    protected override void Update()
    {
        if (FightManager.Core == null)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Digit1) || Pad(GamepadButton.West))
        {
            OnCardClicked(ECardHandPosition.Left);
        }

        if (Input.GetKeyDown(Key.Digit2) || Pad(GamepadButton.North))
        {
            OnCardClicked(ECardHandPosition.Center);
        }

        // Outside menus the pad's stick and south button drive the software mouse, so each slot has its own face button.
        if (Input.GetKeyDown(Key.Digit3) || Pad(GamepadButton.East))
        {
            OnCardClicked(ECardHandPosition.Right);
        }

        // The first arrow or D-pad press picks up the middle card, so the selection starts in the hand.
        if (EventSystem.Current is { } events && (events.CurrentSelected == null || events.CurrentSelected.IsDestroyed) && NavigationPressed())
        {
            (_cards[1] ?? _cards[0] ?? _cards[2])?.Button.Select();
        }
    }

    private static bool Pad(GamepadButton button)
    {
        var pad = Input.FirstGamepad;
        return pad >= 0 && Input.GetGamepadButtonDown(pad, button);
    }

    private static bool NavigationPressed() =>
        Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Down) ||
        Pad(GamepadButton.DpadLeft) || Pad(GamepadButton.DpadRight) || Pad(GamepadButton.DpadUp) || Pad(GamepadButton.DpadDown);
}
