using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Core;

/// <summary>
/// The player's cards and energy: the fight's card list, the draw pile (every card not in the hand or in play),
/// the three hand slots, clicks, plays and refills. A discarded hand spares the cards already in play: they still
/// take effect, and their slots are not refilled a second time.
/// </summary>
public sealed class FightPlayerCards : ICardsSide
{
    public const int HAND_SIZE = 3;

    private const int CAPACITY = 32;

    private readonly FightCore _fight;
    private readonly List<CardData> _cardsData = new(CAPACITY);
    private readonly List<CardData> _currentDeck = new(CAPACITY);
    private readonly CardData?[] _hand = new CardData?[HAND_SIZE];
    private readonly bool[] _isPlayed = new bool[HAND_SIZE];
    private readonly List<PlayerCardPlay> _plays = new(HAND_SIZE * 2);
    private int _handEpoch;
    private bool _isHandDealt;
    private int _energy;
    private float _energyTimer;

    internal FightPlayerCards(FightCore fight) => _fight = fight;

    public int Energy => _energy;

    public int DeckCount => _currentDeck.Count;

    /// <summary>Every card registered for the player this fight, added ones included.</summary>
    public IReadOnlyList<CardData> CardsData => _cardsData;

    public IReadOnlyList<CardData> CurrentDeck => _currentDeck;

    /// <summary>The part of the next energy point already earned, 0 to 1.</summary>
    public float EnergyFillRatio => Math.Clamp(1f - (_energyTimer / GetEnergyTime()), 0f, 1f);

    /// <summary>How many cards are between their click and their effect.</summary>
    public int PlaysInProgress => _plays.Count;

    /// <summary>The card in a hand slot, or null when the slot is empty.</summary>
    public CardData? GetHandCard(ECardHandPosition position) => _hand[(int)position];

    /// <summary>The card in the slot has been clicked and paid for and waits for its effect.</summary>
    public bool IsPlayed(ECardHandPosition position) => _isPlayed[(int)position];

    /// <summary>Fill of a card's cost gauge: full for a free card, else energy and the earned part over the cost, 0 to 1.</summary>
    public float GetCostFill(CardData card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var cost = card.GetEnergyCost(_fight.Modifiers, true);
        return cost == 0 ? 1f : Math.Clamp((_energy + EnergyFillRatio) / cost, 0f, 1f);
    }

    public float GetEnergyTime() =>
        FightParams.EnergyGainTime / MathF.Pow(_fight.PlayerTeam.Stats.Energy, FightParams.EnergyPowerReducer);

    public void Initialize()
    {
        _energy = 0;
        _energyTimer = 0f;
        _cardsData.Clear();
        _currentDeck.Clear();
        _plays.Clear();
        Array.Clear(_hand);
        Array.Clear(_isPlayed);
        _handEpoch = 0;
        _isHandDealt = false;
    }

    public CardData RegisterCard(CardDataObject asset, FightBug? bug, bool addToDeck)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var card = new CardData(asset) { Bug = bug };
        _cardsData.Add(card);
        if (addToDeck)
        {
            _currentDeck.Add(card);
            _fight.Listener.OnPlayerDeckCountChanged();

            // A hand left short by a small deck takes the new card at once.
            if (_isHandDealt)
            {
                FillEmptySlots();
            }
        }

