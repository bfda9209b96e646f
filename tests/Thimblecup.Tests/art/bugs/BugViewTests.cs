/*
 * Drives a bug's view as a fight would and checks what comes out: animation states, the visible
 * body, its position and its drawing layer. Views come from BugView.Create or the fight template,
 * and animation tests step the host between a request and its check, because the animator advances
 * with the frames. Tests of position and layer read the view directly, without stepping.
 */
using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Particles;

namespace Thimblecup.Tests.Art.Bugs;

public sealed class BugViewTests : ArtTestBase
{
    /// <summary>
    /// The first row requests nothing and expects idle. The names push and pushed belong to this
    /// test, which turns them into RefreshAnimation calls; the other rows are passed to
    /// PlayAnimation as they are.
    /// </summary>
    public static TheoryData<string, string> Moves => new()
    {
        { "", BugFigureStates.IDLE },
        { "push", BugFigureStates.PUSH },
        { "pushed", BugFigureStates.PUSHED },
        { BugView.ANIMATOR_TRIGGER_ATTACK1, BugFigureStates.ATTACK1 },
        { BugView.ANIMATOR_TRIGGER_ATTACK2, BugFigureStates.ATTACK2 },
        { BugView.ANIMATOR_TRIGGER_LOSE, BugFigureStates.LOSE },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void EachMoveTheFightAsksForReachesItsState(string move, string state)
    {
        var view = View("honeydrop");
        Host.StepFrames(3);
        switch (move)
        {
            case "push":
                view.RefreshAnimation(true, false);
                break;
            case "pushed":
                view.RefreshAnimation(false, true);
                break;
            case "":
                break;
            default:
                view.PlayAnimation(move);
                break;
        }

        // Push and pushed get 20 frames to be reached, while triggered moves are read after 2,
        // before an attack can run out and leave its state.
        Host.StepFrames(move is "push" or "pushed" ? 20 : 2);
        Assert.Equal(state, view.Animator.CurrentStateName);
        Assert.True(view.Animator.Controller!.States.Count >= 6);
    }

    [Fact]
    public void AttacksGoBackToThePushAndLosingIsFinal()
    {
        var view = View("oakhorn");
        view.RefreshAnimation(true, false);
        Host.StepFrames(20);
        view.PlayAnimation(BugView.ANIMATOR_TRIGGER_ATTACK2);
        Host.StepFrames(2);
        Assert.Equal(BugFigureStates.ATTACK2, view.Animator.CurrentStateName);
        // Enough frames for the attack to end; the push requested earlier still holds, so the view
        // returns to it without a new call.
        Host.StepFrames(80);
        Assert.Equal(BugFigureStates.PUSH, view.Animator.CurrentStateName);

        view.Lose();
        Host.StepFrames(2);
        // Both requests come after the loss and must change nothing. The 120 frames are more than
        // the 80 an attack was given to finish above, so a late return would show.
        view.RefreshAnimation(false, true);
        view.PlayAnimation(BugView.ANIMATOR_TRIGGER_ATTACK1);
        Host.StepFrames(120);
        Assert.Equal(BugFigureStates.LOSE, view.Animator.CurrentStateName);
    }

    [Fact]
    public void AShinyBugShowsTheShinyBodyWithSparkles()
    {
        var holder = new SceneObject("Holder");
        // Fight returns a builder for the species, which is then called with the parent.
        var figure = BugFigureTemplates.Fight(Species("buttonbug"))(holder.Transform);
        var view = figure.GetComponent<BugView>()!;
        var bug = Bug("buttonbug", isShiny: true);
        view.Initialize(bug);
        Host.StepFrames(5);

        Assert.Same(bug, view.Data);
        Assert.False(view.BodyNormal.ActiveSelf);
        Assert.True(view.BodyShiny!.ActiveSelf);
        Assert.NotNull(figure.GetComponentInChildren<ParticleSystem>());
        // Only renderers active in the scene count, so a shiny sprite on a hidden object would not
        // pass.
        Assert.Contains(view.SpriteRenderers, r => r.Transform.SceneObject.ActiveInHierarchy && r.Sprite!.Name.Contains("shiny", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFightPointSitsOnTheSlotAnchorAtTheFrontOfTheBody(bool faceLeft)
    {
        var anchor = new SceneObject("Anchor");
        anchor.Transform.LocalPosition = new Vector2(700f, 500f);
        var view = BugView.Create(Species("king-driftclaw"), anchor.Transform).GetComponent<BugView>()!;
        view.SetFacingLeft(faceLeft);
        // The view is a child of the anchor, so this offset moves it relative to the anchor.
        // Facing is set first, so the offset is read for the side the bug now faces.
        view.Transform.LocalPosition = view.FightPositionOffset;

        Assert.Equal(anchor.Transform.Position.X, view.FightPoint.Position.X, 0.01f);
        Assert.Equal(anchor.Transform.Position.Y, view.FightPoint.Position.Y, 0.01f);

        // The body lies behind the point: to its left when facing right.
        var body = view.BodyNormal.GetComponentInChildren<SpriteRenderer>()!;
        // With the anchor at x = 700, a bug facing left must have its body beyond 700, and one
        // facing right must not.
        Assert.Equal(faceLeft, body.Transform.Position.X > view.FightPoint.Position.X);
    }

    [Theory]
    [InlineData(1, BugView.LAYER_FIGHT_1)]
    [InlineData(2, BugView.LAYER_FIGHT_2)]
    [InlineData(3, BugView.LAYER_FIGHT_3)]
    public void EachTeamSlotDrawsOnItsOwnLayer(int slot, string layer)
    {
        var view = View("reed-darner");
        view.SetSpritesLayer(slot);
        // The shiny body is shown after the layer is set, so this also checks that the switch
        // leaves no renderer on another layer.
        view.ShowShiny(true);
        Assert.All(view.SpriteRenderers, r => Assert.Equal(layer, r.SortingLayer));
    }

    private static BugView View(string id) => BugView.Create(Species(id), null).GetComponent<BugView>()!;
}
