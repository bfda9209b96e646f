using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Places;

/// <summary>
/// Everything painted for one place: the four bands back to front (sky, far, middle, near), the props that move,
/// the search spots, a softened copy of the whole still picture for the blur behind the catch and the reveal, and
/// the drifting particles' colour.
/// </summary>
public sealed record PlacePainting(
    ECapturePlace Place,
    PlaceLayer Sky,
    PlaceLayer Far,
    PlaceLayer Mid,
    PlaceLayer Near,
    IReadOnlyList<PlaceProp> Props,
    IReadOnlyList<SpotPlacement> Spots,
    Color AmbientMote,
    bool HasRipples,
    Rect RippleArea)
{
    /// <summary>The still picture, softened; filled in once the bands are painted.</summary>
    public Texture? Blurred { get; set; }

    public IEnumerable<PlaceLayer> Layers => [Sky, Far, Mid, Near];
}
