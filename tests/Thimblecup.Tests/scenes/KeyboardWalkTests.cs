using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Capture.Catch;
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Persistence;
using Thimblecup.World.Map;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.Scenes;

/// <summary>
/// The game played from the main menu through a capture and back with the keyboard alone, and with a gamepad
/// alone: no pointer moves or presses, only the keys or the pad's buttons a player would use.
/// </summary>
public sealed class KeyboardWalkTests : GameTestBase
{
    public enum EController
    {
        Keyboard,
        Gamepad,
    }

    public KeyboardWalkTests()
    {
        // The real scenes bring their own parameter holders with the other persistent managers.
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        MapArtCache.PlainArt = true;
        GameSetup.RegisterScenes();
    }

    [Theory]
    [InlineData(EController.Keyboard)]
    [InlineData(EController.Gamepad)]
    public void FromTheMainMenuIntoTheFarm_ASearchACatchKeepAndSell_AndBackToTheMap(EController controller)
    {
        var keys = new Controls(this, controller);
        SceneManager.LoadSceneAsync(SCENE_MAIN_MENU);
        Host.StepFrames(2);
        Uncovered();

        // Main menu: the first press finds Continue, the next presses it; the intro's words go on with the same press.
        keys.Reach("Button Continue", MoveDirection.Down, MoveDirection.Up);
        keys.Submit();
        Arrive(SCENE_INTRO);
        for (var i = 0; i < 40 && !IsLoading; i++)
        {
            Host.StepFrames(30);
            keys.Submit();
        }

        Arrive(SCENE_MAP);

        // The map: the places in reading order, the farm's card on its go button, the bugpedia and back out.
        keys.Reach("Destination Farm", MoveDirection.Down);
        keys.Move(MoveDirection.Up);
        Assert.Equal("Destination Lake", Selected);
        keys.Move(MoveDirection.Right);
        Assert.Equal("Destination Forest", Selected);
        keys.Move(MoveDirection.Right);
        Assert.Equal("Destination Farm", Selected);
        keys.Submit();
        Host.StepFrames(30);
        Assert.Equal("Button Go", Selected);
        keys.Move(MoveDirection.Left);
        Assert.Equal("Button Bugpedia", Selected);
        keys.Submit();
        Host.StepFrames(30);
        Assert.True(MapManager.IsPokedexOpened);
        Assert.Equal("Close", Selected);
        keys.Back();
        Host.StepFrames(30);
        Assert.False(MapManager.IsPokedexOpened);
        Assert.Equal("Button Bugpedia", Selected);
        keys.Back();
        Assert.False(Farm.IsOpen);
        Assert.Equal("Destination Farm", Selected);
        keys.Submit();
        Host.StepFrames(30);
        Assert.True(Farm.IsOpen);
        keys.Submit();
        Arrive(SCENE_CAPTURE);

        // Both searches of the glass, each caught by pressing when the cursor is over a catching zone.
        for (var search = 0; search < 2; search++)
        {
            Assert.True(Host.StepUntil(() => CaptureManager.State == ECaptureState.Searching, 600));

            // The keys start from the first spot in reading order and go on from the next one left.
            keys.Reach($"Spot Focus {search + 1}", MoveDirection.Right);
            keys.Submit();
            Assert.Equal(ECaptureState.SpotSearch, CaptureManager.State);
            Catch(keys);

            // The show's End button takes the focus once the size is shown.
            Assert.True(Host.StepUntil(() => Selected == CatchNames.END_BUTTON, 600));
            keys.Submit();
            if (search == 0)
            {
                // The Leave button comes after the last spot; its question starts on "No", Escape or B answers it.
                Assert.True(Host.StepUntil(() => CaptureManager.State == ECaptureState.Searching, 600));
                keys.Reach("Back Button", MoveDirection.Right);
                keys.Submit();
                Host.StepFrames(20);
                Assert.Equal(CaptureNames.LEAVE_NO, Selected);
                keys.Move(MoveDirection.Left);
                Assert.Equal(CaptureNames.LEAVE_YES, Selected);
                keys.Back();
                Host.StepFrames(20);
                Assert.Equal((ECaptureState.Searching, "Back Button"), (CaptureManager.State, Selected));
            }
        }

        Assert.Equal(2, CaptureManager.CaughtBugs.Count);
        Assert.True(Host.StepUntil(() => CaptureManager.State == ECaptureState.Reveal, 600));

        // The catches are in the collection already; keeping leaves them there, selling takes one away.
        var collection = CollectionManager.Bugs.Count;

        // The reveal: "Take a look", the panel on Keep for the first bug, Sell for the second, then the map.
        Assert.True(Host.StepUntil(() => SceneObject.Find("Show Button") is { ActiveInHierarchy: true }, 600));
        Host.StepFrames(60);
        keys.Reach("Show Button", MoveDirection.Down);
        keys.Submit();
        Host.StepFrames(60);
        Assert.Equal("Keep Button", Selected);
        keys.Submit();
        Host.StepFrames(60);
        Assert.Equal(collection, CollectionManager.Bugs.Count);
        var candies = PlayerData.Candies;
        keys.Reach("Sell Button", MoveDirection.Left, MoveDirection.Right);
        keys.Submit();
        Arrive(SCENE_MAP);
        Assert.Equal(collection - 1, CollectionManager.Bugs.Count);
        Assert.True(PlayerData.Candies > candies);

        // Home again, the map is a menu once more.
        keys.Reach("Destination Farm", MoveDirection.Down);
    }

