using Thimblecup.Engine.Hosting;

namespace Thimblecup.Engine.Tests.Headless;

/// <summary>Bulk painting waits for the first frame and for the next screen's art, and for nothing else.</summary>
public sealed class BackgroundWorkTests : EngineTestBase
{
    [Fact]
    public async Task HeldBulkWorkGoesOnAfterTheHostsFirstFrameAndAnyPriorityWork()
    {
        Assert.False(BackgroundWork.IsHeld);
        BackgroundWork.HoldUntilFirstFrame();
        BackgroundWork.BeginPriority();
        var waiter = Task.Run(() => BackgroundWork.WaitForStart());
        Assert.True(BackgroundWork.IsHeld);

        Host.Step();
        Assert.True(BackgroundWork.IsHeld);
        Assert.False(waiter.IsCompleted);

        BackgroundWork.EndPriority();
        Assert.False(BackgroundWork.IsHeld);
        await waiter.WaitAsync(TimeSpan.FromSeconds(10));
    }
}
