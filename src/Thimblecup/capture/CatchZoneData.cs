using Thimblecup.Art.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Capture;

/// <summary>
/// One zone of the catch bar: a catch zone catches, an approach zone walks the kid one step closer.
/// <see cref="Position"/> is the centre on the bar (−1 left end, +1 right end); <see cref="DefaultSize"/>
/// the width in the same units before the net bonus.
/// </summary>
public sealed record CatchZoneData(bool IsCatch, float Position, float DefaultSize);
