using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Core;

/// <summary>
/// One whole fight without any scene objects: the clock, the pusher, attack pauses, both teams on the track,
/// both sides' cards and energy, the modifiers and the card effects. A scene (or a tool) builds it with the two
/// teams, calls <see cref="StartFight"/> when its start banner is done, forwards clicks to <see cref="PlayCard"/>
/// and calls <see cref="Step"/> once a frame with the scaled delta time; it shows what the listener reports and
/// reads positions, stats and gauges from here. Random numbers come only from the game generator, in an order
/// that does not depend on whether a scene watches.
/// </summary>
public sealed class FightCore
{
    /// <summary>Fight time below which attack pauses are not counted.</summary>
    public const float UNCOUNTED_PAUSE_TIME = 10f;

    private const float MEET_SHAKE_STRENGTH = 0.2f;
    private const float MEET_SHAKE_DURATION = 0.15f;
    private const float END_SHAKE_STRENGTH = 0.3f;
    private const float END_SHAKE_DURATION = 0.1f;

    private static FightCore? _current;

    private readonly FightTeam _leftTeam;
    private readonly FightTeam _rightTeam;
    private bool _isFightPaused;
    private bool _isFightOngoing;
    private float _pauseTimer;
    private bool _isPusherLeft = true;
    private float _pusherTimer;
    private float _pusherTime = 1f;
    private float _totalFightTime;
    private bool _isPostGame;
    private bool _isBossFight;
    private EFightResult _result;

    /// <summary>Builds a fight in its set-up state: teams placed, cards registered, nothing moving yet.</summary>
    public FightCore(IReadOnlyList<BugData> playerTeam, IReadOnlyList<BugData> opponentTeam, bool isPostGame, bool isBoss, IFightListener? listener = null)
    {
        ArgumentNullException.ThrowIfNull(playerTeam);
        ArgumentNullException.ThrowIfNull(opponentTeam);
        Listener = listener ?? NullFightListener.Instance;
        Modifiers = new FightModifiers(Listener);
        PlayerCards = new FightPlayerCards(this);
        OpponentCards = new FightOpponentCards(this);
        Effects = new CardEffects(this);
        _leftTeam = new FightTeam(this, true);
        _rightTeam = new FightTeam(this, false);
        _isPostGame = isPostGame;
        _isBossFight = isBoss;

        PlayerCards.Initialize();
        OpponentCards.Initialize();
        Modifiers.Initialize();
        Effects.Initialize();
        _leftTeam.Initialize(playerTeam, PlayerCards);
        _rightTeam.Initialize(opponentTeam, OpponentCards);
        _leftTeam.MoveToPosition(-FightParams.StartingFightPosition);
        _rightTeam.MoveToPosition(FightParams.StartingFightPosition);
        _current = this;
    }

    /// <summary>The fight built last, for screens that ask without a reference (a card's live cost); null before any.</summary>
    public static FightCore? Current => _current;

    public IFightListener Listener { get; }

    public FightModifiers Modifiers { get; }

    public FightPlayerCards PlayerCards { get; }

    public FightOpponentCards OpponentCards { get; }

    public CardEffects Effects { get; }

    /// <summary>The left team.</summary>
    public FightTeam PlayerTeam => _leftTeam;

    /// <summary>The right team.</summary>
    public FightTeam OpponentTeam => _rightTeam;

    public FightTeam PusherTeam => _isPusherLeft ? _leftTeam : _rightTeam;

    public FightTeam DefenderTeam => _isPusherLeft ? _rightTeam : _leftTeam;

    /// <summary>The two teams touch: their positions are the same number.</summary>
    public bool AreTeamsInContact => _leftTeam.FightPosition == _rightTeam.FightPosition;

    public bool IsFightPaused => _isFightPaused;

    public bool IsFightOngoing => _isFightOngoing;

    public bool IsPusherLeft => _isPusherLeft;

    /// <summary>1 at the start of a pusher period, falling to 0.</summary>
    public float PusherTimerRatio => Math.Clamp(_pusherTimer / _pusherTime, 0f, 1f);

    /// <summary>Fight time for the achievements: attack pauses count only once 10 s have passed.</summary>
    public float TotalFightTime => _totalFightTime;

    public bool IsBossFight => _isBossFight;

    public bool IsPostGame => _isPostGame;

    public EFightResult Result => _result;

    /// <summary>The bugs of a team lean in to push: while the teams are apart, or while this team is the pusher.</summary>
    public bool IsTeamPushing(FightTeam team) => !AreTeamsInContact || team == PusherTeam;

    /// <summary>The fight begins: the player draws a full hand and the opponent chooses its first card.</summary>
    public void StartFight()
    {
        if (_isFightOngoing || _result != EFightResult.None)
        {
            return;
        }

        _isFightOngoing = true;
        PlayerCards.DrawFullHand();
        OpponentCards.ChooseNextCard();
        Listener.OnFightStarted();
    }

