using System.Collections;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Dialogue;

/// <summary>
/// The dialogue box: a queue of lines shown one by one with the speaker's portrait and name, each line typing
/// itself out on real time with a blip every few steps. A press (click, Space, Enter or the pad's A) completes
/// the line being typed, or shows the next; after the last the box closes and the callbacks run. The queue and
/// flags are class-level, one set per kind of box, emptied at scene start.
/// </summary>
public abstract class DialogueBoxManager<T> : Singleton<T>
    where T : DialogueBoxManager<T>
{
    public const string ANIMATOR_TRIGGER_POP = "Pop";
    public const string ANIMATOR_TRIGGER_OPEN = "Open";
    public const string ANIMATOR_TRIGGER_CLOSE = "Close";
    public const string ANIMATOR_TRIGGER_DELAY = "Delay";

    /// <summary>The first line of a dialogue waits this long (real time) before it types.</summary>
    public const float OPEN_DELAY_TIME = 0.33f;

    private const float PITCH_MIN = 0.9f;
    private const float PITCH_MAX = 1.1f;

    private static readonly List<DialogueInfo> _currentDialogue = new();
    private static string _currentLine = "";
    private static bool _isShowingDialogue;
    private static bool _isTypingDialogue;
    private static bool _isOpening;
    private static bool _isClosing;
    private static int _startFrame = -1;
    private static Action? _currentCallback;

    // Blip pitches are cosmetic: they must not draw from the game's generator, or a fight's cards would depend on how much was said.
    private readonly Random _pitchRandom = new(7);
    private DialogueParts? _parts;
    private Routine? _typing;
    private int _lastPressFrame = -1;
    private SceneObject? _selectedBefore;

    static DialogueBoxManager()
    {
        StaticState.Register(static () => Initialize());
    }

    /// <summary>A line is on screen, typing or complete.</summary>
    public static bool IsShowingDialogue => _isShowingDialogue;

    public static bool IsTypingDialogue => _isTypingDialogue;

    /// <summary>From the start of a dialogue until its callbacks have run: the box is coming up, showing or going away.</summary>
    public static bool IsBusy => _isShowingDialogue || _isOpening || _isClosing;

    /// <summary>The full text of the line on screen.</summary>
    public static string CurrentLine => _currentLine;

    /// <summary>Lines still waiting after the one on screen.</summary>
    public static int QueuedLineCount => _currentDialogue.Count;

    internal DialogueParts Parts => _parts ?? throw new InvalidOperationException($"{typeof(T).Name} has not been wired");

    internal void Wire(DialogueParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Scene start: nothing queued, nothing showing, and no callback of the last scene left to run here.</summary>
    public static void Initialize()
    {
        _currentDialogue.Clear();
        _currentLine = "";
        _isShowingDialogue = false;
        _isTypingDialogue = false;
        _isOpening = false;
        _isClosing = false;
        _startFrame = -1;
        _currentCallback = null;
    }

    /// <summary>What a press does: nothing without a dialogue; completes a line being typed; else shows the next line.</summary>
    public static void ProgressDialogueWithInput()
    {
        var box = LiveInstance;
        if (box == null || !_isShowingDialogue)
        {
            return;
        }

        if (_isTypingDialogue)
        {
            box.ShowCompletedDialogue();
        }
        else
        {
            box.ShowNextDialogue(shouldDelay: false);
        }
    }

    /// <summary>
    /// Starts <paramref name="dialogue"/>. An empty one only calls its callback, at once. While another dialogue is
    /// up its lines join the queue and its callback runs after the earlier one (never instead of it). A scene built
    /// without a box gets one made on its own canvas by <paramref name="makeBox"/>.
    /// </summary>
    protected static void Begin(IReadOnlyList<DialogueInfo>? dialogue, Action? callback, bool shouldDelay, bool shouldPause, Func<T> makeBox)
    {
        if (dialogue == null || dialogue.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        // A box still going away finishes first, so its callbacks run before this dialogue comes up.
        if (_isClosing)
        {
            LiveInstance?.OnAnimatorCloseEnd();
        }

        var box = LiveInstance ?? makeBox();
        var isUp = _isShowingDialogue || _isOpening;
        _currentCallback += callback;
        _currentDialogue.AddRange(dialogue);
        if (!isUp)
        {
            _isOpening = true;
            _startFrame = Time.FrameCount;
            box.OpenBox(shouldDelay);
        }

        if (shouldPause)
        {
            TimeManager.StopTime();
        }
    }

    /// <summary>End of the "Delay" animation (or at once without a delay): the box opens on the first line.</summary>
    public void OnAnimatorDelayEnd()
    {
        if (!_isOpening)
        {
            return;
        }

        _isOpening = false;
        var animator = Parts.Animator;
        animator.SetTrigger(ANIMATOR_TRIGGER_OPEN);
        ShowNextDialogue(shouldDelay: true);

        // The opening carries the first line; no pop on top of it.
        animator.ResetTrigger(ANIMATOR_TRIGGER_POP);
    }

    /// <summary>End of the "Close" animation: the callbacks run, in the order their dialogues were started.</summary>
    public void OnAnimatorCloseEnd()
    {
        if (!_isClosing)
        {
            return;
        }

        _isClosing = false;
        RestoreSelection();
        var callback = _currentCallback;
        _currentCallback = null;
        callback?.Invoke();
    }

    /// <summary>The pointer went down anywhere.</summary>
    public void OnMouseClick() => Press();

    protected override void Awake()
    {
        base.Awake();

        // Scene start: the queue of another scene never carries over.
        if (_instance == this)
        {
            Initialize();
        }
    }

    protected override void OnEnable() => InputsManager.MouseClickDownEvent += OnMouseClick;

    protected override void OnDisable() => InputsManager.MouseClickDownEvent -= OnMouseClick;

    protected override void Update()
    {
        var keys = !InputActions.IsKeyboardCaptured
            && (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter));
        var pad = InputSchemes.ActivePad;
        if (keys || (pad >= 0 && Input.GetGamepadButtonDown(pad, GamepadButton.South)))
        {
            Press();
        }
    }

    private void OpenBox(bool shouldDelay)
    {
        // Keys that advance the dialogue must not also press the control that was selected under it.
        var events = EventSystem.Current;
        _selectedBefore = events?.CurrentSelected;
        events?.SetSelected(null);
        if (shouldDelay)
        {
            Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_DELAY);
        }
        else
        {
            OnAnimatorDelayEnd();
        }
    }

    /// <summary>One press at most per frame (a pad's A is also the software mouse's click), and none in the frame the dialogue began.</summary>
    private void Press()
    {
        var frame = Time.FrameCount;

        // The pause menu holds the dialogue where it is.
        if (frame == _lastPressFrame || frame == _startFrame || Menus.Pause.PauseMenuManager.IsOpened)
        {
            return;
        }

        _lastPressFrame = frame;
        ProgressDialogueWithInput();
    }

    private void ShowNextDialogue(bool shouldDelay)
    {
        if (_currentDialogue.Count == 0)
        {
            EndDialogue();
            return;
        }

        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_POP);
        var line = _currentDialogue[0];
        _currentDialogue.RemoveAt(0);
        ShowDialogue(line, shouldDelay);
        _isShowingDialogue = true;
    }

    private void ShowDialogue(DialogueInfo line, bool shouldDelay)
    {
        var parts = Parts;
        parts.Arrow.SetActive(false);
        parts.Face.Sprite = line.Face ?? DialogueArt.Silhouette;
        parts.NameText.Text = line.Name;
        _currentLine = line.Dialogue;
        StopTyping();
        _typing = StartRoutine(TypeDialogueLine(shouldDelay));
    }

    /// <summary>
    /// Types the line step by step on real time, so a stopped or sped-up game clock changes nothing. The lateness
    /// of each wait is measured on the clock the wait ran on and never goes below 0.
    /// </summary>
    private IEnumerator TypeDialogueLine(bool shouldDelay)
    {
        _isTypingDialogue = true;
        var parts = Parts;
        parts.ContentText.Text = "";
        var lateness = 0f;
        if (shouldDelay)
        {
            yield return new WaitForRealSeconds(OPEN_DELAY_TIME);
        }

        var line = _currentLine;
        var blips = 0;
        for (var start = 0; start < line.Length;)
        {
            var end = DialogueTyping.StepEnd(line, start);
            parts.ContentText.Text = line[..end];
            if (DialogueTyping.CountBlip(ref blips, parts.DialogueSoundFrequency))
            {
                var pitch = PITCH_MIN + (float)_pitchRandom.NextDouble() * (PITCH_MAX - PITCH_MIN);
                SoundsManager.PlaySound(ESoundName.Dialogue, 1f, pitch, Audio.EAudioMixer.Sounds);
            }

            var wait = DialogueTyping.StepWait(line[end - 1], parts.TextSpeed, lateness);
            start = end;
            var askedAt = Time.RealTime;
            if (wait > 0f)
            {
                yield return new WaitForRealSeconds(wait);
            }

            lateness = DialogueTyping.NextLateness((float)(Time.RealTime - askedAt), wait);
        }

        _typing = null;
        ShowCompletedDialogue();
    }

    private void ShowCompletedDialogue()
    {
        StopTyping();
        _isTypingDialogue = false;
        var parts = Parts;
        parts.ContentText.Text = _currentLine;
        parts.Arrow.SetActive(true);
    }

    private void EndDialogue()
    {
        SoundsManager.PlaySound(ESoundName.ClicMid);
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
        TimeManager.ResetTime();
        _isShowingDialogue = false;
        _isClosing = true;
    }

    private void StopTyping()
    {
        if (_typing != null)
        {
            StopRoutine(_typing);
            _typing = null;
        }
    }

    private void RestoreSelection()
    {
        if (_selectedBefore is { IsDestroyed: false, ActiveInHierarchy: true } selected)
        {
            EventSystem.Current?.SetSelected(selected);
        }

        _selectedBefore = null;
    }
}
