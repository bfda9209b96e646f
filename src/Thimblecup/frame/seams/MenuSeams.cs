namespace Thimblecup.Frame.Seams;

/// <summary>Where screens open the game's menus. Until the pause menu exists the pause button opens nothing.</summary>
public static class MenuSeams
{
    public const string OPEN_PAUSE_MENU = "Menus.OpenPauseMenu";

    [Seam(SeamSubsystems.MENUS, "PauseMenuManager.Open")]
    public static void OpenPauseMenu(string caller) => SeamLog.Pass(OPEN_PAUSE_MENU, caller);
}
