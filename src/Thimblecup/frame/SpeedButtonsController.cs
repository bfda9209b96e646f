using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Frame;

/// <summary>The pause and normal-speed toggles of the fight screen.</summary>
public sealed class SpeedButtonsController : Component
{
    private Toggle? _togglePause;
    private Toggle? _toggleSpeed1;

    /// <summary>The two toggles, once, when the fight screen is built.</summary>
    internal void Configure(Toggle togglePause, Toggle toggleSpeed1) => (_togglePause, _toggleSpeed1) = (togglePause, toggleSpeed1);

    /// <summary>Shows the chosen speed on the toggles without firing their handlers.</summary>
    public void RefreshTogglesStatus()
    {
        var current = TimeManager.GetCurrentSpeedName();
        _togglePause?.SetIsOnWithoutNotify(current == EGameSpeedName.Paused);
        _toggleSpeed1?.SetIsOnWithoutNotify(current == EGameSpeedName.Normal);
    }

    public void OnSpeedButtonPauseClicked() => TimeManager.ChangeTimeSpeed(EGameSpeedName.Paused);

    public void OnSpeedButtonNormalClicked() => TimeManager.ChangeTimeSpeed(EGameSpeedName.Normal);

    /// <summary>P, or the pad's Start, presses the toggle that is off: pause while playing, play while paused.</summary>
    protected override void Update()
    {
        if (_togglePause is not { } pause || _toggleSpeed1 is not { } play || InputActions.IsKeyboardCaptured || ModalPanel.IsFrameHeld)
        {
            return;
        }

        var pad = Input.FirstGamepad;
        if (!Input.GetKeyDown(Key.P) && !(pad >= 0 && Input.GetGamepadButtonDown(pad, GamepadButton.Start)))
        {
            return;
        }

        var next = pause.IsOn ? play : pause;
        if (next.SceneObject.ActiveInHierarchy && next.IsInteractable())
        {
            next.IsOn = true;
        }
    }
}
