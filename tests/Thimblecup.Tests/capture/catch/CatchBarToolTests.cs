/*
 * Runs the catch bar through a component that sits outside the normal catch flow: its first frame
 * applies the wired destination and net level, a function key starts the bar, and Space ends the
 * run with a result.
 */
using Thimblecup.Capture.Catch;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Persistence;
using Thimblecup.World.Map;

namespace Thimblecup.Tests.Capture.Catch;

public sealed class CatchBarToolTests : CatchTestBase
{
    [Fact]
    public void FunctionKeysStartTheBarOnThatStepAndAPressStopsIt()
    {
        var species = CatchSpecies("tried", Step(0, ApproachZone(0f, 0.3f)), Step(2, CatchZone(0.5f, 0.2f)));
        var destination = new DestinationDataObject(EDestinationName.Lake, "Lake", 0, [], shouldMove: true);
        var tool = new SceneObject("Catch Bar Tool").AddComponent<CatchBarTool>();
        tool.Wire(new CatchBarToolParts { Bug = species, CatchBar = Bar, Destination = destination, OverrideNetLevel = 3 });
        Host.Step();
        Assert.Same(destination, DestinationChoice.DestinationDataObject);
        Assert.Equal(3, PlayerData.NetLevel);

        Platform.Script.SetKey(Key.F2, true);
        Host.Step();
        Platform.Script.SetKey(Key.F2, false);

        // F2 picks index 1 of the species' steps. That step's place is 2, so the key counts steps,
        // not places.
        Assert.Same(species.CatchData.Distances[1], Bar.CurrentData);
        Assert.Equal(1f, Bar.CursorDirection);
        Assert.True(Bar.IsMovingCursor);

        PressSpace();
        Assert.NotNull(tool.LastResult);
        Assert.False(Bar.IsMovingCursor);
    }
}
