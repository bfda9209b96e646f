/*
 * Starts tweens on scene objects, advances the host by a fixed number of headless frames, then
 * reads the driven property. One frame lasts a sixtieth of a second, so frame counts translate
 * directly into tween time. The static Tween.RunningCount shows whether finished or orphaned
 * tweens have left the running set.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Tests.Animation;

public class TweenTests : EngineTestBase
{
    private const int PRECISION = 3;

    [Fact]
    public void A_tween_eases_to_its_target_and_calls_back_once()
    {
        var button = SceneObject.CreateUI("Button");
        button.RectTransform.AnchoredPosition = new Vector2(100, 0);
        var done = 0;
        Tween.Move(button.Transform, new Vector2(200, 40), 0.5f).SetEase(Ease.Linear).OnComplete(() => done++);

        // Fifteen frames are 0.25 s, half of the 0.5 s move, so linear easing must give (150, 20).
        Host.StepFrames(15);
        Assert.Equal(150f, button.RectTransform.AnchoredPosition.X, PRECISION);
        Assert.Equal(20f, button.RectTransform.AnchoredPosition.Y, PRECISION);
        Assert.Equal(0, done);

        Host.StepFrames(30);
        Assert.Equal(new Vector2(200, 40), button.RectTransform.AnchoredPosition);
        Assert.Equal(1, done);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void Real_time_tweens_run_during_a_pause_and_scaled_ones_wait()
    {
        var menu = new SceneObject("Menu");
        var fight = new SceneObject("Fight");
        Tween.Scale(menu.Transform, 2f, 0.25f).SetUnscaled();
        Tween.Scale(fight.Transform, 2f, 0.25f);

        Time.TimeScale = 0f;
        Host.StepFrames(20);
        Assert.Equal(new Vector2(2, 2), menu.Transform.LocalScale);
        Assert.Equal(Vector2.One, fight.Transform.LocalScale);
    }

    [Fact]
    public void A_new_tween_of_the_same_kind_replaces_the_running_one_and_destroyed_targets_stop()
    {
        var card = new SceneObject("Card");
        var renderer = card.AddComponent<SpriteRenderer>();
        var firstDone = false;
        Tween.Fade(card, 0f, 1f).OnComplete(() => firstDone = true);
        Tween.Fade(card, 0.5f, 0.1f).SetEase(Ease.Linear);
        // Sixty frames also span the first fade's full second, so had it survived, it would have
        // set firstDone and pulled alpha towards 0.
        Host.StepFrames(60);
        Assert.False(firstDone);
        Assert.Equal(0.5f, renderer.Color.A, PRECISION);

        var calls = 0;
        Tween.Value(0f, 1f, 0.5f, _ => calls++, card);
        Host.StepFrames(2);
        // The half-second tween has run for only two frames here, so a third call could come only
        // from a tween that outlived its owner.
        SceneObject.Destroy(card);
        Host.StepFrames(5);
        Assert.Equal(2, calls);
        Assert.Equal(0, Tween.RunningCount);
    }
}
