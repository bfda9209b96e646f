/*
 * Creates the title scene's objects and wires them to MainMenuManager. Build adds the backdrop and
 * scenery first and the panels afterwards, so the panels lie on top, then hands them to the
 * manager in one MainMenuParts; the manager's Start throws if that has not happened. The panels'
 * buttons call methods on their own panel, and the routes between panels set up here use the
 * manager's static OpenPanel methods. LanguageSwitch and TitleBob then work by themselves each
 * frame, one keeping its label in line with the current language, the other moving the cup.
 */
using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Seams;
using Thimblecup.Translation;
using Thimblecup.World.Map;
using Thimblecup.World.Menus.Credits;
using Thimblecup.World.Menus.Demo;
using Thimblecup.World.Menus.Settings;

namespace Thimblecup.World.Menus.MainMenu;

/// <summary>
/// Builds the title scene: the valley's warm sky, the Thimblecup shining on its knoll with bugs about it, the
/// game's name, the main panel's wooden buttons, the language switch, and the settings, credits, reset and
/// demo sheets over it.
/// </summary>
public static class MainMenuBuilder
{
    private static readonly Vector2 _buttonSize = new(460f, 104f);

    public static MainMenuManager Build(Canvas canvas, SceneObject managers, Engine.Drawing.Sprite backdrop)
    {
        var root = canvas.SceneObject.RectTransform;
        var manager = managers.AddComponent<MainMenuManager>();

        var sky = SceneObject.CreateUI("Backdrop", root).AddComponent<Image>();
        sky.Sprite = backdrop;
        sky.RaycastTarget = false;
        sky.RectTransform.Stretch();
        BuildScene(root);

        var main = BuildPanelMain(root);
        var language = BuildLanguageSwitch(root);
        // These callbacks are static methods that look up the live manager when called, so they
        // can be given out before Wire has run.
        var settings = SettingsPanelBuilder.Build(root, isMainMenuCopy: true, onReset: MainMenuManager.OpenPanelReset, onClosed: MainMenuManager.OpenPanelMain);
        var credits = CreditsPanelBuilder.Build(root, MainMenuManager.OpenPanelMain);
        var reset = BuildPanelReset(root);
        var demo = DemoBugPanelBuilder.Build(root);
        _ = language;
        manager.Wire(new MainMenuParts { PanelMain = main, PanelSettings = settings, PanelCredit = credits, PanelReset = reset, DemoBugs = demo });
        return manager;
    }

    private static void BuildScene(RectTransform root)
    {
        // Later children are drawn over earlier ones, so the order below matters: the glow lies
        // behind the knoll and the knoll behind the cup.
        var scene = SceneObject.CreateUI("Title Scene", root);
        scene.RectTransform.Stretch();

        var glow = GameUI.Icon(scene.RectTransform, "Glow", TitleArt.Glow, new Vector2(170f, 250f), new Vector2(760f, 760f));
        glow.Color = new Color(1f, 1f, 1f, 0.9f);
        var knoll = GameUI.Icon(scene.RectTransform, "Knoll", TitleArt.Knoll, new Vector2(-20f, 800f), new Vector2(1100f, 300f));
        _ = knoll;
        // Width and height take the same factor, 0.76, which keeps the cup's proportions.
        var cup = GameUI.Icon(scene.RectTransform, "Cup", TitleArt.Cup, new Vector2(352f, 390f), new Vector2(TitleArt.CUP_WIDTH * 0.76f, TitleArt.CUP_HEIGHT * 0.76f));
        cup.SceneObject.AddComponent<TitleBob>().Configure(6f, 2.6f);

        // Bugs of the valley gathered round the cup.
        var species = BugsManager.BugsData;
        var spots = new (Vector2 At, float Size)[] { (new(90f, 790f), 230f), (new(690f, 810f), 210f), (new(800f, 620f), 160f), (new(150f, 610f), 150f) };
        // With no species loaded the loop does not run, which also keeps the remainder below from
        // dividing by zero.
        for (var i = 0; i < spots.Length && species.Count > 0; i++)
        {
            var holder = SceneObject.CreateUI("Bug " + i, scene.RectTransform);
            holder.RectTransform.Place(Vector2.Zero, spots[i].At, new Vector2(spots[i].Size, spots[i].Size));
            // Picks indexes 3, 10, 17 and 24, wrapped round a shorter list: with 10 species they
            // become 3, 0, 7 and 4. With exactly 7 species each spot would get index 3.
            var figure = UIBug.Create(species[(i * 7 + 3) % species.Count], holder.Transform);
            figure.GetComponent<UIBug>()?.Initialize(false, false, i < 2);
        }

        // Fireflies drifting over the knoll.
        for (var i = 0; i < 9; i++)
        {
            // The columns run from 80 to 880 in steps of 100 while the second coordinate cycles
            // through 520, 610 and 700, so neighbours never share a row.
            var mote = GameUI.Icon(scene.RectTransform, "Firefly " + i, TitleArt.Glow, new Vector2(80f + i * 100f, 520f + (i % 3) * 90f), new Vector2(34f, 34f));
            // Starts from the position just placed; the last argument runs from 40 to 48, a
            // different number for each firefly.
            mote.SceneObject.AddComponent<FireflyMotion>().Setup(mote, mote.RectTransform.AnchoredPosition, 70f, 40 + i);
        }

        var title = GameUI.Title(scene.RectTransform, "Thimblecup", 170f, "Game Title");
        title.RectTransform.Place(Vector2.Zero, new Vector2(540f, 140f), new Vector2(1000f, 230f), new Vector2(0.5f, 0.5f));
        var banner = GameUI.Banner(scene.RectTransform, TranslatorUtils.Translate("A summer of bugs in Thimble Valley"), GameColors.Berry, out _, 860f, "Subtitle");
        banner.RectTransform.Place(Vector2.Zero, new Vector2(540f, 300f), banner.RectTransform.SizeDelta, new Vector2(0.5f, 0.5f));
    }

