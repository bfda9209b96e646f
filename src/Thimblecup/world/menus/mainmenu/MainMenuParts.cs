/*
 * Carries the main menu's panels and demo bug manager from builder to manager as one object;
 * required, init-only properties mean none can be forgotten or swapped later.
 */
using Thimblecup.World.Menus.Credits;
using Thimblecup.World.Menus.Demo;
using Thimblecup.World.Menus.Settings;

namespace Thimblecup.World.Menus.MainMenu;

/// <summary>What the main menu's builder hands its manager.</summary>
public sealed class MainMenuParts
{
    public required MenuPanelMain PanelMain { get; init; }
    public required MenuPanelSettings PanelSettings { get; init; }
    public required MenuPanelCredits PanelCredit { get; init; }
    public required MenuPanelReset PanelReset { get; init; }
    public required DemoBugManager DemoBugs { get; init; }
}
