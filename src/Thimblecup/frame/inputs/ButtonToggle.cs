using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>
/// A toggle shown as a button: the animator's "IsToggled" follows the toggle every frame. Selecting it does
/// not keep it selected, so it never looks held after a click.
/// </summary>
public sealed class ButtonToggle : Component, ISelectHandler
{
    public const string ANIMATOR_TRIGGER_TOGGLED = "IsToggled";

    private Toggle? _toggle;
    private Animator? _animator;

    /// <summary>The toggle to follow and the animator that shows it.</summary>
    internal void Configure(Toggle toggle, Animator animator) => (_toggle, _animator) = (toggle, animator);

    public void OnSelect(BaseEventData eventData) => StartRoutine(SelectionClearer.AtEndOfFrame());

    protected override void Update()
    {
        if (_toggle != null)
        {
            _animator?.SetBool(ANIMATOR_TRIGGER_TOGGLED, _toggle.IsOn);
        }
    }
}
