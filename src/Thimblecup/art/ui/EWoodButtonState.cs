namespace Thimblecup.Art.UI;

/// <summary>The four looks of a wooden button.</summary>
public enum EWoodButtonState
{
    Normal = 0,
    Hover = 1,
    Pressed = 2,
    Disabled = 3,
}
