namespace Thimblecup.Frame.Inputs;

/// <summary>The family of the gamepad in use, for button prompts.</summary>
public enum EGamepadType
{
    None = 0,
    XBox = 1,
    Playstation = 2,
    SteamDeck = 3,
    Switch = 4,
}
