using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Dev;

/// <summary>
/// Shows the keyboard's focus on a named control in a developer scene, as if the arrows had led there: a
/// screenshot of the focus look needs no key presses in the window.
/// </summary>
internal sealed class FocusShot : Component
{
    private string _target = "";
    private int _afterFrames;
    private int _frames;

    public void Configure(string target, int afterFrames = 45) => (_target, _afterFrames) = (target, afterFrames);

    protected override void Update()
    {
        if (++_frames < _afterFrames || EventSystem.Current is not { } events)
        {
            return;
        }

        var target = SceneObject.Find(_target);
        if (target is { ActiveInHierarchy: true } && events.CurrentSelected != target)
        {
            events.SetSelected(target);
        }

        InputsManager.ShowNavigationFocus();
    }
}
