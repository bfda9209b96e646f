using System.Numerics;
using Thimblecup.Engine.Mathematics;
using Thimblecup.World.Table;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// The tank's geometry in the screen's own space (its top-left corner at the table's screen area, y down):
/// the wooden frame, the glass, the ground bank on the left, the pond on the right, the air above, and the
/// places of the bugs. The painting and the builder read the same numbers, so a bug always stands on the moss
/// and floats on the pond that were painted for it.
/// </summary>
internal static class TerrariumLayout
{
    public static readonly Vector2 Size = new(TableLayout.ScreenArea.Width, TableLayout.ScreenArea.Height);

    public const float RIM_TOP = 50f;
    public const float BASE_HEIGHT = 74f;
    public const float POST_WIDTH = 30f;

    /// <summary>The glass inside the wooden frame.</summary>
    public static Rect Glass => new(POST_WIDTH, RIM_TOP, Size.X - 2f * POST_WIDTH, Size.Y - RIM_TOP - BASE_HEIGHT);

    /// <summary>Top of the base plank, where the glass meets the wood.</summary>
    public static float Floor => Size.Y - BASE_HEIGHT;

    /// <summary>Where the bank's moss begins at the back and where it drops to the soil at the glass.</summary>
    public const float BANK_BACK = 560f;
    public const float BANK_FRONT = 792f;

    /// <summary>The bank reaches this far right before it slopes into the pond.</summary>
    public const float BANK_RIGHT = 1010f;

    /// <summary>The pond's surface: its far shore and the glass in front.</summary>
    public const float POND_LEFT = 990f;
    public const float POND_BACK = 688f;
    public const float POND_FRONT = 800f;

    public static readonly Vector2 GroundSpotSize = new(176f, 138f);
    public static readonly Vector2 FightSpotSize = new(196f, 150f);
    public static readonly Vector2 WaterSpotSize = new(150f, 118f);
    public static readonly Vector2 AirSpotSize = new(170f, 140f);

    /// <summary>The two sparring places, side by side in front of the bank: the second faces the first.</summary>
    public static readonly Vector2[] FightSpots = [new(492f, 704f), new(652f, 704f)];

    /// <summary>Back row first, so the front row draws over it.</summary>
    public static readonly Vector2[] GroundSpots = [new(160f, 606f), new(440f, 598f), new(790f, 610f), new(215f, 752f), new(890f, 748f)];

    public static readonly Vector2[] WaterSpots = [new(1085f, 726f), new(1235f, 756f), new(1385f, 724f), new(1528f, 754f)];

    public static readonly Vector2[] AirSpots = [new(380f, 250f), new(660f, 420f), new(860f, 210f), new(1120f, 400f), new(1290f, 250f), new(1480f, 470f)];

    /// <summary>Grass tufts that sway on the bank's front edge and behind it, by their feet.</summary>
    public static readonly Vector2[] Tufts = [new(70f, 800f), new(340f, 806f), new(620f, 566f), new(570f, 806f), new(975f, 796f), new(110f, 568f)];

    /// <summary>Reeds standing in the pond's back corner, by their feet.</summary>
    public static readonly Vector2[] Reeds = [new(1580f, 700f), new(1608f, 706f), new(1018f, 700f)];

    /// <summary>Specks of pollen drifting in the light of the air, round these points.</summary>
    public static readonly Vector2[] Motes = [new(250f, 380f), new(520f, 160f), new(760f, 320f), new(980f, 140f), new(1010f, 480f), new(1240f, 330f), new(1420f, 160f), new(1540f, 380f), new(400f, 500f)];

    /// <summary>Glints that come and go on the pond's surface.</summary>
    public static readonly Vector2[] Glints = [new(1170f, 706f), new(1320f, 786f), new(1470f, 700f), new(1580f, 780f), new(1060f, 780f)];
}
