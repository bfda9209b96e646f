/*
 * Three vertical placements; an uninitialised field holds Top, the zero value.
 */
namespace Thimblecup.Engine.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
