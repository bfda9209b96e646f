namespace Thimblecup.Frame.Seams;

/// <summary>Where screens open the game's menus. Until the pause menu exists the pause button opens nothing.</summary>
public static class MenuSeams
{
    public const string OPEN_PAUSE_MENU = "Menus.OpenPauseMenu";

    /// <summary>Whether a pause menu exists to open. Until it does, screens hide pause buttons that would do nothing.</summary>
    [Seam(SeamSubsystems.MENUS, "true once PauseMenuManager exists")]
    public static bool HasPauseMenu() => false;

    /// <summary>Opens the pause menu and returns true, or returns false while the game has none (the caller then offers its own way out).</summary>
    [Seam(SeamSubsystems.MENUS, "PauseMenuManager.Open")]
    public static bool OpenPauseMenu(string caller)
    {
        SeamLog.Pass(OPEN_PAUSE_MENU, caller);
        return false;
    }
}
