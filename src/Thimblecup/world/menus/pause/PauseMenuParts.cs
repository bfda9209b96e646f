using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.World.Menus.Settings;

namespace Thimblecup.World.Menus.Pause;

/// <summary>What the pause menu's builder hands its manager.</summary>
public sealed class PauseMenuParts
{
    /// <summary>The menu's root: shown while it is open.</summary>
    public required SceneObject PauseMenu { get; init; }

    /// <summary>Continue, Settings, Main menu.</summary>
    public required Button[] Buttons { get; init; }

    public required ModalPanel Modal { get; init; }

    public required MenuPanelSettings PanelSettings { get; init; }
}
