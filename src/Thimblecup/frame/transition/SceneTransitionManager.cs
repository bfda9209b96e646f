using System.Collections;
using System.Globalization;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Persistence;
using Thimblecup.Scenes;

namespace Thimblecup.Frame.Transition;

/// <summary>
/// Every scene change goes through here: cover the screen, save (with the backup on a new day), load
/// the next scene in the background, set the speed back to normal, uncover. One change at a time.
/// All waits are in real time, so a stopped game still changes scene.
/// </summary>
public sealed class SceneTransitionManager : SingletonMultiScene<SceneTransitionManager>
{
    public const string SCENE_MAIN_MENU = "Menu - Main";
    public const string SCENE_INTRO = "Menu - Intro";
    public const string SCENE_OUTRO = "Menu - Outro";
    public const string SCENE_MAP = "Game - Map";
    public const string SCENE_CAPTURE = "Game - Capture";
    public const string SCENE_FIGHT = "Game - Fight";

    public const string ANIMATOR_TRANSITION_QUIT = "Quit";
    public const string ANIMATOR_TRANSITION_QUIT_DAY = "QuitDay";
    public const string ANIMATOR_TRANSITION_ARRIVE = "Arrive";

    private static string _lastScene = "";
    private static bool _isLoading;
    private static bool _isNewDay;

    private SceneTransitionParts? _parts;
    private float _transitionAnimTime = 1f;
    private float _transitionAnimTimeNewDay = 1f;
    private float _transitionBufferTime = 0.2f;
    private Transform? _uIBugHolder;
    private Label? _dayText;
    private Animator? _transitionAnimator;

    private Action<Transform>? _bugFigureBuilder;

    /// <summary>What <see cref="Wire"/> was given.</summary>
    internal SceneTransitionParts Parts => _parts ?? throw new InvalidOperationException("SceneTransitionManager was not wired");

    public static bool IsLoading => _isLoading;

    /// <summary>Takes the cover and its timing, once, when the persistent managers are assembled.</summary>
    internal void Wire(SceneTransitionParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        _transitionAnimator = parts.TransitionAnimator;
        _dayText = parts.DayText;
        _uIBugHolder = parts.UIBugHolder;
        _bugFigureBuilder = parts.BugFigureBuilder;
        _transitionAnimTime = parts.TransitionAnimTime;
        _transitionAnimTimeNewDay = parts.TransitionAnimTimeNewDay;
        _transitionBufferTime = parts.TransitionBufferTime;
    }

    /// <summary>The scene that was active when the last change was requested.</summary>
    public static string LastScene => _lastScene;

    public static string CurrentScene => SceneManager.ActiveSceneName;

    /// <summary>Requests a change to <paramref name="sceneName"/>; refused while another change runs.</summary>
    public static void LoadScene(string sceneName, bool isNewDay = false)
    {
        if (_isLoading)
        {
            Log.Warning("SceneTransitionManager is already loading");
            return;
        }

        var host = LiveInstance;
        if (host == null)
        {
            Log.Error($"No SceneTransitionManager in the scene; cannot change to '{sceneName}'");
            return;
        }

        _lastScene = SceneManager.ActiveSceneName;
        host.StartRoutine(host.Transition(sceneName, isNewDay));
    }

    /// <summary>The transition screen's animation calls the two day events by name.</summary>
    protected override void Start()
    {
        // An animator on this object finds the methods itself; one elsewhere is told where they are.
        if (_transitionAnimator != null && _transitionAnimator.SceneObject != SceneObject)
        {
            _transitionAnimator.AddEventListener(nameof(OnAnimatorDayChange), OnAnimatorDayChange);
            _transitionAnimator.AddEventListener(nameof(OnaAnimatorRosterSing), OnaAnimatorRosterSing);
        }
    }

    /// <summary>Animation event of the new-day transition: the counter turns to the new day.</summary>
    public void OnAnimatorDayChange()
    {
        if (_dayText != null)
        {
            _dayText.Text = PlayerData.DayText;
        }
    }

    /// <summary>Animation event of the new-day transition.</summary>
    public void OnaAnimatorRosterSing() => SoundsManager.PlaySound(ESoundName.NewDay);

    private IEnumerator Transition(string sceneName, bool isNewDay)
    {
        _isLoading = true;
        _isNewDay = isNewDay;
        if (_isNewDay)
        {
            // The win that started the day has already moved the counter on; show the old day first.
            if (_dayText != null)
            {
                _dayText.Text = (PlayerData.Day - 1).ToString(CultureInfo.InvariantCulture);
            }

            SoundsManager.PlaySound(ESoundName.ScreenTransitionDown);
        }
        else
        {
            ReplaceBugFigure();
            SoundsManager.PlaySound(ESoundName.ScreenTransitionUp);
        }

        _transitionAnimator?.SetTrigger(_isNewDay ? ANIMATOR_TRANSITION_QUIT_DAY : ANIMATOR_TRANSITION_QUIT);
        MusicManager.FadeOut(sceneName);
        yield return new WaitForRealSeconds(_transitionBufferTime);

        SaveManager.SaveMain(_isNewDay);
        yield return new WaitForRealSeconds(_isNewDay ? _transitionAnimTimeNewDay : _transitionAnimTime);

        var load = SceneManager.LoadSceneAsync(sceneName);
        TimeManager.ChangeTimeSpeed(EGameSpeedName.Normal);
        while (!load.IsDone)
        {
            yield return null;
        }

        yield return new WaitForRealSeconds(_transitionBufferTime);
        _transitionAnimator?.SetTrigger(ANIMATOR_TRANSITION_ARRIVE);
        _isLoading = false;
    }

    private void ReplaceBugFigure()
    {
        if (_uIBugHolder == null)
        {
            return;
        }

        _uIBugHolder.DestroyChildren();
        _bugFigureBuilder?.Invoke(_uIBugHolder);
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _lastScene = "";
        _isLoading = false;
        _isNewDay = false;
    }
}
