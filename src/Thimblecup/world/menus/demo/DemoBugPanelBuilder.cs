/*
 * Assembles the sheet that offers a bug from the demo save and connects it to DemoBugManager,
 * which holds the state and does the work. The buttons, the modal panel and DemoBugKeys all call
 * the manager's handlers, and the manager writes back to the sheet through the DemoBugParts it
 * gets from Wire. Nothing is shown by building: CheckDemoSave later opens the panel and fills it
 * with the first bug.
 */
using System.Numerics;
using Thimblecup.Art.Places;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;

namespace Thimblecup.World.Menus.Demo;

/// <summary>Builds the demo bug's offer: a sheet with the bug between two arrows, its name, size and stars, and OK.</summary>
public static class DemoBugPanelBuilder
{
    public const string ROOT = "Panel Demo Bug";
    public const string BUTTON_OK = "Button Demo OK";

    private static readonly Vector2 _size = new(1000f, 860f);

    public static DemoBugManager Build(Transform parent)
    {
        var (root, sheet, dim) = MenuWidgets.Sheet(parent, ROOT, TranslatorUtils.Translate("A friend from the demo!"), _size, new Vector2(0f, 30f), GameColors.Honey, dim: true);
        // Added before the buttons because their handlers are bound to it. Reading its Parts
        // throws InvalidOperationException until Wire runs further down.
        var manager = root.AddComponent<DemoBugManager>();
        var s = sheet.RectTransform;
        var intro = MenuWidgets.Words(s, TranslatorUtils.Translate("Pick one bug from your demo notebook to bring along. It starts again at level 1."),
            new Vector2(90f, 120f), new Vector2(_size.X - 180f, 100f), 30f, TextAlignment.Center);
        intro.WordWrap = true;

        var frame = GameUI.Card(s, "Frame");
        // Centred on the sheet: 1000 / 2 - 200 puts the left edge at 300, and the 400 width leaves
        // 300 on the right.
        frame.RectTransform.Place(Vector2.Zero, new Vector2(_size.X / 2f - 200f, 240f), new Vector2(400f, 340f));
        frame.RaycastTarget = false;
        // The bug gets a holder of its own because DoRefresh destroys the holder's children before
        // it draws the next bug. The stars are children of the frame instead, so they survive and
        // are only switched on or off.
        var holder = SceneObject.CreateUI("Bug Holder", frame.RectTransform);
        holder.RectTransform.Stretch(30f, 20f, 30f, 30f);

        var star = new Sprite(PlaceArtCache.Star(GameColors.Honey, "demo fav"));
        var fav = GameUI.Icon(frame.RectTransform, "Fav Star", star, new Vector2(14f, 12f), new Vector2(64f, 64f));
        // The x of 322 mirrors the other star's margin of 14: 400 - 64 - 14.
        var shiny = GameUI.Icon(frame.RectTransform, "Shiny Star", new Sprite(PlaceArtCache.Star(Color.Hex("#8fe3ff"), "demo shiny")), new Vector2(322f, 12f), new Vector2(64f, 64f));

        // The arrows sit 290 to either side of the middle, at x 210 and 790, level with the
        // frame's middle at 240 + 340 / 2 = 410. DoRefresh hides the left one on the first bug and
        // the right one on the last.
        var left = MenuWidgets.Wood(s, "<", manager.OnButtonLeftClicked, new Vector2(_size.X / 2f - 290f, 410f), new Vector2(96f, 96f), "Button Demo Left");
        var right = MenuWidgets.Wood(s, ">", manager.OnButtonRightClicked, new Vector2(_size.X / 2f + 290f, 410f), new Vector2(96f, 96f), "Button Demo Right");
        InputHint.Add(left.RectTransform, "A", GamepadButton.LeftShoulder, new Vector2(48f, 124f), 40f, "Hint Left");
        InputHint.Add(right.RectTransform, "D", GamepadButton.RightShoulder, new Vector2(48f, 124f), 40f, "Hint Right");

        // Name and size start empty; DoRefresh fills them from the bug being shown.
        var name = MenuWidgets.Words(s, "", new Vector2(100f, 590f), new Vector2(_size.X - 200f, 56f), 38f, TextAlignment.Center, "Name");
        name.Color = GameColors.Ink;
        var size = MenuWidgets.Words(s, "", new Vector2(100f, 646f), new Vector2(_size.X - 200f, 44f), 30f, TextAlignment.Center, "Size");

        var later = MenuWidgets.Wood(s, TranslatorUtils.Translate("Later"), manager.OnButtonLaterClicked, new Vector2(_size.X / 2f - 190f, _size.Y - 90f), new Vector2(300f, 96f), "Button Demo Later");
        var ok = MenuWidgets.Wood(s, TranslatorUtils.Translate("OK"), manager.OnButtonOkClicked, new Vector2(_size.X / 2f + 190f, _size.Y - 90f), new Vector2(300f, 96f), BUTTON_OK);

        // Dismissing the panel goes through Later, which closes it without taking a bug, so the
        // offer can come again.
        root.AddComponent<ModalPanel>().Configure(manager.OnButtonLaterClicked, dim!.SceneObject, closeOnOutsideClick: false);
        root.AddComponent<DemoBugKeys>().Configure(manager);
        var animator = root.AddComponent<Engine.Animation.Animator>();
        animator.UpdateMode = Engine.Animation.AnimatorUpdateMode.Unscaled;
        // The trigger names must be the ones DemoBugManager sets in DoOpen and DoClose, hence its
        // constants are used here.
        animator.Controller = SheetPopAnimations.Controller("Demo bug", DemoBugManager.ANIMATOR_TRIGGER_OPEN, DemoBugManager.ANIMATOR_TRIGGER_CLOSE, MenuNames.SHEET, 0.3f, 0.2f, 0.9f, 0.94f);
        manager.Wire(new DemoBugParts
        {
            BugHolder = holder.Transform,
            TextName = name,
            TextSize = size,
            FavStar = fav.SceneObject,
            ShinyStar = shiny.SceneObject,
            ButtonLeft = left,
            ButtonRight = right,
            ButtonOk = ok,
            Animator = animator,
        });
        return manager;
    }
}

/// <summary>A and D, the arrows' keys, and the pad's shoulders turn the demo's pages.</summary>
internal sealed class DemoBugKeys : Component
{
    private DemoBugManager? _manager;

    public void Configure(DemoBugManager manager) => _manager = manager;

    protected override void Update()
    {
        // IsOpen keeps the keys quiet while the offer is closed. A captured keyboard stops the
        // pad's shoulders too, since the check covers the whole update.
        if (_manager == null || !DemoBugManager.IsOpen || InputActions.IsKeyboardCaptured)
        {
            return;
        }

        var pad = InputSchemes.ActivePad;
        // A negative pad index skips the gamepad query and leaves only the keyboard. If both
        // directions are pressed in one frame, left wins. At either end the press is harmless:
        // from index 0, Move clamps -1 back to 0 and shows the same bug again.
        if (Input.GetKeyDown(Key.A) || (pad >= 0 && Input.GetGamepadButtonDown(pad, GamepadButton.LeftShoulder)))
        {
            _manager.OnButtonLeftClicked();
        }
        else if (Input.GetKeyDown(Key.D) || (pad >= 0 && Input.GetGamepadButtonDown(pad, GamepadButton.RightShoulder)))
        {
            _manager.OnButtonRightClicked();
        }
    }
}