    private static MenuPanelMain BuildPanelMain(RectTransform root)
    {
        var obj = SceneObject.CreateUI(MenuNames.PANEL_MAIN, root);
        obj.RectTransform.Stretch();
        var panel = obj.AddComponent<MenuPanelMain>();
        var sheet = GameUI.Panel(obj.RectTransform, MenuNames.SHEET);
        sheet.RectTransform.Place(Vector2.Zero, new Vector2(1200f, 200f), new Vector2(600f, 760f));
        var s = sheet.RectTransform;
        // Rows are 135 apart, from 110 to 650. The order counts, because buttons[0], Continue, is
        // the default selection below.
        var buttons = new[]
        {
            MenuWidgets.Wood(s, TranslatorUtils.Translate("Continue"), panel.OnContinueButtonClicked, new Vector2(300f, 110f), _buttonSize, MenuNames.BUTTON_CONTINUE),
            MenuWidgets.Wood(s, TranslatorUtils.Translate("Settings"), panel.OnSettingsPanelButtonClicked, new Vector2(300f, 245f), _buttonSize, MenuNames.BUTTON_SETTINGS),
            MenuWidgets.Wood(s, TranslatorUtils.Translate("Achievements"), panel.OnAchievementsButtonClicked, new Vector2(300f, 380f), _buttonSize, MenuNames.BUTTON_ACHIEVEMENTS),
            MenuWidgets.Wood(s, TranslatorUtils.Translate("Credits"), panel.OnCreditsPanelButtonClicked, new Vector2(300f, 515f), _buttonSize, MenuNames.BUTTON_CREDITS),
            MenuWidgets.Wood(s, TranslatorUtils.Translate("Quit"), panel.OnQuitButtonClicked, new Vector2(300f, 650f), _buttonSize, MenuNames.BUTTON_QUIT),
        };
        panel.WirePanel(new MenuPanelParts
        {
            Selectables = () => buttons,
            DefaultSelected = () => [buttons[0].SceneObject],
        });
        // The buttons start switched off; MainMenuManager.ShowPanels opens this panel later, once
        // any language card is done with.
        panel.SetButtonsInteractable(false);
        return panel;
    }

    private static Button BuildLanguageSwitch(RectTransform root)
    {
        var card = GameUI.Card(root, MenuNames.LANGUAGE_SWITCH);
        card.RectTransform.Place(Vector2.Zero, new Vector2(40f, 990f), new Vector2(300f, 70f));
        var button = card.SceneObject.AddComponent<Button>();
        button.TargetGraphic = card;
        // Left empty here, since LanguageSwitch writes the text in its first Update.
        var label = GameUI.Label(card.RectTransform, "", 28f, TextAlignment.Center, "Text");
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.RectTransform.Stretch(8f, 4f, 8f, 8f);
        FocusRing.Add(button, margin: 4f);
        card.SceneObject.AddComponent<Frame.Inputs.ClickedAudio>().ForButton(button);
        card.SceneObject.AddComponent<LanguageSwitch>().Configure(label);
        button.OnClick.AddListener(() =>
        {
            // A two-way toggle: English goes to Chinese, and anything else goes to English. The
            // language is read at the click, so a change made elsewhere in the meantime counts.
            var next = TranslationSeams.CurrentLanguage == TranslationSeams.ENGLISH ? TranslationSeams.CHINESE : TranslationSeams.ENGLISH;
            TranslationSeams.ChooseLanguage(next, fromMainMenu: true);
        });
        button.Navigation = Navigation.None;
        return button;
    }

