using System.Collections;
using System.Globalization;
using System.Numerics;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>
/// The bug's name on the panel, renamed in place: selecting it starts an edit with the whole name selected,
/// so typing replaces it, and the edit's end stores the name (an empty one gives back the species name).
/// While a name is typed a counter shows how much of the limit it uses; a keystroke past the limit is
/// refused with the impossible-action sound and a shake of the field. The panel's arrow keys rest meanwhile.
/// </summary>
public sealed class BugNameDisplay : Component
{
    private static bool _isTextBeingEdited;

    private BugNameDisplayParts? _parts;
    private BugData? _bugData;
    private bool _listening;
    private Routine? _shake;
    private Vector2 _restPosition;

    /// <summary>How long and how far the field shakes at a refused keystroke.</summary>
    public const float SHAKE_SECONDS = 0.3f;
    public const float SHAKE_PIXELS = 10f;

    /// <summary>True while the field shakes.</summary>
    public bool IsShaking => _shake != null;

    public static bool IsTextBeingEdited => _isTextBeingEdited;

    public BugData? BugData => _bugData;

    internal BugNameDisplayParts Parts => _parts ?? throw new InvalidOperationException("The bug name display is not wired.");

    internal void Wire(BugNameDisplayParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Shows the bug's name, not editable.</summary>
    public void Initialize(BugData bugData)
    {
        Listen();
        _bugData = bugData;
        _isTextBeingEdited = false;
        var field = Parts.InputField;
        field.DeactivateInputField(commit: false);
        field.SetTextWithoutNotify(bugData.DisplayName);
        field.Interactable = false;
        Parts.RenameArea.SetActive(true);
        ShowCounter(false);
    }

    /// <summary>The field was selected: it becomes editable and takes the keyboard.</summary>
    public void StartEdit()
    {
        if (_bugData == null)
        {
            return;
        }

        Listen();
        _isTextBeingEdited = true;
        Parts.RenameArea.SetActive(false);
        var field = Parts.InputField;
        field.Interactable = true;
        field.ActivateInputField();
        field.Select();
        field.SelectAll();
        ShowCounter(true);
    }

    /// <summary>The edit ended with <paramref name="newName"/>; an empty name is the species name.</summary>
    public void OnEndEdit(string newName)
    {
        _isTextBeingEdited = false;
        if (_bugData == null)
        {
            return;
        }

        ShowCounter(false);
        var name = string.IsNullOrWhiteSpace(newName) ? _bugData.DataObject.DefaultName : newName.Trim();
        Parts.InputField.SetTextWithoutNotify(name);
        _bugData.SetDisplayName(name);
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(LockAtEndOfFrame());
        }
    }

    protected override void Start() => Listen();

    protected override void Update()
    {
        // Escape gives the old text back and ends the edit without a notification; finish it here.
        if (_isTextBeingEdited && Parts.InputField is { IsFocused: false } field)
        {
            OnEndEdit(field.Text);
        }
    }

    protected override void OnDisable()
    {
        // A shake cut short by the panel closing leaves the field where it rests.
        if (_shake != null)
        {
            StopRoutine(_shake);
            _shake = null;
            Parts.InputField.RectTransform.AnchoredPosition = _restPosition;
        }

        if (_isTextBeingEdited)
        {
            Parts.InputField.DeactivateInputField(commit: true);
        }
    }

    private void Listen()
    {
        if (!_listening)
        {
            _listening = true;
            Parts.InputField.OnEndEdit.AddListener(OnEndEdit);
            Parts.InputField.OnValueChanged.AddListener(_ => RefreshCounter());
            Parts.InputField.OnLimitRefused.AddListener(OnLimitRefused);
        }
    }

    private void OnLimitRefused()
    {
        SoundsManager.PlaySound(ESoundName.ImpossibleAction);
        RefreshCounter();
        var field = Parts.InputField.RectTransform;
        if (_shake != null)
        {
            StopRoutine(_shake);
        }
        else
        {
            _restPosition = field.AnchoredPosition;
        }

        if (SceneObject.ActiveInHierarchy)
        {
            _shake = StartRoutine(Shake(field));
        }
    }

    /// <summary>A quick side-to-side shake that dies away, on real time so a paused game shows it too.</summary>
    private IEnumerator Shake(RectTransform field)
    {
        var rest = _restPosition;
        var start = Time.RealTime;
        for (var t = 0f; t < SHAKE_SECONDS; t = (float)(Time.RealTime - start))
        {
            var fade = 1f - (t / SHAKE_SECONDS);
            field.AnchoredPosition = rest + new Vector2(MathF.Sin(t * 70f) * SHAKE_PIXELS * fade, 0f);
            yield return null;
        }

        field.AnchoredPosition = rest;
        _shake = null;
    }

    private void ShowCounter(bool editing)
    {
        Parts.Pencil.SetActive(!editing);
        Parts.Counter.SceneObject.SetActive(editing);
        RefreshCounter();
    }

    private void RefreshCounter()
    {
        var field = Parts.InputField;
        var limit = field.CharacterLimit;
        Parts.Counter.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", field.CharacterCount, limit);
        Parts.Counter.Color = limit > 0 && field.CharacterCount >= limit ? Parts.FullCounterColor : Parts.CounterColor;
    }

    private IEnumerator LockAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (!_isTextBeingEdited)
        {
            Parts.InputField.Interactable = false;
            Parts.RenameArea.SetActive(true);
        }
    }

    [StaticStateReset]
    internal static void Reset() => _isTextBeingEdited = false;
}
