namespace Thimblecup.Capture.Catch;

/// <summary>
/// Names of the catch screen's objects that its animations and code look up by path; the builder names the
/// objects with these and <see cref="CatchAnimations"/> builds its paths from them.
/// </summary>
public static class CatchNames
{
    public const string ROOT = "Catch";

    public const string WORLD = "World";
    public const string DISTANCE_ROOT = "Distance Root";
    public const string BUG_HOLDER = "Bug Holder";
    public const string DUST = "Dust";
    public const string NET = "Net";

    /// <summary>The net's child that the catch animation swings.</summary>
    public const string SWING = "Swing";

    public const string CANVAS = "Canvas";
    public const string PLAY = "Play";
    public const string SHOW = "Show";
    public const string BAR_PANEL = "Bar Panel";
    public const string DISTANCE_PANEL = "Distance Panel";
    public const string PATH = "Path";
    public const string KID = "Kid";
    public const string KID_BODY = "Body";
    public const string SHADE = "Shade";
    public const string CARD = "Card";
    public const string SIZE_ROW = "Size Row";
    public const string SIZE_TEXT = "Size Text";
    public const string END_BUTTON = "End Button";

    /// <summary>Children of the bar, addressed by the bar's own animator.</summary>
    public const string BAR_FLASH = "Flash";
    public const string BAR_CURSOR = "Cursor";
    public const string BAR_CANDIES = "Candies";
    public const string BAR_CANDY_SECOND = "Candy B";
    public const string BAR_PLUS_ONE = "Plus One";
    public const string BAR_PLUS_TWO = "Plus Two";
}
