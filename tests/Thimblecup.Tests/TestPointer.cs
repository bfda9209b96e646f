using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Inputs;

namespace Thimblecup.Tests;

/// <summary>
/// The one pointer of the game tests, worked as a player works a mouse, in named steps: move over a point,
/// let it settle, press, hold, release, let the release land. Points are in reference space (1920x1080,
/// what rect transforms report) and go through the window's letterbox, so a click lands on the same
/// control at any window size.
/// </summary>
internal sealed class TestPointer(GameHost host, HeadlessPlatform platform)
{
    /// <summary>One frame for each step.</summary>
    public static readonly ClickSteps Quick = new(Settle: 1, Hold: 1, After: 1);

    /// <summary>Two frames for each step, for screens that react to hovering before the press.</summary>
    public static readonly ClickSteps Patient = new(Settle: 2, Hold: 2, After: 2);

    /// <summary>Moves over <paramref name="reference"/> and waits <paramref name="settleFrames"/> frames.</summary>
    public void MoveTo(Vector2 reference, int settleFrames = 1)
    {
        platform.Script.MovePointer(Input.Letterbox.ToScreen(reference));
        host.StepFrames(settleFrames);
    }

    /// <summary>Presses where the pointer is, holds for <c>steps.Hold</c> frames, releases and waits <c>steps.After</c>.</summary>
    public void PressAndRelease(ClickSteps steps)
    {
        platform.Script.SetMouseButton(MouseButton.Left, true);
        host.StepFrames(steps.Hold);
        platform.Script.SetMouseButton(MouseButton.Left, false);
        host.StepFrames(steps.After);
    }

    public void Click(Vector2 reference, ClickSteps steps)
    {
        MoveTo(reference, steps.Settle);
        PressAndRelease(steps);
    }

    /// <summary>Clicks the centre of a control.</summary>
    public void Click(SceneObject target, ClickSteps steps) => Click(target.RectTransform.WorldRect.Center, steps);

    /// <summary>Clicks the centre of the control called <paramref name="name"/>.</summary>
    public void Click(string name, ClickSteps steps) =>
        Click(SceneObject.Find(name) ?? throw new InvalidOperationException($"No control '{name}' in {SceneManager.ActiveSceneName}"), steps);
}

/// <summary>Frames each step of a click takes: after moving, while held, after releasing.</summary>
internal readonly record struct ClickSteps(int Settle, int Hold, int After);
