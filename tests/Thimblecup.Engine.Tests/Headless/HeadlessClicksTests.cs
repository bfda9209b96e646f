/*
 * Drives the HeadlessClicks helpers against a running host: a click on a button found by name, and
 * a key tap. The tests do not step the host after calling a helper, so the helper itself must run
 * the frames that deliver the input before it returns.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.Headless;

public class HeadlessClicksTests : EngineTestBase
{
    [Fact]
    public void Clicking_a_named_button_runs_its_listener_once_and_a_missing_name_reports_false()
    {
        var clicks = 0;
        LoadScene("s", _ =>
        {
            UIFactory.EventSystem();
            var canvas = UIFactory.Canvas();
            var button = UIFactory.Button(canvas.SceneObject.Transform, "Go", name: "Go button");
            button.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300, -200), new Vector2(200, 80));
            button.OnClick.AddListener(() => clicks++);
        });

        Assert.True(HeadlessClicks.Click(Host, "Go button"));
        Assert.Equal(1, clicks);
        // A missing name is reported by the result and not by an exception, and the count must
        // stay at 1.
        Assert.False(HeadlessClicks.Click(Host, "No such button"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Key_taps_are_seen_as_down_then_up()
    {
        LoadScene("s", _ => { });
        var downs = 0;
        var ups = 0;
        // Key edges last a single frame, so they are counted by a system that runs inside the
        // frames PressKey steps.
        SceneWorld.Current.AddAfterUpdateSystem(() =>
        {
            downs += Input.GetKeyDown(Key.Space) ? 1 : 0;
            ups += Input.GetKeyUp(Key.Space) ? 1 : 0;
        });
        HeadlessClicks.PressKey(Host, Key.Space);
        Assert.Equal((1, 1), (downs, ups));
    }
}
