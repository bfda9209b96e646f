using Thimblecup.Art.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Session;

/// <summary>Where a capture session is: spots clickable, a spot being searched, a catch, the reveal, or on the way out.</summary>
public enum ECaptureState
{
    Starting = 0,
    Searching = 1,
    SpotSearch = 2,
    Catching = 3,
    Reveal = 4,
    Ending = 5,
}
