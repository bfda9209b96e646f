namespace Thimblecup.Frame.Inputs;

/// <summary>Where the table menu's arrow points; each name is also its animator trigger.</summary>
public enum EArrowPosition
{
    Top = 0,
    MidTop = 1,
    MidDown = 2,
    Down = 3,
}
