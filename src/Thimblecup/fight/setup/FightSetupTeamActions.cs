using System.Numerics;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;

namespace Thimblecup.Fight.Setup;

/// <summary>
/// The choice between the two saved fight teams, in a small box that drops open from the player's card, with
/// the way to change the team's bugs. A press anywhere outside the open box (and its opener) closes it.
/// </summary>
public sealed class FightSetupTeamActions : Component
{
    public const string ANIMATOR_BOOL_OPEN = "Open";

    private FightSetupTeamActionsParts? _parts;
    private bool _isOpen;

    public bool IsOpen => _isOpen;

    internal FightSetupTeamActionsParts Parts => _parts ?? throw new InvalidOperationException("The team actions are not wired.");

    internal void Wire(FightSetupTeamActionsParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Closed, with the toggles showing the active team (set without their handlers).</summary>
    public void Initialize()
    {
        var parts = Parts;
        parts.Animator.SetBool(ANIMATOR_BOOL_OPEN, false);
        _isOpen = false;
        RefreshToggles();
    }

    public void RefreshToggles()
    {
        var parts = Parts;
        var isTeam1 = CollectionManager.IsFightTeam1;
        parts.ToggleTeam1.SetIsOnWithoutNotify(isTeam1);
        parts.ToggleTeam2.SetIsOnWithoutNotify(!isTeam1);
        parts.OpenButtonText.Text = GameUIText(isTeam1 ? "Team 1" : "Team 2");
    }

    /// <summary>The opener: opens the box, or closes it when it is open.</summary>
    public void OnTeamActionsClicked()
    {
        if (_isOpen)
        {
            CloseInfo();
            return;
        }

        _isOpen = true;
        Parts.Animator.SetBool(ANIMATOR_BOOL_OPEN, true);
        var selected = CollectionManager.IsFightTeam1 ? Parts.ToggleTeam1 : Parts.ToggleTeam2;
        if (EventSystem.Current is { SelectedByPointer: false } events && events.CurrentSelected != null)
        {
            events.SetSelected(selected.SceneObject);
        }
    }

    public void CloseInfo()
    {
        _isOpen = false;
        Parts.Animator.SetBool(ANIMATOR_BOOL_OPEN, false);
    }

    public void OnToggleTeam1Clicked(bool isOn) => ChooseTeam(isOn, isTeam1: true);

    public void OnToggleTeam2Clicked(bool isOn) => ChooseTeam(isOn, isTeam1: false);

    public void OnChangeTeamClicked()
    {
        CloseInfo();
        FightSetupUIManager.ChangeTeam();
    }

    /// <summary>A press at <paramref name="point"/> (reference space): outside the open box and its opener, the box closes.</summary>
    public void OnPointerPressedAt(Vector2 point)
    {
        if (_isOpen && !Parts.ActionsTransform.ContainsWorldPoint(point) && !Parts.OpenButton.RectTransform.ContainsWorldPoint(point))
        {
            CloseInfo();
        }
    }

    protected override void OnEnable() => InputsManager.MouseClickDownEvent += OnMouseClickDown;

    protected override void OnDisable() => InputsManager.MouseClickDownEvent -= OnMouseClickDown;

    private void OnMouseClickDown() => OnPointerPressedAt(InputsManager.CurrentMouse?.Position ?? Input.MousePosition);

    private void ChooseTeam(bool isOn, bool isTeam1)
    {
        if (!isOn)
        {
            return;
        }

        CollectionManager.SetFightTeam(isTeam1);
        RefreshToggles();
        FightSetupUIManager.Refresh();
    }

    private static string GameUIText(string text) => Art.UI.GameUI.Bold(TranslatorUtils.Translate(text));
}
