using Thimblecup.Art.UI;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// The two zone colours of the catch bar: green for a catch, blue for a step closer. They stand in for the
/// screen colour table until it carries them.
/// </summary>
public static class CatchZoneColors
{
    public static readonly Color Catch = Color.Hex("#7cc243");

    public static readonly Color Approach = Color.Hex("#4d9fd6");
}
