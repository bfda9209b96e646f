using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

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
}
