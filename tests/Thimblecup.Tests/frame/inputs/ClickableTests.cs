/*
 * Checks hover, click and sound handling of Clickable on interface and world objects, and the
 * click sounds of toggles. The constructor sets up a camera, a world raycaster, an event system
 * and a canvas, so that both kinds of object can be hit. Watch attaches a Clickable whose events
 * go into a log, and MoveTo and Click then drive the pointer. Tests step the host once after
 * building their objects and before using them.
 */
using System.Numerics;
using Thimblecup.Frame.Seams;
using Thimblecup.Audio;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Picking;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Tests.Frame.Inputs;

public sealed class ClickableTests : GameTestBase
{
    private readonly RectTransform _root;

    public ClickableTests()
    {
        var camera = new SceneObject("Camera");
        // With the camera centred on half the reference size, a world object at (400, 400) is hit
        // by a pointer at (400, 400).
        camera.Transform.LocalPosition = RectTransform.REFERENCE_SIZE / 2f;
        camera.AddComponent<Camera>();
        new SceneObject("SceneWorld Raycaster").AddComponent<WorldRaycaster>();
        UIFactory.EventSystem();
        _root = UIFactory.Canvas().SceneObject.RectTransform;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APointerOverAClickable_HoversInClicksAndHoversOut(bool isUI)
    {
        var target = isUI ? UIObject("Button", 300, 300) : WorldObject("Spot", 400, 400);
        var (clickable, log) = Watch(target);
        var animator = target.AddComponent<Animator>();
        animator.Controller = AnimatorController.Single(AnimationClip.Create("Idle", 1f));
        clickable.Configure(animator, ESoundName.ClicLow);
        Host.Step();

        // The interface object spans 300 to 500 on both axes, so (310, 310) is just inside its
        // corner.
        MoveTo(isUI ? new Vector2(310, 310) : new Vector2(400, 400));
        Assert.True(animator.GetBool(Clickable.ANIMATOR_HOVER_BOOL));
        Click();
        // This point lies far outside both targets, which brings on the hover-out and clears the
        // animator flag.
        MoveTo(new Vector2(1800, 1000));

        Assert.Equal(["in", "click", "out"], log);
        Assert.False(animator.GetBool(Clickable.ANIMATOR_HOVER_BOOL));
        Assert.Equal(1, CountSounds(ESoundName.ClicLow));
    }

    [Fact]
    public void InterfaceInFrontOfAWorldClickable_TakesTheClick()
    {
        // Both targets cover (400, 400), so the order of picking decides. The world log must stay
        // empty, which means the covered object gets no hover either.
        var (_, worldLog) = Watch(WorldObject("Spot", 400, 400));
        var (_, uiLog) = Watch(UIObject("Panel", 300, 300));
        Host.Step();

        MoveTo(new Vector2(400, 400));
        Click();

        Assert.Equal(["in", "click"], uiLog);
        Assert.Empty(worldLog);
    }

    /// <summary>
    /// The toggle goes on, off, on. The two switch-ons give 2 sounds, and the switch-off adds a
    /// third when clickOnUntoggle is true.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void AToggleClicks_WhenSwitchedOn_AndWhenSwitchedOffOnlyIfAskedTo(bool clickOnUntoggle, int clicks)
    {
        var toggle = UIFactory.Toggle(_root, "Metric", UISkin.Plain);
        toggle.SceneObject.AddComponent<ClickedAudio>().ForToggle(toggle, clickOnUntoggle);
        Host.Step();

        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.IsOn = true;

        Assert.Equal(clicks, CountSounds(ESoundName.ClicMid));
    }

    /// <summary>
    /// The position is the corner of the 200 by 200 area, so (300, 300) reaches to (500, 500).
    /// </summary>
    private SceneObject UIObject(string name, float x, float y)
    {
        var obj = SceneObject.CreateUI(name, _root);
        obj.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(200, 200), Vector2.Zero);
        obj.AddComponent<Image>();
        return obj;
    }

    private static SceneObject WorldObject(string name, float x, float y)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector2(x, y);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(150, 150);
        return obj;
    }

    /// <summary>
    /// Adds the Clickable itself and sends its three events to one list, so a test can assert their
    /// order as well as their number.
    /// </summary>
    private static (Clickable Clickable, List<string> Log) Watch(SceneObject obj)
    {
        var log = new List<string>();
        var clickable = obj.AddComponent<Clickable>();
        clickable.OnHoverInEvent += () => log.Add("in");
        clickable.OnClickEvent += () => log.Add("click");
        clickable.OnHoverOutEvent += () => log.Add("out");
        return (clickable, log);
    }

    private void MoveTo(Vector2 position) => new TestPointer(Host, Platform).MoveTo(position);

    /// <summary>
    /// Takes no position: the press lands where the last MoveTo left the pointer, even though a new
    /// TestPointer is made.
    /// </summary>
    private void Click() => new TestPointer(Host, Platform).PressAndRelease(TestPointer.Quick);
}
