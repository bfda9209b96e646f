/*
 * Fills two lookup tables when the class is initialised, giving the Raylib code for an engine key
 * or gamepad button. RaylibInput reads them on each poll, with the engine enum value as the index,
 * so each array is as long as its enum's Count. An engine value that the builders don't assign
 * keeps code 0. The arrays are shared and only their references are readonly, so callers must not
 * write to the elements.
 */
using Raylib_cs;
using Thimblecup.Engine.Inputs;
using EngineButton = Thimblecup.Engine.Inputs.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Thimblecup.Engine.Raylib;

/// <summary>The engine's keys and gamepad buttons as Raylib codes, indexed by the engine enum.</summary>
internal static class KeyMap
{
    /// <summary>
    /// RaylibInput.Poll starts at index 1 and counts queued presses only for codes above 0, so an
    /// entry left at 0 gets no press count.
    /// </summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    public static readonly RaylibButton[] Buttons = BuildButtons();

    private static KeyboardKey[] BuildKeys()
    {
        var map = new KeyboardKey[(int)Key.Count];
        // The offset arithmetic needs both enums to list the letters in a row and in the same
        // order: Key.C is Key.A + 2, so it gets KeyboardKey.A + 2, which is KeyboardKey.C.
        for (var k = Key.A; k <= Key.Z; k++)
        {
            map[(int)k] = KeyboardKey.A + (k - Key.A);
        }

        // Same rule for the digits: Digit7 lies 7 past Digit0 and becomes Zero + 7.
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            map[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        }

        for (var k = Key.F1; k <= Key.F12; k++)
        {
            map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        }

        // These keys are paired one by one, so their order in either enum doesn't matter.
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Insert] = KeyboardKey.Insert;
        map[(int)Key.Home] = KeyboardKey.Home;
        map[(int)Key.End] = KeyboardKey.End;
        map[(int)Key.PageUp] = KeyboardKey.PageUp;
        map[(int)Key.PageDown] = KeyboardKey.PageDown;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Minus] = KeyboardKey.Minus;
        map[(int)Key.Equals] = KeyboardKey.Equal;
        map[(int)Key.Comma] = KeyboardKey.Comma;
        map[(int)Key.Period] = KeyboardKey.Period;
        map[(int)Key.Slash] = KeyboardKey.Slash;
        map[(int)Key.Semicolon] = KeyboardKey.Semicolon;
        map[(int)Key.Apostrophe] = KeyboardKey.Apostrophe;
        map[(int)Key.LeftBracket] = KeyboardKey.LeftBracket;
        map[(int)Key.RightBracket] = KeyboardKey.RightBracket;
        map[(int)Key.Backslash] = KeyboardKey.Backslash;
        map[(int)Key.Grave] = KeyboardKey.Grave;
        // Has its own slot, so the engine can tell it from the main Enter key.
        map[(int)Key.KeypadEnter] = KeyboardKey.KpEnter;
        return map;
    }

    private static RaylibButton[] BuildButtons()
    {
        var map = new RaylibButton[(int)EngineButton.Count];
        // Face buttons are matched by position, not by the letter printed on them: South is the
        // lowest of the right-hand group.
        map[(int)EngineButton.South] = RaylibButton.RightFaceDown;
        map[(int)EngineButton.East] = RaylibButton.RightFaceRight;
        map[(int)EngineButton.West] = RaylibButton.RightFaceLeft;
        map[(int)EngineButton.North] = RaylibButton.RightFaceUp;
        // Raylib numbers the upper pair 1 and the lower pair 2. These entries give the triggers as
        // on/off buttons; PollGamepad reads their travel separately as axes.
        map[(int)EngineButton.LeftShoulder] = RaylibButton.LeftTrigger1;
        map[(int)EngineButton.RightShoulder] = RaylibButton.RightTrigger1;
        map[(int)EngineButton.LeftTrigger] = RaylibButton.LeftTrigger2;
        map[(int)EngineButton.RightTrigger] = RaylibButton.RightTrigger2;
        map[(int)EngineButton.Select] = RaylibButton.MiddleLeft;
        map[(int)EngineButton.Start] = RaylibButton.MiddleRight;
        // The press of the stick itself, not its movement.
        map[(int)EngineButton.LeftStick] = RaylibButton.LeftThumb;
        map[(int)EngineButton.RightStick] = RaylibButton.RightThumb;
        map[(int)EngineButton.DpadUp] = RaylibButton.LeftFaceUp;
        map[(int)EngineButton.DpadDown] = RaylibButton.LeftFaceDown;
        map[(int)EngineButton.DpadLeft] = RaylibButton.LeftFaceLeft;
        map[(int)EngineButton.DpadRight] = RaylibButton.LeftFaceRight;
        return map;
    }
}
