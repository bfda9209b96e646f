namespace Thimblecup.Engine.Inputs;

/// <summary>The family of a gamepad, for button prompts.</summary>
public enum GamepadType
{
    Generic,
    Xbox,
    PlayStation,
    Switch,
}
