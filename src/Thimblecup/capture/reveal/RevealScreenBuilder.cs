/*
 * Builds the reveal in code and hands it to its manager ready to play. Build lays out the world
 * stage first, then the overlay canvas from back to front, adds the animator once the objects it
 * drives exist, and ends by passing the references to the manager's Wire. Controller describes the
 * timeline those objects follow; its clips reach them through RevealNames paths, so an object's
 * name and its parent must keep matching those paths. The veil's full alpha is shared between the
 * clips and the fold component, which compares against it.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;
using Thimblecup.Translation;

namespace Thimblecup.Capture.Reveal;

/// <summary>
/// Assembles the reveal: its stage in world space (veil, log, the places of the bugs) and its own overlay
/// canvas (title, money and candies, the buttons, and the bug panel on top). Hidden until the animator's
/// "Show" or "Nothing".
/// </summary>
public static class RevealScreenBuilder
{
    /// <summary>Above the search interface and the catch screen.</summary>
    public const int CANVAS_SORT_ORDER = 40;

    /// <summary>
    /// Places centres both rows on x = 960 at 340 apart: five stand at 280, 620, 960, 1300 and
    /// 1640, four at 450, 790, 1130 and 1470.
    /// </summary>
    public const int ODD_PLACES = 5;
    public const int EVEN_PLACES = 4;

    /// <summary>
    /// Length in seconds of the Show and Nothing clips. The buttons' last alpha key sits on it, so
    /// a shorter time must stay above their 0.45 key.
    /// </summary>
    private const float SHOW_TIME = 0.7f;
    /// <summary>
    /// The clips bring the veil to this alpha and RevealVeilFold waits for the same number, within
    /// 0.0001. If the clips stopped lower, the fold would never switch on.
    /// </summary>
    private const float VEIL_ALPHA = 0.45f;

    /// <summary>
    /// The manager is added first because the buttons take its methods as click handlers, but it
    /// gets its parts only in Wire at the end.
    /// </summary>
    public static CaughtManager Build(Transform? parent = null, int canvasSortOrder = CANVAS_SORT_ORDER)
    {
        var root = new SceneObject(RevealNames.ROOT, parent);
        var manager = root.AddComponent<CaughtManager>();

        var stage = new SceneObject(RevealNames.STAGE, root.Transform);
        var veil = new SceneObject(RevealNames.VEIL, stage.Transform);
        var veilRenderer = veil.AddComponent<SpriteRenderer>();
        veilRenderer.Sprite = new Sprite(RevealArt.Veil(), pivot: Vector2.Zero);
        // The veil's texture is a plain white 16 by 16 square. The size stretches it over the
        // reference screen and the zero pivot lets it start at the stage's origin.
        veilRenderer.Size = RectTransform.REFERENCE_SIZE;
        // Starts at alpha 0; the clips animate the alpha alone, so the brown set here is also the
        // colour the fold mixes into the blurred picture.
        veilRenderer.Color = new Color(0.1f, 0.07f, 0.05f, 0f);
        veilRenderer.SortingLayer = RevealArt.SORTING_LAYER;
        veilRenderer.SortingOrder = 0;

        // Made right after the veil, so drawn right after it at the same order.
        var fold = new SceneObject("Veil Fold", stage.Transform);
        var foldRenderer = fold.AddComponent<SpriteRenderer>();
        foldRenderer.Size = RectTransform.REFERENCE_SIZE;
        foldRenderer.SortingLayer = RevealArt.SORTING_LAYER;
        foldRenderer.SortingOrder = 0;
        // Off and without a sprite until RevealVeilFold's LateUpdate finds the veil fully in,
        // makes the darkened picture and enables it.
        foldRenderer.Enabled = false;
        fold.AddComponent<RevealVeilFold>().Configure(veilRenderer, foldRenderer, VEIL_ALPHA);

        // The log and the places share this parent, so one position track in Show lifts them
        // together.
        var row = new SceneObject(RevealNames.ROW, stage.Transform);
        var log = new SceneObject(RevealNames.LOG, row.Transform);
        log.Transform.LocalPosition = new Vector2(960, RevealArt.FEET_Y + 60);
        var logRenderer = log.AddComponent<SpriteRenderer>();
        logRenderer.Sprite = new Sprite(RevealArt.Log());
        logRenderer.SortingLayer = RevealArt.SORTING_LAYER;
        // Over the veil and its fold at 0 and the highlights at 1, under the stands at 4 and the
        // figures from 20 up.
        logRenderer.SortingOrder = 2;

        // Odd and even counts need different centres: an odd row has a place at 960, an even one
        // has a gap there. Both are made here, as the number of bugs is not known yet.
        var oddPlaces = Places(row.Transform, "Odd", ODD_PLACES);
        var evenPlaces = Places(row.Transform, "Even", EVEN_PLACES);

        // A canvas under a world object is not sized by itself: it covers the reference screen.
        var canvasObj = SceneObject.CreateUI(RevealNames.CANVAS, root.Transform);
        canvasObj.RectTransform.Stretch();
        canvasObj.AddComponent<Canvas>().SortOrder = canvasSortOrder;
        var canvasRect = canvasObj.RectTransform;

        // Once the reveal is up, nothing below it takes a click.
        var blocker = SceneObject.CreateUI(RevealNames.BLOCKER, canvasRect).AddComponent<Image>();
        // Made before the other canvas children, so the buttons and the panel lie over it and
        // still get their clicks.
        blocker.RectTransform.Stretch();
        blocker.Color = Color.Clear;

        var banner = GameUI.Banner(canvasRect, TranslatorUtils.Translate("Your catch!"), Color.Hex("#e0a94a"), out _, 900f, RevealNames.BANNER);
        banner.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(900, GameUI.RIBBON_HEIGHT), new Vector2(0.5f, 0f));
        var empty = GameUI.Banner(canvasRect, TranslatorUtils.Translate("Nothing this time..."), Color.Hex("#9fb5c8"), out _, 980f, RevealNames.EMPTY_BANNER);
        empty.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(980, GameUI.RIBBON_HEIGHT), new Vector2(0.5f, 0f));
        var hintObj = SceneObject.CreateUI(RevealNames.EMPTY_HINT, canvasRect);
        hintObj.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1300, 90));
        hintObj.AddComponent<TextOutline>().Width = 3f;
        var emptyHint = hintObj.AddComponent<Label>();
        // A starting text, as for one search; the label goes to the manager as EmptyHintText.
        emptyHint.Text = CaughtManager.EmptyHint(searchsMade: 1);
        emptyHint.FontSize = 44f;
        emptyHint.Color = GameColors.Cream;
        emptyHint.Alignment = TextAlignment.Center;
        emptyHint.VerticalAlignment = VerticalAlignment.Middle;

        var buttons = SceneObject.CreateUI(RevealNames.BUTTONS, canvasRect);
        buttons.RectTransform.Stretch();
        // The Show and Panel clips fade the two buttons through this group, and Panel also uses it
        // to stop their clicks.
        buttons.AddComponent<CanvasGroup>();
        var show = GameUI.WoodButton(buttons.RectTransform, TranslatorUtils.Translate("Take a look"), manager.OnButtonShowClicked, "Show Button");
        show.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(420, 116), new Vector2(0.5f, 1f));
        var skip = GameUI.WoodButton(buttons.RectTransform, TranslatorUtils.Translate("Keep all"), manager.OnButtonSkipClicked, "Skip Button");
        skip.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-60, -70), new Vector2(320, 116), new Vector2(1f, 1f));

        // A child of the canvas and not of the buttons' object, because Nothing shows this button
        // while that object is inactive.
        var done = GameUI.WoodButton(canvasRect, TranslatorUtils.Translate("Back to the map"), manager.OnButtonDoneClicked, RevealNames.DONE_BUTTON);
        done.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(460, 116), new Vector2(0.5f, 1f));

        var bugPanel = BugPanelBuilder.Build(canvasRect);

        // Over the panel, so a sale shows in the counters at once.
        var counters = BuildCounters(canvasRect);

        // The animator goes last so its first pose finds every object it drives; its first state calls nothing
        // on the manager, which is wired straight after.
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        // The odd and even rows must not be swapped here: both have the same type, so the compiler
        // would not notice.
        manager.Wire(new RevealScreenParts
        {
            ShowBugHoldersOdd = oddPlaces,
            ShowBugHoldersEven = evenPlaces,
            Stage = new RevealArtStage(),
            UncommonHighlight = RevealArt.UncommonHighlight,
            RareHighlight = RevealArt.RareHighlight,
            BugPanel = bugPanel,
            TextMoney = counters.Money,
            TextCandies = counters.Candies,
            EmptyHintText = emptyHint,
            Animator = animator,
            ShowButton = show,
            DoneButton = done,
        });
        return manager;
    }

    /// <summary>Hidden; "Show" brings the stage, title and buttons; "Nothing" the empty title and the done button; "ShowEnd" puts the buttons away for the panel.</summary>
    public static AnimatorController Controller()
    {
        // Hidden is added first and both opening triggers leave from it. No transition leads back,
        // so a controller plays one reveal, either Show or Nothing.
        var c = new AnimatorController("Reveal");
        c.AddTrigger(CaughtManager.ANIMATOR_TRIGGER_SHOW).AddTrigger(CaughtManager.ANIMATOR_TRIGGER_SHOW_END).AddTrigger(CaughtManager.ANIMATOR_TRIGGER_NOTHING);
        // The blocker is off as well, so clicks reach the screens below until the reveal opens.
        c.AddState("Hidden", Visible(AnimationClip.Create("Hidden", 0.01f), stage: false, banner: false, empty: false, buttons: false, done: false, counters: false)
            .Active(RevealNames.CANVAS_BLOCKER, (0f, false)));
        // The veil darkens in 0.3 s while the banner grows past full size to 1.08 and settles at
        // 0.42 s. The row rises from 260 below, overshoots by 12 at 0.4 s and rests at 0.55 s. The
        // buttons stay transparent until 0.45 s and are full at 0.7 s.
        c.AddState("Show", Visible(AnimationClip.Create("Show", SHOW_TIME), stage: true, banner: true, empty: false, buttons: true, done: false, counters: true)
            .Active(RevealNames.CANVAS_BLOCKER, (0f, true))
            .Alpha(RevealNames.STAGE_VEIL, (0f, 0f), (0.3f, VEIL_ALPHA))
            .Scale(RevealNames.CANVAS_BANNER, TrackInterpolation.Smooth, (0f, Vector2.Zero), (0.3f, new Vector2(1.08f)), (0.42f, Vector2.One))
            .Position(RevealNames.STAGE_ROW, TrackInterpolation.Smooth, (0f, new Vector2(0, 260)), (0.4f, new Vector2(0, -12)), (0.55f, Vector2.Zero))
            .Float<CanvasGroup>(RevealNames.CANVAS_BUTTONS, static (g, a) => g.Alpha = a, (0f, 0f), (0.45f, 0f), (SHOW_TIME, 1f)));
        // Loops to hold the finished pose. It has no keys for the blocker, the banner's scale or
        // the row, and relies on the values Show ended with.
        c.AddState("Shown", Visible(AnimationClip.Create("Shown", 1f, loop: true), stage: true, banner: true, empty: false, buttons: true, done: false, counters: true)
            .Alpha(RevealNames.STAGE_VEIL, (0f, VEIL_ALPHA)));
        // The stage stays active for its veil, so the log has to be switched off by its own path,
        // or it would lie there with no bugs on it.
        c.AddState("Nothing", Visible(AnimationClip.Create("Nothing", SHOW_TIME), stage: true, banner: false, empty: true, buttons: false, done: true, counters: true)
            .Active(RevealNames.CANVAS_BLOCKER, (0f, true))
            .Alpha(RevealNames.STAGE_VEIL, (0f, 0f), (0.3f, VEIL_ALPHA))
            .Active(RevealNames.STAGE_ROW_LOG, (0f, false))
            .Scale(RevealNames.CANVAS_EMPTY_BANNER, TrackInterpolation.Smooth, (0f, Vector2.Zero), (0.3f, new Vector2(1.08f)), (0.42f, Vector2.One)));
        // The buttons' object stays active so that the fade can be seen; the group stops taking
        // clicks once its alpha is down to 0.5.
        c.AddState("Panel", Visible(AnimationClip.Create("Panel", 0.3f), stage: true, banner: true, empty: false, buttons: true, done: false, counters: true)
            .Float<CanvasGroup>(RevealNames.CANVAS_BUTTONS, static (g, a) => { g.Alpha = a; g.BlocksRaycasts = a > 0.5f; }, (0f, 1f), (0.2f, 0f))
            .Alpha(RevealNames.STAGE_VEIL, (0f, VEIL_ALPHA)));
        c.AddTransition("Hidden", "Show").WhenTrigger(CaughtManager.ANIMATOR_TRIGGER_SHOW);
        c.AddTransition("Hidden", "Nothing").WhenTrigger(CaughtManager.ANIMATOR_TRIGGER_NOTHING);
        c.AddTransition("Show", "Shown").WithExitTime(1f);
        // Taken from Show as well as Shown, so a press during the opening does not have to wait
        // for the clip to finish.
        c.AddTransition("Show", "Panel").WhenTrigger(CaughtManager.ANIMATOR_TRIGGER_SHOW_END);
        c.AddTransition("Shown", "Panel").WhenTrigger(CaughtManager.ANIMATOR_TRIGGER_SHOW_END);
        return c;
    }

    /// <summary>
    /// Keys the same switches at time 0 in whichever state calls it, so no state inherits another's
    /// visible parts. The empty flag drives both the banner and its hint. The blocker is left to
    /// the states themselves.
    /// </summary>
    private static AnimationClip Visible(AnimationClip clip, bool stage, bool banner, bool empty, bool buttons, bool done, bool counters) => clip
        .Active(RevealNames.STAGE, (0f, stage))
        .Active(RevealNames.CANVAS_BANNER, (0f, banner))
        .Active(RevealNames.CANVAS_EMPTY_BANNER, (0f, empty))
        .Active(RevealNames.CANVAS_EMPTY_HINT, (0f, empty))
        .Active(RevealNames.CANVAS_BUTTONS, (0f, buttons))
        .Active(RevealNames.CANVAS_DONE_BUTTON, (0f, done))
        .Active(RevealNames.CANVAS_COUNTERS, (0f, counters));

    /// <summary>
    /// Gives the places a first position. RevealArt.ArrangePlaces can move them once the count is
    /// known: its spacing is the smaller of 340 and 1500 / count, so four bugs keep 340 and five
    /// close up to 300.
    /// </summary>
    private static Transform[] Places(Transform stage, string name, int count)
    {
        var places = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var place = new SceneObject($"Place {name} {i}", stage);
            place.Transform.LocalPosition = new Vector2(960 + (i - (count - 1) / 2f) * 340f, RevealArt.FEET_Y);
            places[i] = place.Transform;
        }

        return places;
    }

    private static (Label Money, Label Candies) BuildCounters(RectTransform canvas)
    {
        var counters = SceneObject.CreateUI(RevealNames.COUNTERS, canvas);
        // 470 wide for two cards of 230 with a gap of 10 between them.
        counters.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-30, 14), new Vector2(470, 80), new Vector2(1f, 0f));
        var money = Counter(counters.RectTransform, "Money", BugPanelArt.Coin, 0);
        var candies = Counter(counters.RectTransform, "Candies", BugPanelArt.Candy, 1);
        return (money, candies);
    }

    /// <summary>
    /// The row argument counts sideways: 0 puts the card at x = 0 and 1 at x = 240. The returned
    /// label reads 0 until its text is set.
    /// </summary>
    private static Label Counter(RectTransform parent, string name, Sprite icon, int row)
    {
        var card = GameUI.Card(parent, name);
        card.RectTransform.Place(Vector2.Zero, new Vector2(row * 240f, 0), new Vector2(230, 80));
        // The counters lie over the bug panel, so the card and its icon must not catch clicks
        // meant for what is under them.
        card.RaycastTarget = false;
        var image = SceneObject.CreateUI("Icon", card.RectTransform).AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(60, 60), new Vector2(0f, 0.5f));
        var label = GameUI.Label(card.RectTransform, "0", 42f, TextAlignment.Right, "Value");
        // The icon ends at 14 + 60 = 74, so the inset of 84 leaves 10 before the number's area.
        label.RectTransform.Stretch(84, 4, 22, 8);
        label.VerticalAlignment = VerticalAlignment.Middle;
        return label;
    }
}
