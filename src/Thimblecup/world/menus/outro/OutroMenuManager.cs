using Thimblecup.Audio;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.World.Dialogue;

namespace Thimblecup.World.Menus.Outro;

/// <summary>
/// The outro, once per save: the cup and its first words, a clip into the summer's end with the second words,
/// then the credits rolling under rising light bugs until Back leads to the map.
/// </summary>
public sealed class OutroMenuManager : Component
{
    public const string ANIMATOR_TRIGGER_BETWEEN_DIALOGUES = "BetweenDialogues";
    public const string ANIMATOR_TRIGGER_CREDITS = "Credits";

    private Animator? _animator;
    private Template[] _lightbugsTemplates = [];
    private Transform? _lightbugsHolder;
    private float _lightbugsFrequencyMin = 1f;
    private float _lightbugsFrequencyMax = 2f;
    private float _lightbugsTimer;
    private Engine.UI.Button? _back;
    private Random _random = new(5);

    /// <summary>Reference pixels a second the credits roll up.</summary>
    public const float CREDITS_SPEED = 60f;

    private Engine.Core.RectTransform? _credits;
    private bool _isRolling;

    private static bool _areCreditsDone;

    /// <summary>The credits have rolled past the top (the bot waits for this before Back).</summary>
    public static bool AreCreditsDone => _areCreditsDone;

    public float LightbugsTimer => _lightbugsTimer;

    public int LightbugCount => _lightbugsHolder?.Children.Count ?? 0;

    /// <summary>A developer scene starts at the credits: no first dialogue.</summary>
    internal void SkipToCredits() => _isRolling = true;

    internal void WireCredits(Engine.Core.RectTransform credits) => _credits = credits;

    internal void Wire(Animator animator, Template[] lightbugs, Transform holder, Engine.UI.Button back)
    {
        (_animator, _lightbugsTemplates, _lightbugsHolder, _back) = (animator, lightbugs, holder, back);
    }

    protected override void Start()
    {
        SoundsManager.Initialize();

        // A run begun here (a developer start) would otherwise save empty managers over the player's game.
        LoadSequence.RunIfNotLoaded();
        PlayerData.SetOutroDone();
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_OUTRO);
        MusicManager.StartFightEndMusic(true);
        InputsManager.SetIsInMenu(true);
        _random = new Random(GameRandom.Range(0, int.MaxValue));
        _back?.SceneObject.SetActive(false);
    }

    public void OnAnimatorStartEnd()
    {
        // The credits may already roll (a developer scene starts there).
        if (!_isRolling)
        {
            IntroOutroDialogueManager.StartDialogue(OutroDialogue.First(), OnDialogue1End);
        }
    }

    public void OnDialogue1End()
    {
        _animator?.SetTrigger(ANIMATOR_TRIGGER_BETWEEN_DIALOGUES);
        MusicManager.FadeOutEnding();
    }

    public void OnAnimatorBetweenDialoguesEnd()
    {
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_OUTRO);
        DialogueManager.StartDialogue(OutroDialogue.Second(), OnDialogue2End);
        MusicManager.FadeInMusic();
    }

    public void OnDialogue2End()
    {
        _animator?.SetTrigger(ANIMATOR_TRIGGER_CREDITS);
        _lightbugsTimer = NextWait();
        _isRolling = true;
        _areCreditsDone = false;
        if (_back != null)
        {
            _back.SceneObject.SetActive(true);
            InputsManager.SetDefaultSelectedObject(_back.SceneObject);
        }
    }

    public void OnBackButtonClicked()
    {
        if (!SceneTransitionManager.IsLoading)
        {
            SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAP);
        }
    }

    protected override void Update()
    {
        // The credits roll up until their end has passed the top, then stay there.
        if (_isRolling && _credits != null)
        {
            if (_credits.AnchoredPosition.Y > -_credits.SizeDelta.Y)
            {
                _credits.AnchoredPosition -= new System.Numerics.Vector2(0f, CREDITS_SPEED * Time.UnscaledDeltaTime);
            }
            else
            {
                _areCreditsDone = true;
            }
        }

        if (_lightbugsTimer <= 0f || _lightbugsTemplates.Length == 0 || _lightbugsHolder == null)
        {
            return;
        }

        _lightbugsTimer -= Time.UnscaledDeltaTime;
        if (_lightbugsTimer > 0f)
        {
            return;
        }

        var made = SceneObject.Instantiate(_lightbugsTemplates[_random.Next(_lightbugsTemplates.Length)], _lightbugsHolder);
        var rect = made.RectTransform;
        rect.AnchoredPosition = new System.Numerics.Vector2(-980f + (float)_random.NextDouble() * 1960f, rect.AnchoredPosition.Y);
        made.GetComponent<OutroLightbug>()?.Configure(50f + (float)_random.NextDouble() * 30f, (float)_random.NextDouble() * 6f);
        _lightbugsTimer = NextWait();
    }

    [StaticStateReset]
    internal static void Reset() => _areCreditsDone = false;

    private float NextWait() => _lightbugsFrequencyMin + (float)_random.NextDouble() * (_lightbugsFrequencyMax - _lightbugsFrequencyMin);
}
