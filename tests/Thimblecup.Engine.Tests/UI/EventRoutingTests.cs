/*
 * Checks which object receives each pointer event, and in what order. Tests lay out named boxes or
 * colliders, attach recorders that share one log, move or press the scripted pointer, and compare
 * the log with the expected "event:object" entries. Tests that compare the whole log also prove
 * that nothing else was sent, while those using Contains leave the other events open. Covered are
 * draw order, masks, groups, bubbling, dragging, scrolling, touch, and world colliders behind the
 * UI.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Picking;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

public sealed class EventRoutingTests : UITestBase
{
    [Fact]
    public void TheLastDrawnOfOverlappingGraphicsGetsTheClick()
    {
        var back = Box(Root, 100, 100, 200, 200, "Back");
        // Added after Back, so drawn over it; both cover the square from 150 to 300, where the
        // click at (200, 200) falls.
        var front = Box(Root, 150, 150, 200, 200, "Front");
        var log = EventRecorder.Attach(new List<string>(), back.SceneObject, front.SceneObject);

        Click(200, 200);

        Assert.Contains("click:Front", log);
        Assert.DoesNotContain("click:Back", log);
    }

    [Fact]
    public void AGraphicThatIsNoRaycastTargetLetsTheClickThrough()
    {
        var back = Box(Root, 100, 100, 200, 200, "Back");
        var front = Box(Root, 150, 150, 200, 200, "Front");
        front.RaycastTarget = false;
        var log = EventRecorder.Attach(new List<string>(), back.SceneObject, front.SceneObject);

        Click(200, 200);

        // The whole log is compared, so Front may not even get an enter.
        Assert.Equal(new[] { "enter:Back", "down:Back", "up:Back", "click:Back" }, log);
    }

    [Theory]
    [InlineData(true, "click:Front")]
    [InlineData(false, "click:Back")]
    public void ACanvasGroupDecidesWhetherItsGraphicsBlock(bool blocks, string expected)
    {
        var back = Box(Root, 100, 100, 200, 200, "Back");
        var panel = SceneObject.CreateUI("Panel", Root);
        panel.RectTransform.Stretch();
        // The group sits on Front's parent, so the setting has to reach Front through the
        // hierarchy; Back lies outside it.
        panel.AddComponent<CanvasGroup>().BlocksRaycasts = blocks;
        var front = Box(panel.RectTransform, 150, 150, 200, 200, "Front");
        var log = EventRecorder.Attach(new List<string>(), back.SceneObject, front.SceneObject);

        Click(200, 200);

        Assert.Contains(expected, log);
        Assert.Single(log, e => e.StartsWith("click:", StringComparison.Ordinal));
    }

    /// <summary>
    /// At (200, 50) the point is inside Child's 300 wide rectangle but outside the 100 wide mask,
    /// so the click must fall to Back.
    /// </summary>
    [Theory]
    [InlineData(50, 50, "click:Child")]
    [InlineData(200, 50, "click:Back")]
    public void ARectMaskClipsTheHitsOfItsChildren(float x, float y, string expected)
    {
        var back = Box(Root, 0, 0, 1920, 1080, "Back");
        var mask = SceneObject.CreateUI("Mask", Root);
        mask.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), Vector2.Zero);
        mask.AddComponent<RectMask>();
        var child = Box(mask.RectTransform, 0, 0, 300, 100, "Child");
        var log = EventRecorder.Attach(new List<string>(), back.SceneObject, child.SceneObject);

        Click(x, y);

        Assert.Contains(expected, log);
        Assert.Single(log, e => e.StartsWith("click:", StringComparison.Ordinal));
    }

    [Fact]
    public void MovingBetweenObjectsSendsExitThenEnter()
    {
        var a = Box(Root, 0, 0, 100, 100, "A");
        var b = Box(Root, 200, 0, 100, 100, "B");
        var log = EventRecorder.Attach(new List<string>(), a.SceneObject, b.SceneObject);

        MoveTo(50, 50);
        // A move within A must not log a second enter.
        MoveTo(60, 50);
        MoveTo(250, 50);
        // Leaves B for empty space, so its exit has no enter after it.
        MoveTo(500, 500);

        Assert.Equal(new[] { "enter:A", "exit:A", "enter:B", "exit:B" }, log);
    }

    [Fact]
    public void APointerOverAChildStillHoversItsParent()
    {
        var parent = Box(Root, 0, 0, 400, 400, "Parent");
        var child = Box(parent.RectTransform, 0, 0, 100, 100, "Child");
        var log = EventRecorder.Attach(new List<string>(), parent.SceneObject, child.SceneObject);

        MoveTo(300, 300);
        MoveTo(50, 50);
        MoveTo(300, 300);

        // Going onto Child sends no exit to Parent, and coming back sends Parent no second enter,
        // because it stayed hovered throughout.
        Assert.Equal(new[] { "enter:Parent", "enter:Child", "exit:Child" }, log);
    }

    [Fact]
    public void AClickNeedsTheReleaseOnTheObjectThatWasPressed()
    {
        var a = Box(Root, 0, 0, 100, 100, "A");
        var b = Box(Root, 200, 0, 100, 100, "B");
        var log = EventRecorder.Attach(new List<string>(), a.SceneObject, b.SceneObject);

        MoveTo(50, 50);
        Down();
        // The release happens over B, but the up still goes to A, which took the press, and
        // neither box gets a click.
        MoveTo(250, 50);
        Up();

        Assert.Contains("down:A", log);
        Assert.Contains("up:A", log);
        Assert.DoesNotContain(log, e => e.StartsWith("click:", StringComparison.Ordinal));
        Assert.DoesNotContain("up:B", log);
    }

    [Fact]
    public void EventsBubbleToTheFirstParentThatHandlesThem()
    {
        var grand = Box(Root, 0, 0, 400, 400, "Grand");
        var parent = Box(grand.RectTransform, 0, 0, 200, 200, "Parent");
        var child = Box(parent.RectTransform, 0, 0, 100, 100, "Child");
        // Child gets no recorder, so its events climb to Parent, which handles them before Grand
        // is reached.
        var log = EventRecorder.Attach(new List<string>(), grand.SceneObject, parent.SceneObject);

        Click(50, 50);

        Assert.Contains("click:Parent", log);
        Assert.DoesNotContain("click:Grand", log);
        Assert.NotNull(child);
    }

    [Fact]
    public void DraggingStartsPastTheThresholdAndEndsOnRelease()
    {
        var a = Box(Root, 0, 0, 400, 400, "A");
        var log = EventRecorder.Attach(new List<string>(), a.SceneObject);

        MoveTo(100, 100);
        Down();
        // Four units from the press is still under the drag threshold; the next move, at 30, is
        // past it.
        MoveTo(104, 100);
        Assert.DoesNotContain("begindrag:A", log);
        MoveTo(130, 100);
        MoveTo(160, 100);
        Up();

        // The move that passes the threshold sends both begindrag and the first drag. The release
        // is still on A, so a click follows the up, and enddrag comes last.
        Assert.Equal(new[] { "begindrag:A", "drag:A", "drag:A", "up:A", "click:A", "enddrag:A" },
            log.Where(e => !e.StartsWith("enter", StringComparison.Ordinal) && !e.StartsWith("down", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheWheelScrollsWhatIsUnderThePointer()
    {
        var a = Box(Root, 0, 0, 400, 400, "A");
        var log = EventRecorder.Attach(new List<string>(), a.SceneObject);

        MoveTo(100, 100);
        Script.Scroll(1);
        Host.Step();
        // The second turn of the wheel happens away from A, so the log must still hold just one
        // scroll.
        MoveTo(900, 900);
        Script.Scroll(1);
        Host.Step();

        Assert.Single(log, "scroll:A");
    }

    /// <summary>
    /// The cases are over a target, away from it, and over a graphic that is no raycast target,
    /// which does not count as UI.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true, true)]
    [InlineData(500, 500, true, false)]
    [InlineData(50, 50, false, false)]
    public void IsPointerOverUIFollowsTheHitTest(float x, float y, bool raycastTarget, bool expected)
    {
        Box(Root, 0, 0, 100, 100).RaycastTarget = raycastTarget;

        MoveTo(x, y);

        Assert.Equal(expected, EventSystem.IsPointerOverUI);
        // Asks about a given point rather than the current pointer; both answers must agree.
        Assert.Equal(expected, EventSystem.IsPointOverUI(new Vector2(x, y)));
    }

    [Fact]
    public void ACanvasWithAHigherSortOrderIsOnTopWhateverItsAge()
    {
        // Created before Low, so age alone would put it underneath.
        var high = UIFactory.Canvas("High", sortOrder: 5);
        var low = UIFactory.Canvas("Low", sortOrder: 1);
        var top = Box(high.SceneObject.RectTransform, 0, 0, 100, 100, "Top");
        var under = Box(low.SceneObject.RectTransform, 0, 0, 100, 100, "Under");
        var log = EventRecorder.Attach(new List<string>(), top.SceneObject, under.SceneObject);

        Click(50, 50);

        Assert.Contains("click:Top", log);
        Assert.DoesNotContain("click:Under", log);
    }

    [Fact]
    public void RaycastAllListsUIBeforeTheWorldTopMostFirst()
    {
        // With the camera here and no offset, world coordinates match reference ones, so the Bug
        // at (50, 50) lies under both boxes.
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector2(960, 540);
        new SceneObject("Picker").AddComponent<WorldRaycaster>();
        var world = new SceneObject("Bug");
        world.Transform.Position = new Vector2(50, 50);
        world.AddComponent<BoxCollider2D>().Size = new Vector2(40, 40);
        var back = Box(Root, 0, 0, 100, 100, "Back");
        var front = Box(Root, 0, 0, 100, 100, "Front");
        Host.Step();

        var results = new List<RaycastResult>();
        EventSystem.RaycastAll(new Vector2(50, 50), results);

        // Front comes before Back because it was added later, and the world object follows all UI
        // hits.
        Assert.Equal(new[] { front.SceneObject, back.SceneObject, world }, results.Select(r => r.Object));
        Assert.Equal(new[] { true, true, false }, results.Select(r => r.IsUI));
    }

    [Theory]
    [InlineData(false, "click:Bug")]
    [InlineData(true, "click:Cover")]
    public void WorldCollidersGetPointerEventsUnlessUICoversThem(bool covered, string expected)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector2(960, 540);
        camera.Offset = new Vector2(100, 0);
        new SceneObject("Picker").AddComponent<WorldRaycaster>();
        var bug = new SceneObject("Bug");
        bug.Transform.Position = new Vector2(600, 500);
        bug.AddComponent<CircleCollider2D>().Radius = 30;
        // Spans 480 to 520 both ways, so it is centred on the click; disabling it lets the same
        // click reach the bug.
        var cover = Box(Root, 480, 480, 40, 40, "Cover");
        cover.Enabled = covered;
        var log = EventRecorder.Attach(new List<string>(), bug, cover.SceneObject);

        // The camera is shifted 100 right, so the bug at world x 600 shows at reference x 500.
        Click(500, 500);

        Assert.Contains(expected, log);
        Assert.Single(log, e => e.StartsWith("click:", StringComparison.Ordinal));
        // A hit on a world collider does not count as being over the UI.
        Assert.Equal(covered, EventSystem.IsPointerOverUI);
    }

    [Fact]
    public void TheFirstTouchIsThePointerAndLiftingItLeaves()
    {
        var a = Box(Root, 0, 0, 100, 100, "A");
        var log = EventRecorder.Attach(new List<string>(), a.SceneObject);

        // One touch acts as the pointer: its arrival gives enter and down, and the empty
        // SetTouches below lifts it.
        Script.SetTouches(new TouchPoint(1, new Vector2(50, 50)));
        Host.Step();
        Script.SetTouches();
        Host.Step();
        Host.Step();

        // A mouse click leaves the pointer hovering, but a lifted touch leaves no pointer behind,
        // so the log must end with an exit.
        Assert.Equal(new[] { "enter:A", "down:A", "up:A", "click:A", "exit:A" }, log);
        Assert.Equal(ControlScheme.Touch, InputSchemes.Current);
    }
}
