/*
 * Shows one of three text pages on a dimmed sheet, chosen from the scene name, the day and three
 * flags. Build creates the sheet, the pages and the button and stores them in the new instance;
 * Start then hides everything and lets Show open at most one page. Show stops the clock, and
 * OnButtonCoolClicked hides the panel and resets the clock. The flags are static, so they outlive
 * each panel and a page is not repeated until Reset clears them.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.Translation;

namespace Thimblecup.World.Menus.Demo;

/// <summary>
/// The demo edition's notice: one page the first time in a run on the map (or the new-bugs page on day 15) and in
/// a fight, with the clock stopped while it shows. The full game places it nowhere; a developer scene shows it.
/// Its flags last for the running program only.
/// </summary>
public sealed class DemoPanel : Component
{
    private static bool _isIntroDone;
    private static bool _isFightTutoDone;
    private static bool _isNewBugsDone;

    private SceneObject? _panel;
    private SceneObject? _start;
    private SceneObject? _fight;
    private SceneObject? _newBugs;
    private string _scene = "";

    public bool IsShown => _panel is { ActiveSelf: true };

    public static DemoPanel Build(RectTransform parent, string forScene)
    {
        var (root, sheet, dim) = MenuWidgets.Sheet(parent, "Demo Notice", TranslatorUtils.Translate("Thanks for playing the demo!"), new Vector2(1000f, 600f), new Vector2(0f, 20f), GameColors.Honey, dim: true);
        var panel = root.AddComponent<DemoPanel>();
        SheetPopAnimations.SetGroup(root.GetComponent<CanvasGroup>()!, 1f);
        var s = sheet.RectTransform;
        // The pages share one place and size, and nothing in Build hides them, so Start has to
        // hide them all before it picks one.
        SceneObject Page(string name, string text)
        {
            var label = MenuWidgets.Words(s, text, new Vector2(90f, 150f), new Vector2(820f, 260f), 34f, TextAlignment.Center, name);
            label.WordWrap = true;
            return label.SceneObject;
        }

        var start = Page("Page Start", TranslatorUtils.Translate("This demo holds the first days of August in Thimble Valley. Your bugs can come along to the full game."));
        var fight = Page("Page Fight", TranslatorUtils.Translate("Your first fight! In the full game thirty-one challengers wait for you."));
        var newBugs = Page("Page New Bugs", TranslatorUtils.Translate("New bugs have come to the valley! The full game has many more."));
        var cool = MenuWidgets.Wood(s, TranslatorUtils.Translate("Cool!"), panel.OnButtonCoolClicked, new Vector2(500f, 500f), new Vector2(300f, 100f), "Button Cool");
        // Dismissing the modal runs the same handler as the button, so the clock is reset either
        // way.
        root.AddComponent<ModalPanel>().Configure(panel.OnButtonCoolClicked, dim!.SceneObject, closeOnOutsideClick: false);
        // Start reads these fields, so they have to be set before it runs.
        panel._panel = root;
        panel._start = start;
        panel._fight = fight;
        panel._newBugs = newBugs;
        panel._scene = forScene;
        _ = cool;
        return panel;
    }

    protected override void Start()
    {
        CloseAll();
        if (_scene == SceneTransitionManager.SCENE_MAP)
        {
            // The intro page goes first: a run that begins on day 15 shows it on the first map
            // visit, and the new-bugs page on the next one if it is still day 15.
            if (!_isIntroDone)
            {
                _isIntroDone = true;
                Show(_start);
            }
            else if (!_isNewBugsDone && PlayerData.Day == 15)
            {
                _isNewBugsDone = true;
                Show(_newBugs);
            }
        }
        else if (_scene == SceneTransitionManager.SCENE_FIGHT && !_isFightTutoDone)
        {
            _isFightTutoDone = true;
            Show(_fight);
        }
    }

    /// <summary>
    /// Leaves the clock alone, because Start calls this too, before the panel has stopped anything.
    /// </summary>
    public void CloseAll()
    {
        _start?.SetActive(false);
        _fight?.SetActive(false);
        _newBugs?.SetActive(false);
        _panel?.SetActive(false);
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
    }

    public void OnButtonCoolClicked()
    {
        // A call while the panel is hidden must not reset a clock that something else may have
        // stopped.
        if (!IsShown)
        {
            return;
        }

        CloseAll();
        TimeManager.ResetTime();
    }

    /// <summary>
    /// Opens a page without hiding the others, so CloseAll has to come first, as it does in Start.
    /// </summary>
    private void Show(SceneObject? page)
    {
        TimeManager.StopTime();
        _panel?.SetActive(true);
        page?.SetActive(true);
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
    }

    [StaticStateReset]
    internal static void Reset() => (_isIntroDone, _isFightTutoDone, _isNewBugsDone) = (false, false, false);
}
