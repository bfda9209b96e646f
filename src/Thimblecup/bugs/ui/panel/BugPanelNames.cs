namespace Thimblecup.Bugs.UI.Panel;

/// <summary>Names of the bug panel's objects that its animations address, shared by the builder and the clips.</summary>
public static class BugPanelNames
{
    public const string BOOK = "Book";
    public const string RIGHT_PAGE = "Right";
    public const string LEVEL = "Level";
    public const string LEVEL_VALUE = "Value";
    public const string LEVEL_GLOW = "Glow";

    /// <summary>The sale confirmation's card, relative to the confirmation.</summary>
    public const string SELL_DIALOG = "Dialog";

    public const string LEVEL_VALUE_PATH = BOOK + "/" + RIGHT_PAGE + "/" + LEVEL + "/" + LEVEL_VALUE;
    public const string LEVEL_GLOW_PATH = BOOK + "/" + RIGHT_PAGE + "/" + LEVEL + "/" + LEVEL_GLOW;
}
