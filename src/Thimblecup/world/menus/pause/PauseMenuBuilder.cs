/*
 * Builds the pause menu's objects, then hands them to its manager through Wire. The manager sits
 * on the separate managers object, so it can go on listening for the pause keys while the menu's
 * root is inactive. The buttons, the modal's back action and the settings' closing callback all
 * lead back into that manager.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;
using Thimblecup.World.Menus.Settings;

namespace Thimblecup.World.Menus.Pause;

/// <summary>Builds the pause menu on its own canvas over the scene: a dim, a sheet with its three buttons and hints, and its own settings.</summary>
public static class PauseMenuBuilder
{
    /// <summary>Over the scene's screens and dialogues, under the tooltip and the scene-change cover.</summary>
    public const int SORT_ORDER = 800;

    private static readonly Vector2 _size = new(720f, 700f);
    private static readonly Vector2 _button = new(460f, 104f);

    public static PauseMenuManager Build(SceneObject managers)
    {
        var canvas = GameUI.Canvas("Pause Canvas", SORT_ORDER);
        // The manager shows and hides this root, and its active state is what counts as the menu
        // being open.
        var root = SceneObject.CreateUI(MenuNames.PAUSE_MENU, canvas.SceneObject.RectTransform);
        root.RectTransform.Stretch();
        var manager = managers.AddComponent<PauseMenuManager>();

        var dim = SceneObject.CreateUI(MenuNames.DIM, root.RectTransform).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = new Color(0.1f, 0.07f, 0.04f, 0.55f);
        var sheet = GameUI.Panel(root.RectTransform, MenuNames.SHEET);
        sheet.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), _size);
        var banner = GameUI.Banner(sheet.RectTransform, TranslatorUtils.Translate("Paused"), UIParams.ColorMenuRibbon, out _, 640f);
        banner.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -4f), banner.RectTransform.SizeDelta, new Vector2(0.5f, 74f / GameUI.RIBBON_HEIGHT));
        var s = sheet.RectTransform;
        // The order matters: the manager focuses entry 0 on opening and entry 1 after the settings
        // close. Centres 140 apart leave 36 between buttons 104 tall.
        var buttons = new[]
        {
            MenuWidgets.Wood(s, TranslatorUtils.Translate("Continue"), manager.OnButtonContinueClicked, new Vector2(_size.X / 2f, 210f), _button, "Button Pause Continue"),
            MenuWidgets.Wood(s, TranslatorUtils.Translate("Settings"), manager.OnButtonSettingsClicked, new Vector2(_size.X / 2f, 350f), _button, "Button Pause Settings"),
            MenuWidgets.Wood(s, TranslatorUtils.Translate("Main menu"), manager.OnButtonMainMenuClicked, new Vector2(_size.X / 2f, 490f), _button, MenuNames.BUTTON_MAIN_MENU),
        };
        // Placed at x = 460 + 50 = 510, just beyond the button's right edge, and at half its
        // height.
        InputHint.Add(buttons[0].RectTransform, "Esc", GamepadButton.East, new Vector2(_button.X + 50f, _button.Y / 2f), 44f, "Hint Continue");
        var note = MenuWidgets.Words(s, TranslatorUtils.Translate("The game waits while this menu is open."), new Vector2(40f, 590f), new Vector2(_size.X - 80f, 50f), 26f, Engine.Text.TextAlignment.Center, "Note");
        note.Color = GameColors.WoodDark;

        var modal = root.AddComponent<ModalPanel>();
        // Going back does the same as Continue, so both restore the clock and the focus in one
        // place.
        modal.Configure(manager.OnButtonContinueClicked, dim.SceneObject);
        var settings = SettingsPanelBuilder.Build(root.RectTransform, isMainMenuCopy: false, onReset: null, onClosed: () => manager.OnSettingsClosed());
        // Has to run before the manager's Start, which hides the menu through these parts and
        // throws if they are missing.
        manager.Wire(new PauseMenuParts { PauseMenu = root, Buttons = buttons, Modal = modal, PanelSettings = settings });
        return manager;
    }
}
