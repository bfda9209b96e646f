using System.Collections;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>
/// The bug's name on the panel, renamed in place: selecting it starts an edit, and the edit's end stores the
/// name (an empty one gives back the species name). While a name is being typed the panel's arrow keys rest.
/// </summary>
public sealed class BugNameDisplay : Component
{
    private static bool _isTextBeingEdited;

    internal InputField? _inputField;
    internal BugData? _bugData;

    /// <summary>Covers the field while it is not editable and takes the click that starts an edit.</summary>
    internal SceneObject? _renameArea;

    private bool _listening;

    public static bool IsTextBeingEdited => _isTextBeingEdited;

    public BugData? BugData => _bugData;

    /// <summary>Shows the bug's name, not editable.</summary>
    public void Initialize(BugData bugData)
    {
        Listen();
        _bugData = bugData;
        _isTextBeingEdited = false;
        if (_inputField != null)
        {
            _inputField.DeactivateInputField(commit: false);
            _inputField.SetTextWithoutNotify(bugData.DisplayName);
            _inputField.Interactable = false;
        }

        _renameArea?.SetActive(true);
    }

    /// <summary>The field was selected: it becomes editable and takes the keyboard.</summary>
    public void StartEdit()
    {
        if (_inputField == null || _bugData == null)
        {
            return;
        }

        Listen();
        _isTextBeingEdited = true;
        _renameArea?.SetActive(false);
        _inputField.Interactable = true;
        _inputField.ActivateInputField();
        _inputField.Select();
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
        _inputField?.SetTextWithoutNotify(name);
        _bugData.SetDisplayName(name);
        if (_inputField != null && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(LockAtEndOfFrame());
        }
    }

    protected override void Start() => Listen();

    protected override void Update()
    {
        // Escape gives the old text back and ends the edit without a notification; finish it here.
        if (_isTextBeingEdited && _inputField is { IsFocused: false })
        {
            OnEndEdit(_inputField.Text);
        }
    }

    protected override void OnDisable()
    {
        if (_isTextBeingEdited && _inputField != null)
        {
            _inputField.DeactivateInputField(commit: true);
        }
    }

    private void Listen()
    {
        if (!_listening && _inputField != null)
        {
            _listening = true;
            _inputField.OnEndEdit.AddListener(OnEndEdit);
        }
    }

    private IEnumerator LockAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (_inputField != null && !_isTextBeingEdited)
        {
            _inputField.Interactable = false;
            _renameArea?.SetActive(true);
        }
    }

    [StaticStateReset]
    internal static void Reset() => _isTextBeingEdited = false;
}
