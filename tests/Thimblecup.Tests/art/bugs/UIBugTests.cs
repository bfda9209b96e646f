/*
 * Checks the animated bug figure that the UI shows, from its creation under a holder to what its
 * two initialisers switch on. A test makes the figure with UIBug.Create, calls Initialize or
 * TerrariumInitialize, and steps frames on the host when the animator has to run before the result
 * is read. Motion is judged by comparing two snapshots of the transform tree, which Pose and
 * Collect gather.
 */
using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Engine.Core;

namespace Thimblecup.Tests.Art.Bugs;

public sealed class UIBugTests : ArtTestBase
{
    /// <summary>
    /// One assertion serves both rows: the poses must match when still is true and must differ when
    /// it is false. The second snapshot comes 40 frames after the first, which leaves the idle loop
    /// time to move something.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HoldingStillStopsTheMotion(bool isStill)
    {
        var ui = UIBug.Create(Species("campfire-swallowtail"), Holder(new Vector2(300f, 220f))).GetComponent<UIBug>()!;
        ui.Initialize(null, isStill, true);
        Host.StepFrames(4);
        var before = Pose(ui);
        Host.StepFrames(40);

        Assert.Equal(isStill, before.SequenceEqual(Pose(ui)));
        Assert.Equal(isStill ? BugFigureStates.STILL : BugFigureStates.IDLE, ui.Animator.CurrentStateName);
    }

    [Fact]
    public void InitializeShowsTheBugsBodyAndTheShadowAsAsked()
    {
        var ui = UIBug.Create(Species("mudpot-crab"), Holder(new Vector2(200f, 160f))).GetComponent<UIBug>()!;
        ui.Initialize(Bug("mudpot-crab", isShiny: true), true, false);

        Assert.True(ui.BodyShiny!.ActiveSelf);
        Assert.False(ui.BodyNormal.ActiveSelf);
        Assert.False(ui.Shadow.SceneObject.ActiveSelf);
        Assert.False(ui.TerrariumClickable.ActiveSelf);

        // The same figure is initialised again, so the shiny body and hidden shadow from the first
        // call must be undone. A null bug selects the normal body.
        ui.Initialize(null, false, true);
        Assert.True(ui.BodyNormal.ActiveSelf);
        Assert.False(ui.BodyShiny.ActiveSelf);
        Assert.True(ui.Shadow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheTerrariumStartsItsLoopWithTheClickAreaOnAndTheShadowTinted()
    {
        var ui = UIBug.Create(Species("reed-darner"), Holder(new Vector2(200f, 160f))).GetComponent<UIBug>()!;
        ui.TerrariumInitialize(Bug("reed-darner", isShiny: false), 2);
        Host.StepFrames(2);

        Assert.Equal(BugFigureStates.TERRARIUM2, ui.Animator.CurrentStateName);
        Assert.True(ui.TerrariumClickable.ActiveSelf);
        Assert.Equal(ui.TerrariumShadowColor, ui.Shadow.Color);
    }

    [Fact]
    public void TheFigureFitsInsideItsHolder()
    {
        var holder = Holder(new Vector2(180f, 120f));
        var ui = UIBug.Create(Species("mire-wyrm"), holder).GetComponent<UIBug>()!;
        ui.Initialize(null, true, true);
        Host.StepFrames(2);

        var box = holder.WorldRect;
        foreach (var image in ui.SceneObject.GetComponentsInChildren<Thimblecup.Engine.UI.Image>())
        {
            // The test is on layout rectangles, not painted pixels, and allows one unit of
            // overhang on each side.
            var r = image.RectTransform.WorldRect;
            Assert.True(r.X >= box.X - 1f && r.XMax <= box.XMax + 1f && r.Y >= box.Y - 1f && r.YMax <= box.YMax + 1f, $"{image.SceneObject.Name} sticks out");
        }
    }

    private static List<(Vector2, float, Vector2)> Pose(UIBug ui)
    {
        var pose = new List<(Vector2, float, Vector2)>();
        Collect(ui.Transform, pose);
        return pose;
    }

    /// <summary>
    /// Walks depth first with the parent before its children, so equal trees give equal lists. An
    /// added or removed child changes the length and therefore counts as a change of pose.
    /// </summary>
    private static void Collect(Transform t, List<(Vector2, float, Vector2)> pose)
    {
        pose.Add((t.LocalPosition, t.LocalRotation, t.LocalScale));
        foreach (var child in t.Children)
        {
            Collect(child, pose);
        }
    }
}
