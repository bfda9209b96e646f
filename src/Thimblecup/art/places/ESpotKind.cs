/*
 * Lists the looks a search spot can take; FarmPainting pairs some of them with positions and
 * scales for its scene.
 */
namespace Thimblecup.Art.Places;

/// <summary>What a search spot looks like.</summary>
public enum ESpotKind
{
    Haystack = 0,
    Hedge = 1,
    Pumpkins = 2,
    Crate = 3,
    FlowerBed = 4,
    Reeds = 5,
    LilyPads = 6,
    Rocks = 7,
    Driftwood = 8,
    Fern = 9,
    FallenLog = 10,
    Mushrooms = 11,
    Stump = 12,
    LeafPile = 13,
    Cattails = 14,
    MudMound = 15,
    MossyLog = 16,
}
