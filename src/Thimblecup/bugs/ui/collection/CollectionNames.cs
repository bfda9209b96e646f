namespace Thimblecup.Bugs.UI.Collection;

/// <summary>Names of the collection screen's objects that its clips address, shared by the builder and the clips.</summary>
public static class CollectionNames
{
    public const string ROOT = "Collection Screen";
    public const string SCREEN = "Screen";
    public const string NOTEBOOK = "Notebook";
    public const string MAIN_HEADER = "Main Header";
    public const string MODE_HINT = "Mode Hint";
    public const string TEAM_BAR = "Team Bar";
    public const string SELL_BAR = "Sell Bar";
    public const string TEAM_COUNTER = "Team Counter";
    public const string BOOKMARK_TEAM = "Bookmark Team";
    public const string BOOKMARK_SELL = "Bookmark Sell";
    public const string SELL_CONFIRMATION = "Sell All Confirmation";
    public const string SELL_DIALOG = "Dialog";
    public const string SLOT_BODY = "Body";
    public const string TERRARIUM = "Terrarium Entry";

    /// <summary>The notebook's path from the screen's root, where the animator sits.</summary>
    public const string NOTEBOOK_PATH = SCREEN + "/" + NOTEBOOK;

    public static string InNotebook(string name) => NOTEBOOK_PATH + "/" + name;
}
