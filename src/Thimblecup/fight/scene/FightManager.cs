using Thimblecup.Art.Cards;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;
using Thimblecup.Fight.Core;
using Thimblecup.Fight.Scene.FX;
using Thimblecup.Fight.Scene.Hud;
using Thimblecup.Frame;
using Thimblecup.Frame.Seams;
using Thimblecup.Frame.Transition;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tournament.Content;
using Thimblecup.World.Tutorial;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// The fight scene's main manager. It starts the scene in its fixed order, builds the one fight of the scene
/// and steps it every frame with the game's scaled time; the fight holds every rule, and the scene's other
/// managers show what it reports. A fight without bugs on the player's side is not started: the scene logs it
/// and goes back to the map.
/// </summary>
public sealed class FightManager : Singleton<FightManager>
{
    /// <summary>The first fight's explanation.</summary>

    /// <summary>Fight time reported when no fight scene is up.</summary>
    public const float NO_FIGHT_TIME = 100f;

    private FightManagerParts? _parts;
    private FightCore? _core;
    private FightSceneListener? _listener;
    private OpponentDataObject? _opponent;
    private bool _isLeaving;

    /// <summary>The fight of this scene; null before the scene starts and in a scene that went back to the map.</summary>
    public static FightCore? Core => LiveInstance?._core;

    public static OpponentDataObject? Opponent => LiveInstance?._opponent;

    public static bool IsFightPaused => Core?.IsFightPaused ?? false;

    public static bool IsFightOngoing => Core?.IsFightOngoing ?? false;

    public static bool IsPusherLeft => Core?.IsPusherLeft ?? true;

    public static float PusherTimerRatio => Core?.PusherTimerRatio ?? 0f;

    public static float TotalFightTime => Core?.TotalFightTime ?? NO_FIGHT_TIME;

    public static bool IsBossFight => Core?.IsBossFight ?? false;

    internal FightManagerParts Parts => _parts ?? throw new InvalidOperationException("FightManager was not wired");

    internal void Wire(FightManagerParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>The fight begins (the start banner calls it): the hand is drawn, the opponent chooses its card.</summary>
    public static void StartFight() => RequireLive(nameof(StartFight))?._core?.StartFight();

    /// <summary>A hand slot was clicked; returns whether its card started its play.</summary>
    public static bool PlayCard(ECardHandPosition position) => RequireLive(nameof(PlayCard))?._core?.PlayCard(position) ?? false;

    public static void PauseForAttack(float time) => RequireLive(nameof(PauseForAttack))?._core?.PauseForAttack(time);

    public static void GainPusher(bool isLeftTeam) => RequireLive(nameof(GainPusher))?._core?.GainPusher(isLeftTeam);

    /// <summary>Ends the fight as a win (developer shortcut; the end check does the same).</summary>
    public static void WinFight() => RequireLive(nameof(WinFight))?._core?.WinFight();

    public static void LoseFight() => RequireLive(nameof(LoseFight))?._core?.LoseFight();

    /// <summary>Scene start, in the fight scene's fixed order.</summary>
    protected override void Start()
    {
        SoundsManager.Initialize();
        BugsManager.Initialize();
        CollectionManager.Initialize();
        TournamentManager.Initialize();
        ProgressionSeams.InitializeSceneManagers(SceneTransitionManager.SCENE_FIGHT);
        TutorialManager.Initialize();
        LoadSequence.RunIfNotLoaded();

        var parts = Parts;
        var opponent = parts.Opponent ?? FightOpponentChoice.Take();
        var team = parts.PlayerTeam ?? CollectionManager.FightTeam;
        if (team.Count == 0)
        {
            // The set-up screen never starts a fight without a bug; a save whose team was emptied, or a start
            // straight into the scene, can. Nothing of the player's is touched on the way back.
            Log.Warning("The active fight team is empty; back to the map");
            _isLeaving = true;
            SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAP);
            return;
        }

        Initialize(team, opponent);
        TimeManager.StopTime();
        if (!TutorialManager.TrySceneStartTutorial(SceneTransitionManager.SCENE_FIGHT, TimeManager.ResetTime))
        {
            TimeManager.ResetTime();
        }

        FightStartEndManager.StartSequence();
    }

    /// <summary>
    /// Paints now, while the cover is still down, any picture of the teams' cards that the start-up workers have not
    /// finished, so no card is ever dealt blank and no picture is painted in the middle of the fight.
    /// </summary>
    private static void FinishCardPictures(IReadOnlyList<BugData> team)
    {
        foreach (var bug in team)
        {
            foreach (var card in bug.DataObject.Cards)
            {
                if (card.Image != null && !CardArt.IsPictureReady(card))
                {
                    CardArt.GetPicture(card);
                }
            }
        }
    }

    /// <summary>The scene's managers in order over a new fight between <paramref name="team"/> and <paramref name="opponent"/>.</summary>
    private void Initialize(IReadOnlyList<BugData> team, OpponentDataObject opponent)
    {
        _opponent = opponent;
        _listener = new FightSceneListener();
        FinishCardPictures(team);
        FinishCardPictures(opponent.FightTeam);
        FightPlayerCardsManager.Initialize();
        FightOpponentCardsManager.Initialize();
        FightModifiersManager.Initialize();

        // The fight registers the cards and places the teams as it is made; the views follow it.
        _core = new FightCore(team, opponent.FightTeam, TournamentManager.IsPostGame, opponent.IsBoss, _listener);
        FightTeamsManager.Initialize(_core);
        FightStartEndManager.Initialize(opponent);
        var content = OpponentsContent.Default;
        FightUIManager.Initialize(_core, opponent, opponent.IsBoss ? content.KidBoss : content.Kid);
        FightFXManager.Initialize();
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_FIGHT);
        Parts.BossBackground.SetActive(opponent.IsBoss);
        Parts.NormalBackground.SetActive(!opponent.IsBoss);
    }

    protected override void Update()
    {
        if (_core == null || _isLeaving)
        {
            return;
        }

        _core.Step(Time.DeltaTime);
        FightTeamsManager.Refresh(_core);
        FightPlayerCardsManager.Refresh(_core);
        FightOpponentCardsManager.Refresh(_core);
        FightUIManager.Refresh(_core);
    }
}
