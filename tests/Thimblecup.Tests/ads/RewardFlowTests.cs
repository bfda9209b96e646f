/*
 * Follows a reward from request to grant: RewardManager registers an event under a fixed id and
 * asks the bridge for a video, Report plays the native side by handing an id to the receiver, and
 * the request's callback writes its name to _granted. The tests read the bridge's calls, the
 * receiver's handler count and the granted names. Those on AdEventManager alone acquire events
 * directly, and these get ids of their own.
 */
using Thimblecup.Ads;
using Thimblecup.Ads.Events;
using Thimblecup.Ads.Rewards;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Tests.Ads;

/// <summary>A rewarded advert end to end: the request, the registered event, the native report, the receiver's grant.</summary>
public sealed class RewardFlowTests : AdTestBase
{
    private readonly List<string> _granted = [];

    private void Report(string eventId = AdEventManager.REWARD_EVENT_ID) => Bridge.Receiver.OnRewardedVideoSuccess(eventId);

    private void Request(string name) => RewardManager.ShowRewardAD(() => _granted.Add(name));

    [Fact]
    public void ARequest_RegistersTheFixedEvent_AndAsksForARewardedVideoWithIt()
    {
        Request("first");
        Host.Step();

        Assert.Equal(["rewarded:" + AdEventManager.REWARD_EVENT_ID], Bridge.Calls);
        Assert.Equal(1, Bridge.Receiver.HandlerCount);
        // The receiver is a scene object whose name is the GUID itself, written as 32 hex digits
        // without hyphens.
        Assert.NotNull(SceneObject.Find(RewardManager.GUID));
        Assert.Matches("^[0-9a-f]{32}$", RewardManager.GUID);
    }

    [Fact]
    public void TwoRequests_TheFirstNeverCompleted_GrantOnlyTheSecond_Once()
    {
        Request("first");
        // Both requests use the same fixed id, so the second takes the first one's place: one
        // event, one handler. The first report grants "second" and the next grants nothing, though
        // the handler stays registered.
        Request("second");
        Host.Step();
        Report();
        Report();

        Assert.Equal(["second"], _granted);
        Assert.Equal(1, Bridge.Receiver.HandlerCount);
        Assert.Single(AdEventManager.Instance.Events);
    }

    [Fact]
    public void AReportTwice_GrantsOnce_AndAnUnknownIdGrantsNothing()
    {
        Request("gift");
        // An unknown id must also leave the waiting request intact, as the next report still
        // grants it.
        Report("42");
        Assert.Empty(_granted);

        Report();
        Report();
        Assert.Equal(["gift"], _granted);
    }

    [Fact]
    public void TheReceiver_SurvivesASceneLoad_SoALateReportStillGrants()
    {
        SceneManager.Register("Other", _ => new SceneObject("Something"));
        Request("gift");
        SceneManager.LoadSceneAsync("Other");
        Host.StepFrames(2);
        Assert.Equal("Other", SceneManager.ActiveSceneName);

        Report();
        Assert.Equal(["gift"], _granted);
    }

    /// <summary>
    /// One case has the right method on the wrong object, the other the right object with the wrong
    /// method; either mismatch is refused before the bridge is called.
    /// </summary>
    [Theory]
    [InlineData("Some Object", RewardManager.GET_REWARD)]
    [InlineData(RewardManager.GUID, "Destroy")]
    public void OnlyTheReceiversGrant_CanBeCalledBack(string name, string method)
    {
        RewardManager.currentAction = () => _granted.Add("gift");
        ADManager.Instance.ShowRewardAD(name, method, null);

        Assert.Empty(Bridge.Calls);
        Assert.Equal(1, CountLogged(LogLevel.Error, "may only call back"));
    }

    [Fact]
    public void RegisterAndRelease_LogTheirAnswersInColour_AndReleasingAnUnknownIdDoesNothing()
    {
        var created = AdEventManager.AcquireEvent(() => { });
        // A GUID in its hyphenated form: 32 digits and 4 hyphens.
        Assert.Equal(36, created.EventId.Length);
        AdEventManager.ReleaseEvent("not registered");
        created.Release();
        // Exactly one release line, although Release ran twice: the second call finds nothing to
        // unregister.
        created.Release();

        var register = $"<color=#00FFFFFF>event:{created.EventId} register <color=#00FF00FF>success</color></color>";
        var release = $"<color=#FF00FFFF>event:{created.EventId} unregister <color=#00FF00FF>success</color></color>";
        Assert.Equal(1, CountLogged(LogLevel.Debug, register));
        Assert.Equal(1, CountLogged(LogLevel.Debug, release));
        Assert.Equal(0, Bridge.Receiver.HandlerCount);
    }

    [Fact]
    public void SwitchingTheEventManagerOff_ReleasesEveryEvent()
    {
        AdEventManager.AcquireEvent(() => { });
        AdEventManager.AcquireEvent(() => { });
        Host.Step();
        Assert.Equal(2, Bridge.Receiver.HandlerCount);

        AdEventManager.Instance.Enabled = false;
        Assert.Equal(0, Bridge.Receiver.HandlerCount);
        Assert.Empty(AdEventManager.Instance.Events);
    }

    [Fact]
    public void EventsAreEqualByTheirId()
    {
        var a = new AutoEvent { EventId = "x", Action = () => { } };
        var b = new AutoEvent { EventId = "x" };
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // Events left with their default ids still differ, so they are not taken for one another.
        Assert.NotEqual(new AutoEvent(), new AutoEvent());
    }
}
