using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Core;

/// <summary>
/// The opponent's cards and energy. It has no hand: it picks its next card at random from its pile, waits until
/// it can pay, shows the card for a while (on game time, not held by attack pauses), pays the cost valid then
/// and plays it. It never reacts to the fight.
/// </summary>
public sealed class FightOpponentCards : ICardsSide
{
    private const int CAPACITY = 32;

    private readonly FightCore _fight;
    private readonly List<CardData> _cardsData = new(CAPACITY);
    private readonly List<CardData> _currentDeck = new(CAPACITY);
    private CardData? _nextCardData;
    private CardData? _currentCard;
    private bool _isWaiting;
    private float _waitTimer;
    private bool _isPlaying;
    private float _playTimer;
    private int _energy;
    private float _energyTimer;

    internal FightOpponentCards(FightCore fight) => _fight = fight;

    public int Energy => _energy;

    public int DeckCount => _currentDeck.Count;

    public IReadOnlyList<CardData> CardsData => _cardsData;

    public IReadOnlyList<CardData> CurrentDeck => _currentDeck;

    /// <summary>The card the opponent will play next; null for an opponent without cards.</summary>
    public CardData? NextCardData => _nextCardData;

    /// <summary>The card on screen (shown or playing), or null.</summary>
    public CardData? CurrentCard => _currentCard;

    /// <summary>The shown card has been paid for and its play clip runs.</summary>
    public bool IsCardPlaying => _isPlaying;

    /// <summary>The part of the next energy point already earned, 0 to 1.</summary>
    public float EnergyFillRatio => Math.Clamp(1f - (_energyTimer / GetEnergyTime()), 0f, 1f);

    public float GetEnergyTime()
    {
        var baseTime = _fight.IsPostGame ? FightParams.PostGameOpponentEnergyGainTime : FightParams.OpponentEnergyGainTime;
        return baseTime / MathF.Pow(_fight.OpponentTeam.Stats.Energy, FightParams.EnergyPowerReducer);
    }

    /// <summary>Seconds the opponent shows <paramref name="card"/> before playing it.</summary>
    public float GetWaitTime(CardData card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var isPostGame = _fight.IsPostGame;
        if (card.DataObject.IsQuickCast)
        {
            return isPostGame ? FightParams.QuickCastOpponentWaitTime * 0.5f : FightParams.QuickCastOpponentWaitTime;
        }

        return isPostGame ? FightParams.PostGameOpponentWaitTime : FightParams.OpponentWaitTime;
    }

    public void Initialize()
    {
        _energy = 0;
        _energyTimer = 0f;
        _cardsData.Clear();
        _currentDeck.Clear();
        _nextCardData = null;
        _currentCard = null;
        _isWaiting = _isPlaying = false;
    }

    public CardData RegisterCard(CardDataObject asset, FightBug? bug, bool addToDeck)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var card = new CardData(asset) { Bug = bug };
        _cardsData.Add(card);
        if (addToDeck)
        {
            _currentDeck.Add(card);
            _fight.Listener.OnOpponentDeckCountChanged();
        }

        return card;
    }

    public void ResetEnergyTimer() => _energyTimer = GetEnergyTime();

    public void ResetDeck()
    {
        _currentDeck.Clear();
        _currentDeck.AddRange(_cardsData);
    }

    /// <summary>Picks the next card uniformly from the pile; it stays in the pile until played.</summary>
    public void ChooseNextCard()
    {
        _nextCardData = _currentDeck.Count == 0 ? null : _currentDeck[GameRandom.Range(0, _currentDeck.Count)];
        _fight.Listener.OnOpponentDeckCountChanged();
    }

    public void UseEnergy(int amount)
    {
        _energy -= amount;
        _fight.Listener.OnOpponentEnergyChanged();
    }

    public void AddEnergy(int amount)
    {
        _energy += amount;
        _fight.Listener.OnOpponentEnergyChanged();
    }

    /// <summary>Energy, then the decision to show the chosen card once it can be paid (while the fight runs unpaused).</summary>
    internal void UpdateFight(float deltaTime)
    {
        _energyTimer -= deltaTime;
        if (_energyTimer < 0f)
        {
            _energy++;
            _energyTimer += GetEnergyTime();
            _fight.Listener.OnOpponentEnergyChanged();
        }

        if (_currentCard == null && _nextCardData != null && _energy >= _nextCardData.GetEnergyCost(_fight.Modifiers, false))
        {
            PlayCard();
        }
    }

    /// <summary>The wait and the play clip run on game time, paused or not, also after the fight has ended.</summary>
    internal void UpdateCard(float deltaTime)
    {
        if (_isWaiting)
        {
            _waitTimer -= deltaTime;
            if (_waitTimer <= 0f)
            {
                // A fight that ended during the wait never plays the card; it stays on screen.
                _isWaiting = false;
                if (_fight.IsFightOngoing)
                {
                    Play();
                }
            }
        }
        else if (_isPlaying)
        {
            _playTimer -= deltaTime;
            if (_playTimer <= 0f)
            {
                CardPlayed();
            }
        }
    }

    private void PlayCard()
    {
        _currentCard = _nextCardData;
        _isWaiting = true;
        _waitTimer = GetWaitTime(_currentCard!);
        _fight.Listener.OnOpponentCardShown(_currentCard!);
        _fight.Listener.PlaySound(ESoundName.FightPlayCard, EAudioMixer.Sounds);
    }

    private void Play()
    {
        // The cost valid now: energy gained during the wait counts, a cost raised meanwhile may go below 0.
        UseEnergy(_currentCard!.GetEnergyCost(_fight.Modifiers, false));
        _isPlaying = true;
        _playTimer = FightCardTimes.OPPONENT_CARD_PLAY;
        _fight.Listener.OnOpponentCardPlayStarted(_currentCard);
        _fight.Listener.OnOpponentPlayedCard();
    }

    private void CardPlayed()
    {
        var card = _currentCard!;
        _isPlaying = false;
        if (_fight.IsFightOngoing)
        {
            _fight.Effects.ApplyEffects(card, false);
            _fight.Effects.ApplyAnimationsAndFX(card, false);
        }

        _currentDeck.Remove(card);
        if (_currentDeck.Count == 0)
        {
            ResetDeck();
            _fight.Listener.PlaySound(ESoundName.FightDeckShuffle, EAudioMixer.Sounds);
        }

        _fight.Listener.OnOpponentCardRemoved(card);
        _currentCard = null;
        ChooseNextCard();
    }
}
