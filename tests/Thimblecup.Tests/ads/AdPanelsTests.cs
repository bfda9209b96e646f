/*
 * Builds the treasure box and the eye panel and moves time on by stepping frames, then checks
 * which calls reached the recording bridge. StepSeconds turns seconds into frames at 60 a second,
 * so no test waits in real time. Values such as timer lengths are set between building a panel and
 * the first step, because the panels take them up when they start. ShowBox is the shared way to an
 * open box with its gauge.
 */
using Thimblecup.Ads.Panels;
using Thimblecup.Ads.Settings;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Tests.Ads;

/// <summary>The treasure box's timers, the box gauge and the eye panel, over their real panels.</summary>
public sealed class AdPanelsTests : AdTestBase
{
    private const int FRAMES_PER_SECOND = 60;

    private int Count(string call) => Bridge.Calls.Count(c => c == call);

    /// <summary>
    /// Rounds before the cast, because a float product such as 44.8 * 60 can land just below 2688
    /// and would then lose a frame.
    /// </summary>
    private void StepSeconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds * FRAMES_PER_SECOND));

    /// <summary>
    /// The checks stand just before and after each due time: nothing at 44.8 seconds, one advert at
    /// 45.2, still one at 89.8, two at 90.2.
    /// </summary>
    [Fact]
    public void WithTheBoxOff_BlackAdvertsCome_After45SecondsAndEvery45_AndNoneWhilePaused()
    {
        AdPanelsBuilder.BuildTreasureBox("Box", boxEnabled: false, adEnabled: true);
        Host.Step();

        StepSeconds(44.8f);
        Assert.Equal(0, Count("black"));
        StepSeconds(0.4f);
        Assert.Equal(1, Count("black"));
        StepSeconds(44.6f);
        Assert.Equal(1, Count("black"));
        StepSeconds(0.4f);
        Assert.Equal(2, Count("black"));

        // With time stopped, 120 seconds of frames bring nothing, and they are not made up for
        // later: the next 45.2 seconds bring one advert, not several.
        Time.TimeScale = 0f;
        StepSeconds(120f);
        Assert.Equal(2, Count("black"));
        Time.TimeScale = 1f;
        StepSeconds(45.2f);
        Assert.Equal(3, Count("black"));
        Assert.Equal(0, Count("box"));
    }

    /// <summary>
    /// Both boxes exist before the first frame, so the second has to give way as it starts. Two
    /// running timers would give two adverts within the 46 seconds.
    /// </summary>
    [Fact]
    public void ASecondTreasureBox_RemovesItself_SoTheAdvertsDoNotDouble()
    {
        var first = AdPanelsBuilder.BuildTreasureBox("Box", boxEnabled: false, adEnabled: true);
        var second = AdPanelsBuilder.BuildTreasureBox("Box again", boxEnabled: false, adEnabled: true);
        Host.Step();
        StepSeconds(46f);

        Assert.Same(first, TreasureBox.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Equal(1, Count("black"));
    }

    [Theory]
    [InlineData(45, 0)]
    [InlineData(45, -5)]
    [InlineData(-1, 45)]
    public void ATimerThatCannotBe_StaysOff_WithAWarning(int first, int repeat)
    {
        var box = AdPanelsBuilder.BuildTreasureBox("Box", boxEnabled: false, adEnabled: true);
        // Set before the first frame, while the timer has not been made yet.
        box.adFirstTime = first;
        box.adRepeatTime = repeat;
        Host.StepFrames(120);
        StepSeconds(50f);

        Assert.Equal(0, Count("black"));
        // One warning over thousands of frames: the timer is refused once and not tried again each
        // frame.
        Assert.Equal(1, CountLogged(LogLevel.Warning, "cannot make a timer"));
    }

    /// <summary>
    /// Landscape takes child 0 and portrait child 1. The orientation is set before the panels are
    /// built, so the first half checks the choice at start and the second half the choice on a
    /// refresh.
    /// </summary>
    [Theory]
    [InlineData(Ori.Landscape, 0)]
    [InlineData(Ori.Portrait, 1)]
    public void TheOrientation_PicksItsChildPanel_ForTheBoxAndTheEye(Ori orientation, int child)
    {
        new SceneObject("Settings").AddComponent<AutoAdSettings>();
        Host.Step();
        AutoAdSettings.Instance!.Orientation = orientation;
        var box = AdPanelsBuilder.BuildTreasureBox("Box", boxEnabled: false, adEnabled: false);
        var eye = AdPanelsBuilder.BuildEye("Eye");
        Host.Step();

        Assert.Same(box.Transform.GetChild(child).SceneObject, box.boxPanel);
        Assert.Same(eye.Transform.GetChild(child).SceneObject, eye.eyePanel);
        // Picking a panel must not show it.
        Assert.All(box.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));

        // A later command switches both on the next refresh.
        AutoAdSettings.Instance.Receiver($"SetOrientation {1 - child}");
        // For landscape, child is 0, so the command was "SetOrientation 1" and both panels must
        // now hold child 1.
        Assert.Same(box.Transform.GetChild(1 - child).SceneObject, box.boxPanel);
        Assert.Same(eye.Transform.GetChild(1 - child).SceneObject, eye.eyePanel);
    }

    [Fact]
    public void TheGaugeWithoutTaps_StaysEmpty_AndNeverOpens()
    {
        var gauge = ShowBox();
        StepSeconds(10f);

        Assert.Equal(0f, gauge.Value);
        Assert.False(gauge.IsFinish);
        Assert.Empty(Bridge.Calls);
    }

    /// <summary>
    /// A tap every 20 frames makes three a second. The gauge goes up to 10 and the box opens once
    /// it reaches 5, so the value ends between 5 and 6. "rewarded:" with nothing after the colon is
    /// a video without reward arguments.
    /// </summary>
    [Fact]
    public void ThreeTapsASecond_OpenTheBoxAtHalf_WithAVideoThatGrantsNothing()
    {
        var gauge = ShowBox();
        var taps = 0;
        // The limit of 100 taps ends the loop if the gauge never fills, so the test fails instead
        // of hanging.
        while (!gauge.IsFinish && taps < 100)
        {
            gauge.OnClickOpenBox();
            taps++;
            Host.StepFrames(FRAMES_PER_SECOND / 3);
        }

        Assert.True(gauge.IsFinish);
        Assert.InRange(gauge.Value, 5f, 6f);
        Assert.InRange(taps, 10, 20);
        Assert.Equal(["rewarded:"], Bridge.Calls);
        Assert.False(gauge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheEye_ShowsOnlyWhileEnabled_WithABlackAdvert()
    {
        var eye = AdPanelsBuilder.BuildEye("Eye");
        eye.firstTime = 2f;
        eye.repeatTime = 2f;
        Host.Step();
        // Longer than the first time of 2 seconds, so the eye would have appeared by now if being
        // disabled did not hold it back.
        StepSeconds(3f);
        Assert.False(eye.IsEyeShown);

        eye.Enabled = true;
        StepSeconds(2f);
        Assert.True(eye.IsEyeShown);
        Assert.Equal(1, Count("black"));
        eye.HideEye();
        Assert.False(eye.IsEyeShown);
    }

    [Fact]
    public void ADestroyedEye_NoLongerFollowsTheRefresh()
    {
        new SceneObject("Settings").AddComponent<AutoAdSettings>();
        var eye = AdPanelsBuilder.BuildEye("Eye");
        Host.Step();
        SceneObject.Destroy(eye.SceneObject);
        Host.Step();
        // The destroyed component's field can still be read; a handler left on the refresh would
        // change it to the portrait panel.
        var picked = eye.eyePanel;

        AutoAdSettings.Instance!.Receiver("SetOrientation 1");
        Assert.Same(picked, eye.eyePanel);
    }

    /// <summary>
    /// Opens the box by hand with its adverts switched off, so that timed adverts do not mix with
    /// the calls a test checks. The first step lets the box pick its panel, the second lets the
    /// gauge on that panel start.
    /// </summary>
    private TreasureBoxManager ShowBox()
    {
        var box = AdPanelsBuilder.BuildTreasureBox("Box", boxEnabled: false, adEnabled: false);
        Host.Step();
        box.ShowBoxHanler();
        Host.Step();
        var gauge = box.boxPanel!.GetComponent<TreasureBoxManager>()!;
        Assert.Equal(10f, gauge.MaxValue);
        return gauge;
    }
}