    /// <summary>A click on a hand card; returns whether its play started.</summary>
    public bool PlayCard(ECardHandPosition position) => PlayerCards.CardClicked(position);

    /// <summary>Pauses the fight for an attack; a new pause replaces a running one.</summary>
    public void PauseForAttack(float time)
    {
        _isFightPaused = true;
        _pauseTimer = time;
    }

    /// <summary>The named side pushes for a full period from now.</summary>
    public void GainPusher(bool isLeftTeam)
    {
        if (isLeftTeam != _isPusherLeft)
        {
            _isPusherLeft = isLeftTeam;
            _pusherTimer = _pusherTime = FightParams.PusherTime;
            Listener.OnPusherChanged();
        }

        _pusherTimer = _pusherTime;
    }

    /// <summary>Ends the fight as a win for the player (a debug shortcut; the end check does the same).</summary>
    public void WinFight() => EndFight(true);

    public void LoseFight() => EndFight(false);

    /// <summary>One frame of <paramref name="deltaTime"/> seconds of game time.</summary>
    public void Step(float deltaTime)
    {
        if (_isFightOngoing)
        {
            UpdateClock(deltaTime);
        }

        // Card clips, the opponent's wait and knockback slides run on game time whatever the fight does.
        PlayerCards.UpdatePlays(deltaTime);
        OpponentCards.UpdateCard(deltaTime);
        if (!_isFightPaused)
        {
            Modifiers.Tick(deltaTime);
        }

        if (_isFightOngoing && !_isFightPaused)
        {
            PlayerCards.UpdateEnergy(deltaTime);
            OpponentCards.UpdateFight(deltaTime);
        }

        _leftTeam.UpdateSlide(deltaTime);
        _rightTeam.UpdateSlide(deltaTime);
        if (_isFightOngoing)
        {
            if (!_isFightPaused)
            {
                MoveTeams(deltaTime);
            }

            CheckEnd();
        }
    }

    private void UpdateClock(float deltaTime)
    {
        if (!_isFightPaused)
        {
            if (_pusherTimer <= 0f)
            {
                _isPusherLeft = !_isPusherLeft;
                _pusherTimer = _pusherTime = FightParams.PusherTime;
                Listener.OnPusherChanged();
            }

            _pusherTimer -= deltaTime;
            _totalFightTime += deltaTime;
            return;
        }

        _pauseTimer -= deltaTime;
        if (_pauseTimer < 0f)
        {
            _isFightPaused = false;
        }

        if (_totalFightTime > UNCOUNTED_PAUSE_TIME)
        {
            _totalFightTime += deltaTime;
        }
    }

    private void MoveTeams(float deltaTime)
    {
        if (!AreTeamsInContact)
        {
            _leftTeam.MoveNoContact(deltaTime);
            _rightTeam.MoveNoContact(deltaTime);
            if (_leftTeam.FightPosition >= _rightTeam.FightPosition)
            {
                var middle = (_leftTeam.FightPosition + _rightTeam.FightPosition) * 0.5f;
                _leftTeam.MoveToPosition(middle);
                _rightTeam.MoveToPosition(middle);
                Listener.SetTempShake(MEET_SHAKE_STRENGTH, MEET_SHAKE_DURATION);
                Listener.OnTeamsMet();
            }

            return;
        }

        var pusher = PusherTeam;
        var defender = DefenderTeam;
        var ratio = pusher.Stats.Strength / (float)defender.Stats.Defense;
        var speed = FightParams.GetContactSpeed(ratio);
        if (Modifiers.HasModifier(EModifierEffect.SlowPush, _isPusherLeft))
        {
            speed *= 0.5f;
        }

        var direction = _isPusherLeft ? 1f : -1f;
        var position = defender.FightPosition + (direction * speed * deltaTime);
        _leftTeam.MoveToPosition(position);
        _rightTeam.MoveToPosition(position);
    }

    /// <summary>The left team is checked first, so when both are out in one frame the player loses.</summary>
    private void CheckEnd()
    {
        if (_leftTeam.IsPastLine)
        {
            _leftTeam.Lose();
            EndFight(false);
        }
        else if (_rightTeam.IsPastLine)
        {
            _rightTeam.Lose();
            EndFight(true);
        }
    }

    private void EndFight(bool playerWon)
    {
        if (!_isFightOngoing)
        {
            return;
        }

        Listener.SetTempShake(END_SHAKE_STRENGTH, END_SHAKE_DURATION);
        Listener.PlaySound(ESoundName.FightTeamOut, EAudioMixer.Sounds);
        _isFightOngoing = false;
        _result = playerWon ? EFightResult.PlayerWon : EFightResult.PlayerLost;
        if (playerWon)
        {
            Listener.CheckWin();
        }

        Listener.OnFightEnded(playerWon);
    }

    [StaticStateReset]
    internal static void Reset() => _current = null;
}
