/*
 * Checks that a click searches the intended spot when the pointer has not rested there first, and
 * when it lands on a spot's marker instead of its artwork. Each test starts a capture through the
 * base class, feeds pointer input to the scripted platform, steps the host so that the input is
 * handled, and then reads HasSearched on the spots.
 */
using System.Numerics;
using Thimblecup.Art.Places;
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Picking;

namespace Thimblecup.Tests.Capture.Session;

/// <summary>Clicks on search spots as a player makes them: at once, without resting over the spot first.</summary>
public sealed class CaptureSpotClickTests : CaptureTestBase
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressOnASpotAsTheViewComesBackSearchesItWithoutAnEarlierHover(bool insideOneFrame)
    {
        StartCapture(glassLevel: 3);
        Search(0);
        CatchAndReturn();

        // The pointer was resting elsewhere; it arrives over spot 2 and presses in that same frame.
        Platform.Script.MovePointer(new Vector2(1800, 100));
        // This step settles the pointer away from spot 2; without it the case would not begin with
        // the spot unhovered.
        Host.Step();
        var spot = new Vector2(810, 540);
        if (insideOneFrame)
        {
            Platform.Script.ClickAt(spot);
            Host.Step();
        }
        else
        {
            // Here the press is held through one step and released before the next, while the
            // other case gives the whole click a single step.
            Platform.Script.MovePointer(spot);
            Platform.Script.SetMouseButton(MouseButton.Left, true);
            Host.Step();
            Platform.Script.SetMouseButton(MouseButton.Left, false);
            Host.Step();
        }

        Assert.True(Spots[2].HasSearched);
    }

    [Fact]
    public void AClickOnTheMagnifierAboveASpotSearchesThatSpot()
    {
        StartCapture(glassLevel: 3, scene: CaptureSceneArt.TemplateFor(ECapturePlace.Farm));
        var spot = Spots[1];
        var marker = spot.Parts.ClickableObject.Transform.Find("Marker")!.SceneObject;
        var box = spot.Parts.ClickableObject.GetComponent<BoxCollider2D>()!;
        // If the marker lay inside the box, the artwork alone could take the click and the test
        // would prove nothing about the marker.
        Assert.False(box.OverlapPoint(marker.Transform.Position), "the marker should sit outside the artwork's hit box");

        Platform.Script.ClickAt(HeadlessClicks.ScreenPositionOf(marker));
        Host.Step();

        Assert.True(spot.HasSearched);
        Assert.All(Spots.Where(s => s != spot), s => Assert.False(s.HasSearched));
    }
}
