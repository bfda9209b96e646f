/*
 * Builds the settings sheet in code and hands back a wired panel with its controls switched off.
 * The panel component is created before the widgets, since their callbacks are its methods; the
 * finished widgets then go to it through Wire, and the selectable ones through WirePanel. StepRow,
 * Mark and Hint build the repeated pieces. Labels are translated once, during the build, while the
 * values on show are filled in when the panel opens.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Seams;
using Thimblecup.Translation;

namespace Thimblecup.World.Menus.Settings;

/// <summary>
/// Builds the settings sheet: sound and display on the left, the play options on the right, the language under
/// them, and Close (with the reset on the main menu's copy) along the bottom.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>
    /// The layout is fixed to this sheet size: the columns start at LEFT and RIGHT, and row n of
    /// the left column starts at TOP + n * ROW, so rows 0 to 3 lie at 150, 246, 342 and 438. The
    /// bottom buttons are placed from the sheet's height instead.
    /// </summary>
    private static readonly Vector2 _size = new(1560f, 900f);
    private static readonly Vector2 _stepButton = new(84f, 78f);
    private const float LEFT = 90f;
    private const float RIGHT = 850f;
    private const float TOP = 150f;
    private const float ROW = 96f;

    /// <summary>
    /// The sheet under <paramref name="parent"/>; <paramref name="onReset"/> adds the reset button (main menu only);
    /// <paramref name="onClosed"/> runs after each close.
    /// </summary>
    public static MenuPanelSettings Build(Transform parent, bool isMainMenuCopy, Action? onReset, Action? onClosed)
    {
        var (root, sheet, dim) = MenuWidgets.Sheet(parent, MenuNames.PANEL_SETTINGS, TranslatorUtils.Translate("Settings"), _size, new Vector2(0f, 40f), GameColors.Sky, dim: true);
        var panel = root.AddComponent<MenuPanelSettings>();
        var s = sheet.RectTransform;

        var music = StepRow(s, TranslatorUtils.Translate("Music"), 0, VolumeSteps.Count, panel.OnMusicDownClicked, panel.OnMusicUpClicked, MenuNames.BUTTON_MUSIC_DOWN, MenuNames.BUTTON_MUSIC_UP, offset: 0);
        var sounds = StepRow(s, TranslatorUtils.Translate("Sounds"), 1, VolumeSteps.Count, panel.OnSoundsDownClicked, panel.OnSoundsUpClicked, MenuNames.BUTTON_SOUNDS_DOWN, MenuNames.BUTTON_SOUNDS_UP, offset: 0);
        // At least one step, so that the row has a picture even without speeds. The panel clamps
        // its index by CaptureParams.CatchBarSpeeds, so the two lists need the same length: an
        // index past the last picture is only logged, and the bars stay as they were.
        var speeds = Math.Max(1, Capture.Catch.CatchScreenBuilder.CATCH_BAR_SPEEDS.Length);
        // Offset 1 because the slowest index is still a speed and should light a bar, while step 0
        // of a volume lights none.
        var speed = StepRow(s, TranslatorUtils.Translate("Catch speed"), 2, speeds, panel.OnCaptureSpeedDownClicked, panel.OnCaptureSpeedUpClicked, "Button Speed Down", "Button Speed Up", offset: 1);

        // The window size between two arrows.
        var y = TOP + 3 * ROW;
        MenuWidgets.Words(s, TranslatorUtils.Translate("Window size"), new Vector2(LEFT, y), new Vector2(250f, 78f));
        var left = MenuWidgets.Wood(s, "<", panel.OnResolutionLeftClicked, new Vector2(LEFT + 300f, y + 39f), _stepButton, "Button Size Left");
        // The text only fills the label until the first refresh writes the real size over it.
        var sizeText = MenuWidgets.Words(s, "1920 x 1080", new Vector2(LEFT + 350f, y), new Vector2(250f, 78f), 32f, TextAlignment.Center, "Size");
        var right = MenuWidgets.Wood(s, ">", panel.OnResolutionRightClicked, new Vector2(LEFT + 650f, y + 39f), _stepButton, "Button Size Right");
        var full = MenuWidgets.Check(s, TranslatorUtils.Translate("Full screen"), panel.OnFullscreenToggle, new Vector2(LEFT, TOP + 4 * ROW + 10f), 600f, "Toggle Full screen");

        // The language: both names are written in their own language, so either can be found.
        y = TOP + 5 * ROW + 10f;
        MenuWidgets.Words(s, TranslatorUtils.Translate("Language"), new Vector2(LEFT, y), new Vector2(250f, 78f));
        // The language is passed as a constant, so the handler does not depend on the order of the
        // buttons.
        var english = MenuWidgets.Wood(s, "English", () => panel.OnLanguageClicked(TranslationSeams.ENGLISH), new Vector2(LEFT + 400f, y + 39f), new Vector2(210f, 78f), "Button English");
        var chinese = MenuWidgets.Wood(s, "中文", () => panel.OnLanguageClicked(TranslationSeams.CHINESE), new Vector2(LEFT + 630f, y + 39f), new Vector2(180f, 78f), "Button Chinese");
        var englishMark = Mark(english.RectTransform);
        var chineseMark = Mark(chinese.RectTransform);
        // The note follows the same flag that OnLanguageClicked tests, so text and behaviour have
        // to be changed together.
        var note = MenuWidgets.Words(s, TranslatorUtils.Translate(isMainMenuCopy ? "The language changes at once." : "The language changes on the main menu."),
            new Vector2(LEFT, y + 84f), new Vector2(700f, 40f), 24f);
        note.Color = GameColors.WoodDark;

        // The order is fixed: the hints below and the parts handed to the panel pick these toggles
        // by index, so a new or moved entry has to be followed in both places.
        var checks = new[]
        {
            MenuWidgets.Check(s, TranslatorUtils.Translate("No catch gimmicks"), panel.OnToggleNoCaptureGimmicks, new Vector2(RIGHT, TOP + 10f), 620f, "Toggle No catch gimmicks"),
            MenuWidgets.Check(s, TranslatorUtils.Translate("Catch patterns"), panel.OnToggleCapturePatterns, new Vector2(RIGHT, TOP + ROW + 10f), 620f, "Toggle Catch patterns"),
            MenuWidgets.Check(s, TranslatorUtils.Translate("Big pointer"), panel.OnToggleBigHand, new Vector2(RIGHT, TOP + 2 * ROW + 10f), 620f, "Toggle Big pointer"),
            MenuWidgets.Check(s, TranslatorUtils.Translate("Metric units"), panel.OnToggleMetricSystem, new Vector2(RIGHT, TOP + 3 * ROW + 10f), 620f, "Toggle Metric units"),
            MenuWidgets.Check(s, TranslatorUtils.Translate("Gift cards"), panel.OnToggleGiftCards, new Vector2(RIGHT, TOP + 4 * ROW + 10f), 620f, "Toggle Gift cards"),
        };
        Hint(checks[0], TranslatorUtils.Translate("Catch zones stay still: they neither move, shrink nor fade."));
        Hint(checks[1], TranslatorUtils.Translate("Catch zones come in set patterns."));
        Hint(checks[2], TranslatorUtils.Translate("A large hand pointer, easy to follow."));
        Hint(checks[3], TranslatorUtils.Translate("Sizes in centimetres; off: in inches."));
        Hint(checks[4], TranslatorUtils.Translate("Gift cards show on the map."));

        Button? reset = null;
        // The callback decides on the reset button, not isMainMenuCopy; without it ResetButton
        // stays null.
        if (onReset != null)
        {
            reset = MenuWidgets.Wood(s, TranslatorUtils.Translate("Reset game"), onReset, new Vector2(RIGHT + 170f, _size.Y - 100f), new Vector2(340f, 96f), MenuNames.BUTTON_RESET);
        }

        // With a reset button, Close moves right to x = 1370 beside the reset at 1020; alone it
        // sits in the middle of the sheet at 780. Both lie at y = 800.
        var close = MenuWidgets.Wood(s, TranslatorUtils.Translate("Close"), panel.Close, new Vector2(onReset != null ? RIGHT + 520f : _size.X / 2f, _size.Y - 100f), new Vector2(320f, 96f), MenuNames.BUTTON_CLOSE);
        InputHint.Add(close.RectTransform, "Esc", GamepadButton.East, new Vector2(300f, 10f), 44f, "Hint Close");

        // The modal gets the same Close as the button, so leaving that way also saves and runs
        // onClosed. The dim is expected to exist because the sheet was asked for with dim: true.
        root.AddComponent<ModalPanel>().Configure(panel.Close, dim!.SceneObject);
        var animator = MenuWidgets.Animate(root, "Settings");
        var parts = new MenuPanelSettingsParts
        {
            MusicBars = music.Bars,
            SoundsBars = sounds.Bars,
            CaptureSpeedBars = speed.Bars,
            ToggleNoCaptureGimmicks = checks[0],
            ToggleCapturePatterns = checks[1],
            ToggleHand = checks[2],
            ToggleMetricSystem = checks[3],
            ToggleGiftCards = checks[4],
            ToggleFullscreen = full,
            ResolutionText = sizeText,
            ResolutionLeft = left,
            ResolutionRight = right,
            LanguageEnglish = english,
            LanguageChinese = chinese,
            EnglishMark = englishMark,
            ChineseMark = chineseMark,
            CloseButton = close,
            ResetButton = reset,
        };
        // A control missing from this list is not handed to the base panel through WirePanel, so a
        // new widget has to be added here as well as to the parts.
        var selectables = new List<Selectable> { music.Down, music.Up, sounds.Down, sounds.Up, speed.Down, speed.Up, left, right, full, english, chinese, close };
        selectables.AddRange(checks);
        if (reset != null)
        {
            selectables.Add(reset);
        }

        // Wire runs before the panel is returned, so no caller can open it while Parts would still
        // throw.
        panel.Wire(parts, isMainMenuCopy, onClosed);
        panel.WirePanel(new MenuPanelParts
        {
            Selectables = () => selectables,
            DefaultSelected = () => [music.Up.SceneObject, close.SceneObject],
            Animator = animator,
            AnimationTrigger = MenuWidgets.TRIGGER_OPEN,
        });
        // The sheet starts closed, so its controls start switched off; this comes after WirePanel,
        // which supplies the list of them.
        panel.SetButtonsInteractable(false);
        return panel;
    }

    /// <summary>
    /// Builds one label, minus, bars, plus row. The offset drops that many pictures from the front,
    /// so that the lowest step can already show a lit bar: four speeds with offset 1 paint five
    /// pictures of four bars and keep the last four, so index 0 lights one bar and index 3 all
    /// four.
    /// </summary>
    private static (SettingBars Bars, Button Down, Button Up) StepRow(RectTransform sheet, string label, int row, int steps, Action down, Action up, string downName, string upName, int offset)
    {
        var y = TOP + row * ROW;
        MenuWidgets.Words(sheet, label, new Vector2(LEFT, y), new Vector2(250f, 78f));
        var minus = MenuWidgets.Wood(sheet, "-", down, new Vector2(LEFT + 300f, y + 39f), _stepButton, downName);
        var image = SceneObject.CreateUI("Bars", sheet).AddComponent<Image>();
        // The picture is only for show and must not catch the pointer.
        image.RaycastTarget = false;
        // The 7 centres the 64 high picture in the 78 high row, with 7 left above and below.
        image.RectTransform.Place(Vector2.Zero, new Vector2(LEFT + 360f, y + 7f), new Vector2(SettingsArt.BARS_WIDTH, SettingsArt.BARS_HEIGHT));
        var bars = image.SceneObject.AddComponent<SettingBars>();
        var sprites = SettingsArt.Bars(steps + offset);
        bars.Configure(image, offset == 0 ? sprites : sprites[offset..]);
        // Gives the image a picture at once; the stored step replaces it on the first refresh. It
        // needs Configure first, as SetBars only logs an error without sprites.
        bars.SetBars(0);
        var plus = MenuWidgets.Wood(sheet, "+", up, new Vector2(LEFT + 680f, y + 39f), _stepButton, upName);
        return (bars, minus, plus);
    }

    /// <summary>A leaf under the language in use.</summary>
    private static SceneObject Mark(RectTransform button)
    {
        var mark = SceneObject.CreateUI("In use", button).AddComponent<Image>();
        mark.Sprite = GameSkin.Skin.Checkmark;
        mark.Color = GameColors.Leaf;
        mark.PreserveAspect = true;
        // The mark lies over its button, so it lets the pointer through for clicks to reach the
        // button. Both buttons get a mark, and RefreshLanguage shows one of the two.
        mark.RaycastTarget = false;
        mark.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(40f, 40f), new Vector2(0.5f, 0.5f));
        return mark.SceneObject;
    }

    /// <summary>
    /// Takes text that is already translated and sets it as the tip's default; nothing here
    /// translates it again later.
    /// </summary>
    private static void Hint(Toggle toggle, string text)
    {
        var tip = toggle.SceneObject.AddComponent<TooltipOnHover>();
        tip.SetDefaultText(text);
    }
}