    private static MenuPanelReset BuildPanelReset(RectTransform root)
    {
        var (obj, sheet, dim) = MenuWidgets.Sheet(root, MenuNames.PANEL_RESET, TranslatorUtils.Translate("Start over"), new Vector2(1000f, 560f), new Vector2(0f, 30f), GameColors.Berry, dim: true);
        var panel = obj.AddComponent<MenuPanelReset>();
        var s = sheet.RectTransform;
        var question = MenuWidgets.Words(s, MenuPanelReset.FirstQuestion, new Vector2(90f, 150f), new Vector2(820f, 200f), 36f, TextAlignment.Center, "Question");
        question.WordWrap = true;
        question.Color = GameColors.Ink;
        // No is the default selection below, so a stray confirm does not answer Yes.
        var no = MenuWidgets.Wood(s, TranslatorUtils.Translate("No"), panel.OnButtonNoClicked, new Vector2(320f, 450f), new Vector2(300f, 100f), "Button No");
        var yes = MenuWidgets.Wood(s, TranslatorUtils.Translate("Yes"), panel.OnButtonYesClicked, new Vector2(680f, 450f), new Vector2(300f, 100f), "Button Yes");
        // Dismissing the sheet counts as No, and a click outside it does not dismiss it. The dim
        // object is taken as present because Sheet was called with dim: true.
        obj.AddComponent<Frame.Inputs.ModalPanel>().Configure(panel.OnButtonNoClicked, dim!.SceneObject, closeOnOutsideClick: false);
        var animator = MenuWidgets.Animate(obj, "Reset");
        // Settings is where the reset panel is opened from, so the panel is given that as its way
        // back.
        panel.Wire(question, MainMenuManager.OpenPanelSettings);
        panel.WirePanel(new MenuPanelParts
        {
            Selectables = () => [no, yes],
            DefaultSelected = () => [no.SceneObject],
            Animator = animator,
            AnimationTrigger = MenuWidgets.TRIGGER_OPEN,
        });
        panel.SetButtonsInteractable(false);
        return panel;
    }
}

/// <summary>The small "中文 · English" switch: the language in use is lettered in bold.</summary>
internal sealed class LanguageSwitch : Component
{
    private Label? _label;
    /// <summary>
    /// Holds the language last written to the label; -1 stands for none yet, so the first Update
    /// fills the label in.
    /// </summary>
    private int _shown = -1;

    public void Configure(Label label) => _label = label;

    /// <summary>
    /// Checks the language each frame but sets the text only when it differs from the last one
    /// shown. Without a label nothing is recorded, so the text is still written once Configure has
    /// supplied one.
    /// </summary>
    protected override void Update()
    {
        var language = TranslationSeams.CurrentLanguage;
        if (_label == null || language == _shown)
        {
            return;
        }

        _shown = language;
        _label.Text = language == TranslationSeams.ENGLISH ? "中文 · <b>English</b>" : "<b>中文</b> · English";
    }
}

/// <summary>A gentle rise and fall, on real time so a stopped clock does not freeze the title.</summary>
internal sealed class TitleBob : Component
{
    /// <summary>
    /// The greatest distance from home, reached both above and below it.
    /// </summary>
    private float _height;
    /// <summary>
    /// Seconds for one full rise and fall; it must not be zero, because Update divides by it.
    /// </summary>
    private float _period;
    private Vector2 _home;
    private bool _hasHome;

    public void Configure(float height, float period) => (_height, _period) = (height, period);

    protected override void Update()
    {
        var rect = SceneObject.RectTransform;
        // Home is taken in the first Update, not in Configure, so a placement made between the two
        // still counts. Each frame is offset from home and not from the last position, so the cup
        // cannot drift.
        if (!_hasHome)
        {
            _home = rect.AnchoredPosition;
            _hasHome = true;
        }

        var t = (float)Engine.Timing.Time.RealTime;
        // With height 6 and period 2.6 the offset is 6 at 0.65 s, 0 at 1.3 s, -6 at 1.95 s and 0
        // again at 2.6 s.
        rect.AnchoredPosition = _home + new Vector2(0f, MathF.Sin(t * MathF.Tau / _period) * _height);
    }
}
