using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// Rings a button in gold while the keyboard or a pad has chosen it, so a player without a mouse sees where
/// they are; a button chosen by a click shows nothing more than its own look.
/// </summary>
public sealed class TerrariumFocusFrame : Component
{
    private Selectable? _target;
    private Image? _frame;

    public void Configure(Selectable target, Image frame)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(frame);
        (_target, _frame) = (target, frame);
        frame.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (_target == null || _frame == null)
        {
            return;
        }

        var shown = FocusRing.IsShown(_target);
        if (_frame.Enabled != shown)
        {
            _frame.Enabled = shown;
        }
    }
}
