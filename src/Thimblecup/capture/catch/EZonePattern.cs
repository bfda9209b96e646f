using Thimblecup.Art.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>How a zone sprite is filled: plain, or one of the two shapes that tell zones apart without colour.</summary>
internal enum EZonePattern
{
    Plain,
    Stripes,
    Hollow,
}
