using System.Collections;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>
/// The bug's name on the panel, renamed in place: selecting it starts an edit, and the edit's end stores the
/// name (an empty one gives back the species name). While a name is being typed the panel's arrow keys rest.
/// </summary>
public sealed class BugNameDisplay : Component
{
    private static bool _isTextBeingEdited;

    private BugNameDisplayParts? _parts;
    private BugData? _bugData;
    private bool _listening;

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
    }

    /// <summary>The edit ended with <paramref name="newName"/>; an empty name is the species name.</summary>
    public void OnEndEdit(string newName)
    {
        _isTextBeingEdited = false;
        if (_bugData == null)
        {
            return;
        }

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
        }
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
