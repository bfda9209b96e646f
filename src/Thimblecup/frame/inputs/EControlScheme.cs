namespace Thimblecup.Frame.Inputs;

/// <summary>The kind of controller the game answers to. Touch plays like the mouse.</summary>
public enum EControlScheme
{
    Mouse = 0,
    Gamepad = 1,
    Touch = 2,
}