        return card;
    }

    public void ResetEnergyTimer() => _energyTimer = GetEnergyTime();

    /// <summary>The pile becomes every card of the fight except those in the hand or in play.</summary>
    public void ResetDeck()
    {
        _currentDeck.Clear();
        for (var i = 0; i < _cardsData.Count; i++)
        {
            var card = _cardsData[i];
            if (!IsHeld(card))
            {
                _currentDeck.Add(card);
            }
        }
    }

    public void UseEnergy(int amount)
    {
        _energy -= amount;
        _fight.Listener.OnPlayerEnergyChanged(true);
    }

    public void AddEnergy(int amount)
    {
        _energy += amount;
        _fight.Listener.OnPlayerEnergyChanged(true);
    }

    public void DrawFullHand()
    {
        DrawCard(ECardHandPosition.Left);
        DrawCard(ECardHandPosition.Center);
        DrawCard(ECardHandPosition.Right);
        _isHandDealt = true;
    }

    /// <summary>Takes every card out of the hand; a card already in play stays in play and still takes effect.</summary>
    public void DestroyFullHand()
    {
        for (var i = 0; i < HAND_SIZE; i++)
        {
            var card = _hand[i];
            if (card == null)
            {
                continue;
            }

            _hand[i] = null;
            if (!_isPlayed[i])
            {
                _fight.Listener.OnPlayerCardRemoved(card, (ECardHandPosition)i);
            }

            _isPlayed[i] = false;
        }

        _handEpoch++;
    }

    /// <summary>
    /// Draws a random card of the pile into the slot, rebuilding the pile when it is empty. A deck with too few
    /// cards leaves the slot empty.
    /// </summary>
    public void DrawCard(ECardHandPosition position)
    {
        var listener = _fight.Listener;
        if (_currentDeck.Count == 0)
        {
            ResetDeck();
            if (_currentDeck.Count == 0)
            {
                return;
            }

            listener.PlaySound(ESoundName.FightDeckShuffle, EAudioMixer.Sounds);
        }

        var index = GameRandom.Range(0, _currentDeck.Count);
        var card = _currentDeck[index];
        _currentDeck.RemoveAt(index);
        _hand[(int)position] = card;
        _isPlayed[(int)position] = false;
        listener.OnPlayerCardDrawn(card, position);
        if (_currentDeck.Count == 0)
        {
            ResetDeck();
            listener.PlaySound(ESoundName.FightDeckShuffle, EAudioMixer.Sounds);
        }

        listener.OnPlayerDeckCountChanged();
    }

    /// <summary>
    /// A click on a hand card: too little energy is refused; otherwise the card is paid and its play starts.
    /// A card in play, or an empty slot, ignores the click. Returns whether a play started.
    /// </summary>
    public bool CardClicked(ECardHandPosition position)
    {
        var slot = (int)position;
        var card = _hand[slot];
        if (card == null || _isPlayed[slot])
        {
            return false;
        }

        var cost = card.GetEnergyCost(_fight.Modifiers, true);
        if (_energy < cost)
        {
            _fight.Listener.OnPlayerEnergyNotEnough();
            return false;
        }

        _isPlayed[slot] = true;
        UseEnergy(cost);
        _plays.Add(new PlayerCardPlay { Card = card, Position = position, TimeLeft = FightCardTimes.PLAYER_CARD_PLAY, HandEpoch = _handEpoch });
        _fight.Listener.OnPlayerCardPlayStarted(card, position);
        _fight.Listener.PlaySound(ESoundName.FightPlayCard, EAudioMixer.Sounds);
        _fight.Listener.OnPlayerPlayedCard();
        return true;
    }

    /// <summary>Energy over time (while the fight runs unpaused): one point whenever the timer runs out.</summary>
    internal void UpdateEnergy(float deltaTime)
    {
        _energyTimer -= deltaTime;
        if (_energyTimer < 0f)
        {
            _energy++;
            _energyTimer += GetEnergyTime();
            _fight.Listener.OnPlayerEnergyChanged(false);
        }
    }

    /// <summary>Runs the play clips (on game time, paused or not) and ends the plays whose clip is over.</summary>
    internal void UpdatePlays(float deltaTime)
    {
        for (var i = 0; i < _plays.Count; i++)
        {
            var play = _plays[i];
            play.TimeLeft -= deltaTime;
            _plays[i] = play;
        }

        // One play ends per pass; its effects may add plays or change the list.
        for (var i = 0; i < _plays.Count; i++)
        {
            if (_plays[i].TimeLeft <= 0f)
            {
                CardPlayed(i);
                i = -1;
            }
        }
    }

    private void CardPlayed(int playIndex)
    {
        var play = _plays[playIndex];
        if (_fight.IsFightOngoing)
        {
            _fight.Effects.ApplyEffects(play.Card, true);
            _fight.Effects.ApplyAnimationsAndFX(play.Card, true);
        }

        // The effects may have discarded the hand, so the play is found again rather than kept by index.
        RemovePlay(play.Card);
        var slot = (int)play.Position;
        if (play.HandEpoch == _handEpoch && _hand[slot] == play.Card)
        {
            _hand[slot] = null;
            _isPlayed[slot] = false;
            _fight.Listener.OnPlayerCardRemoved(play.Card, play.Position);
            DrawCard(play.Position);
        }
        else
        {
            // A discard took the card out of the hand and refilled its slot already.
            _fight.Listener.OnPlayerCardRemoved(play.Card, play.Position);
        }

        FillEmptySlots();
    }

    private void RemovePlay(CardData card)
    {
        for (var i = 0; i < _plays.Count; i++)
        {
            if (_plays[i].Card == card)
            {
                _plays.RemoveAt(i);
                return;
            }
        }
    }

    private void FillEmptySlots()
    {
        for (var i = 0; i < HAND_SIZE; i++)
        {
            if (_hand[i] == null)
            {
                DrawCard((ECardHandPosition)i);
            }
        }
    }

    private bool IsHeld(CardData card)
    {
        for (var i = 0; i < HAND_SIZE; i++)
        {
            if (_hand[i] == card)
            {
                return true;
            }
        }

        for (var i = 0; i < _plays.Count; i++)
        {
            if (_plays[i].Card == card)
            {
                return true;
            }
        }

        return false;
    }
}
