/*
 * Keeps the names of menu objects in one place, so the code that creates an object and the code
 * that addresses it by name use the same text.
 */
namespace Thimblecup.World.Menus;

/// <summary>Names of the menus' objects that clips, the bot and tests address.</summary>
public static class MenuNames
{
    /// <summary>
    /// MenuWidgets.Sheet gives this name to the paper panel and MenuWidgets.Animate passes it to
    /// the pop clip's controller, so both must keep using the same constant.
    /// </summary>
    public const string SHEET = "Sheet";
    public const string DIM = "Dim";

    public const string PANEL_MAIN = "Panel Main";
    public const string PANEL_SETTINGS = "Panel Settings";
    public const string PANEL_CREDITS = "Panel Credits";
    public const string PANEL_RESET = "Panel Reset";
    public const string PAUSE_MENU = "Pause Menu";

    public const string BUTTON_CONTINUE = "Button Continue";
    public const string BUTTON_SETTINGS = "Button Settings";
    public const string BUTTON_CREDITS = "Button Credits";
    public const string BUTTON_QUIT = "Button Quit";
    public const string BUTTON_ACHIEVEMENTS = "Button Achievements";
    public const string BUTTON_MAIN_MENU = "Button Main menu";
    public const string BUTTON_CLOSE = "Button Close";
    public const string BUTTON_BACK = "Button Back";
    public const string BUTTON_RESET = "Button Reset";
    public const string BUTTON_MUSIC_DOWN = "Button Music Down";
    public const string BUTTON_MUSIC_UP = "Button Music Up";
    public const string BUTTON_SOUNDS_DOWN = "Button Sounds Down";
    public const string BUTTON_SOUNDS_UP = "Button Sounds Up";
    public const string LANGUAGE_SWITCH = "Language Switch";
}
