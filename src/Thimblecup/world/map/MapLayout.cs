using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>Where things sit on the map table, in reference pixels.</summary>
internal static class MapLayout
{
    /// <summary>Top-left of the paper sheet; the table menu keeps the left column and the top strip.</summary>
    public static readonly Vector2 SheetTopLeft = new(300, 132);

    /// <summary>Gap between a place's edge and its card's tail.</summary>
    public const float CARD_GAP = 4f;

    /// <summary>The centre of each place on the sheet, in sheet coordinates.</summary>
    public static Vector2 PlaceCenter(EDestinationName destination) => destination switch
    {
        EDestinationName.Lake => new Vector2(450, 300),
        EDestinationName.Forest => new Vector2(1060, 262),
        EDestinationName.Swamp => new Vector2(1200, 632),
        _ => new Vector2(330, 640),
    };

    /// <summary>Places on the left half open their card to the right, the others to the left.</summary>
    public static bool CardOnRight(EDestinationName destination) => PlaceCenter(destination).X < MapPaperArt.Size.X / 2f;

    public static Vector2 PlaceCenterOnScreen(EDestinationName destination) => SheetTopLeft + PlaceCenter(destination);
}