    [Fact]
    public void TheKeyboardsFocusWearsTheGoldenRing_UntilTheMouseMoves()
    {
        SceneManager.LoadSceneAsync(SCENE_MAIN_MENU);
        Host.StepFrames(2);
        Uncovered();
        var ring = SceneObject.Find("Button Continue")!.GetComponent<FocusRing>()!;
        Assert.False(ring.IsLit);

        Platform.Script.TapKey(Key.Down);
        Host.StepFrames(2);
        Assert.Equal(("Button Continue", true), (Selected, ring.IsLit));

        // The selection stays for the next key; only its look goes while the mouse is in use.
        Platform.Script.MovePointer(new System.Numerics.Vector2(40, 40));
        Host.StepFrames(2);
        Assert.Equal(("Button Continue", false), (Selected, ring.IsLit));
        Platform.Script.TapKey(Key.Up);
        Host.StepFrames(2);
        Assert.True(ring.IsLit);
    }

    private static MapDestination Farm => MapManager.Destinations.First(d => d.DestinationDataObject?.DestinationName == EDestinationName.Farm);

    private static string? Selected => EventSystem.Current?.CurrentSelected?.Name;

    /// <summary>Presses the catch when the cursor sweeps over a catching zone, as a watching player would, until the bug is caught.</summary>
    private void Catch(Controls keys)
    {
        Assert.True(Host.StepUntil(() => CaptureManager.State == ECaptureState.Catching, 600));
        for (var tries = 0; tries < 8 && !CatchManager.IsShowing; tries++)
        {
            Assert.True(Host.StepUntil(() => CatchManager.CatchBar is { IsMovingCursor: true } bar
                && bar.Zones.Any(z => z.IsCatch && bar.CursorValue > z.MinHit + 0.02f && bar.CursorValue < z.MaxHit - 0.02f), 1200));
            keys.Catch();
            Host.StepUntil(() => CatchManager.IsShowing || CatchManager.CatchBar is { IsMovingCursor: true }, 600);
        }

        Assert.True(CatchManager.IsShowing);
    }

    private void Arrive(string scene)
    {
        Assert.True(Host.StepUntil(() => IsLoading, 120));
        Assert.True(Host.StepUntil(() => !IsLoading));
        Assert.Equal(scene, CurrentScene);
        Uncovered();
    }

    private void Uncovered() => Assert.True(Host.StepUntil(() => SceneObject.Find("Curtain") == null));

    /// <summary>The player's hands: the arrows, Enter, Escape and Space, or the d-pad, South and East.</summary>
    private sealed class Controls
    {
        private readonly KeyboardWalkTests _test;
        private readonly EController _controller;

        public Controls(KeyboardWalkTests test, EController controller)
        {
            (_test, _controller) = (test, controller);
            if (controller == EController.Gamepad)
            {
                test.Platform.Script.ConnectGamepad(0, "Xbox Wireless Controller");
            }
        }

        public void Move(MoveDirection direction) => Press(direction switch
        {
            MoveDirection.Up => Key.Up,
            MoveDirection.Down => Key.Down,
            MoveDirection.Left => Key.Left,
            _ => Key.Right,
        }, direction switch
        {
            MoveDirection.Up => GamepadButton.DpadUp,
            MoveDirection.Down => GamepadButton.DpadDown,
            MoveDirection.Left => GamepadButton.DpadLeft,
            _ => GamepadButton.DpadRight,
        });

        public void Submit() => Press(Key.Enter, GamepadButton.South);

        public void Back() => Press(Key.Escape, GamepadButton.East);

        public void Catch() => Press(Key.Space, GamepadButton.South);

        /// <summary>Moves (first in one direction, then the other) until <paramref name="name"/> is selected.</summary>
        public void Reach(string name, params MoveDirection[] directions)
        {
            foreach (var direction in directions)
            {
                for (var i = 0; i < 8 && Selected != name; i++)
                {
                    Move(direction);
                }
            }

            Assert.Equal(name, Selected);
        }

        private void Press(Key key, GamepadButton button)
        {
            if (_controller == EController.Keyboard)
            {
                _test.Platform.Script.TapKey(key);
                _test.Host.StepFrames(2);
                return;
            }

            _test.Platform.Script.SetGamepadButton(0, button, true);
            _test.Host.StepFrames(2);
            _test.Platform.Script.SetGamepadButton(0, button, false);
            _test.Host.StepFrames(2);
        }
    }
}
