/*
 * Builds the canvas that holds the two start banners and the end screen, and gives the finished
 * pieces to a FightStartEndManager. The manager is created early because the panels' buttons need
 * its click handlers, but it is wired last, once everything it receives exists. Panel makes the
 * common frame for both outcomes, and Build then adds the rewards and badge to the win side and a
 * line of text to the lose side. The object names come from FightNames because the clips in
 * FightStartEndAnimations look objects up by them.
 */
using System.Numerics;
using Thimblecup.Art.Motion;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Scene.Hud;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// Builds the start banners and the end screens on their own canvas over the HUD: "Ready?" and "Go!", the win
/// panel (the opponent's ouch face, the rewards, the badge) and the lose panel (the opponent's attack face).
/// </summary>
public static class FightStartEndBuilder
{
    /// <summary>
    /// Above the cards canvas, whose order is 20, so an end screen covers the hand.
    /// </summary>
    public const int CANVAS_SORT_ORDER = 30;

    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    public static FightStartEndManager Build(Transform parent)
    {
        var canvasObj = SceneObject.CreateUI(FightNames.START_END_CANVAS, parent);
        canvasObj.RectTransform.Stretch();
        canvasObj.AddComponent<Canvas>().SortOrder = CANVAS_SORT_ORDER;
        var canvas = canvasObj.RectTransform;
        // Both banners start inactive, so neither is seen until it is switched on.
        var ready = Banner(canvas, FightNames.READY, FightEndTexts.Ready, false);
        var go = Banner(canvas, FightNames.GO, FightEndTexts.Go, true);

        var root = SceneObject.CreateUI(FightNames.END_SCREEN, canvas);
        root.RectTransform.Stretch();
        // Sits on the same object as the Animator added below, whose clip events name this
        // manager's methods.
        var manager = root.AddComponent<FightStartEndManager>();
        var shade = SceneObject.CreateUI(FightNames.SHADE, root.RectTransform);
        shade.RectTransform.Stretch();
        // The entrance clips fade the shade through this group's alpha. The colour's own 0.6 stays
        // fixed, so the arena remains partly visible at full fade.
        shade.AddComponent<CanvasGroup>();
        var shadeImage = shade.AddComponent<Image>();
        shadeImage.Color = new Color(0.09f, 0.05f, 0.03f, 0.6f);

        var money = new List<Label>();
        var candies = new List<Label>();
        // Both Panel calls add to this one list, so it ends up with two tags, the win panel's
        // first.
        var bossTags = new List<SceneObject>();
        var win = Panel(root.RectTransform, FightNames.WIN_PANEL, true, FightEndTexts.Win, manager.OnButtonEndWinClicked, FightNames.BUTTON_END_WIN, out var winButton, out var sadFace, bossTags);
        Rewards(win, money, candies);
        var badge = SceneObject.CreateUI(FightNames.BADGE, win);
        badge.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-40, 150), new Vector2(260, 330), new Vector2(1f, 0f));
        // The picture and the empty text below are only starting contents. Both go to the manager
        // as BadgeImage and BadgeText, so the badge can be filled in without rebuilding the panel.
        var badgeImage = Picture(badge.RectTransform, FightArtCache.Badge(1), "Picture");
        badgeImage.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(180, 216), new Vector2(0.5f, 0f));
        badgeImage.PreserveAspect = true;
        var badgeText = GameUI.Label(badge.RectTransform, "", 26f, TextAlignment.Center, "Text");
        badgeText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 220), new Vector2(260, 100), new Vector2(0.5f, 0f));
        badgeText.WordWrap = true;
        badgeText.Color = GameColors.Ink;

        var lose = Panel(root.RectTransform, FightNames.LOSE_PANEL, false, FightEndTexts.Lose, manager.OnButtonEndLoseClicked, FightNames.BUTTON_END_LOSE, out var loseButton, out var happyFace, bossTags);
        // Belongs to the lose panel only; the win panel uses the same area for its rewards.
        var loseLine = GameUI.Label(lose, FightEndTexts.LoseLine, 32f, TextAlignment.Center, "Line");
        loseLine.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(140, 260), new Vector2(520, 140), new Vector2(0.5f, 0f));
        loseLine.WordWrap = true;
        loseLine.Color = GameColors.Ink;

        // The animator goes last so its first pose finds every object it drives.
        var animator = root.AddComponent<Animator>();
        animator.Controller = FightStartEndAnimations.EndScreen;
        // The banner times are not set here, so they keep the defaults of FightStartEndParts: 3
        // seconds for ready and 1 for go.
        manager.Wire(new FightStartEndParts
        {
            Ready = ready,
            Go = go,
            Animator = animator,
            RewardMoneyTexts = money,
            RewardCandiesTexts = candies,
            FacesSad = [sadFace],
            FaceHappy = happyFace,
            PlayerBossFaces = bossTags,
            BadgeImage = badgeImage,
            BadgeText = badgeText,
            WinButton = winButton,
            LoseButton = loseButton,
        });
        return manager;
    }

    private static SceneObject Banner(RectTransform canvas, string name, string text, bool isGo)
    {
        var root = SceneObject.CreateUI(name, canvas);
        root.RectTransform.Place(_centre, new Vector2(0, -120), new Vector2(900, 300));
        // Lets clicks through to what lies below, even though the banner covers the middle of the
        // screen.
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Picture(root.RectTransform, FightArtCache.Banner(isGo), "Burst").RectTransform.Stretch();
        var label = FightHudBuilder.Lettering(root.RectTransform, "Text", isGo ? 150f : 120f);
        label.Text = GameUI.Bold(text);
        // Relies on Lettering having put a TextOutline on the label. Without one this line throws
        // while the screen is being built.
        label.SceneObject.GetComponent<TextOutline>()!.Width = 6f;
        root.AddComponent<BannerPop>();
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes everything the two outcomes share. isWin chooses the burst, the ribbon colour and the
    /// face's name, while the caller supplies the title and the click handler. The button and face
    /// come back as out parameters, and the boss tag is added to the caller's list.
    /// </summary>
    private static RectTransform Panel(RectTransform parent, string name, bool isWin, string title, Action onConfirm, string buttonName,
        out Button button, out Image face, List<SceneObject> bossTags)
    {
        var panelObj = SceneObject.CreateUI(name, parent);
        panelObj.RectTransform.Place(_centre, new Vector2(0, 10), new Vector2(1000, 700));
        // Needed by the entrance and Stop clips, which fade the panel through a CanvasGroup on
        // this very object.
        panelObj.AddComponent<CanvasGroup>();
        var p = panelObj.RectTransform;
        var burst = Picture(p, FightArtCache.EndBurst(isWin), "Burst");
        burst.RectTransform.Place(new Vector2(0.25f, 0.45f), Vector2.Zero, new Vector2(700, 700));
        burst.SceneObject.AddComponent<SteadySpin>().Speed = 8f;
        var paper = GameUI.Panel(p, "Paper");
        paper.RectTransform.Place(_centre, new Vector2(0, 30), new Vector2(1000, 620));
        paper.RaycastTarget = false;
        GameUI.Banner(p, GameUI.Bold(title), isWin ? GameColors.Leaf : GameColors.Berry, out _, 760f, "Title Ribbon")
            .RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, -30), new Vector2(760, GameUI.RIBBON_HEIGHT), new Vector2(0.5f, 0f));

        var frame = Picture(p, FightArtCache.PortraitFrame(false, false), "Opponent Frame");
        frame.RectTransform.Place(new Vector2(0f, 0f), new Vector2(60, 170), new Vector2(250, 250), Vector2.Zero);
        // Starts with the modifier back as its sprite. The image is handed out so that it reaches
        // the manager, as FacesSad from the win panel and FaceHappy from the lose panel.
        face = Picture(frame.RectTransform, FightArtCache.ModifierBack, isWin ? "Face Sad" : "Face Happy");
        face.RectTransform.Place(_centre, new Vector2(0, -2), new Vector2(204, 204));
        face.PreserveAspect = true;

        var boss = Picture(p, GameSkin.Ribbon, "Boss Tag");
        boss.Type = ImageType.Sliced;
        boss.Color = Color.Hex("#5a3a7a");
        boss.RectTransform.Place(new Vector2(0f, 0f), new Vector2(40, 400), new Vector2(290, 96), Vector2.Zero);
        var bossText = FightHudBuilder.Lettering(boss.RectTransform, "Text", 32f);
        bossText.Text = GameUI.Bold(FightEndTexts.Boss);
        bossText.RectTransform.Stretch(40, 8, 40, 30);
        // The tag is built active on every panel. Hiding it outside boss fights is up to whoever
        // uses PlayerBossFaces.
        bossTags.Add(boss.SceneObject);

        // The handler is attached here, and the button is also handed out so the manager can
        // control it directly.
        button = GameUI.WoodButton(p, FightEndTexts.Continue, onConfirm, buttonName);
        button.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(340, 116), _centre);
        return p;
    }

    /// <summary>
    /// Adds one label to each list instead of returning them, as the manager takes lists of reward
    /// texts. The rows start at 250 and 340, so rows 80 high leave a gap of 10, and the caption
    /// ends at 240, just above the first.
    /// </summary>
    private static void Rewards(RectTransform panel, List<Label> money, List<Label> candies)
    {
        var caption = GameUI.Label(panel, GameUI.Bold(FightEndTexts.Rewards), 34f, TextAlignment.Left, "Rewards Caption");
        caption.RectTransform.Place(Vector2.Zero, new Vector2(350, 190), new Vector2(300, 50), Vector2.Zero);
        caption.Color = GameColors.Ink;
        money.Add(RewardRow(panel, BugPanelArt.Coin, "Money", new Vector2(350, 250)));
        candies.Add(RewardRow(panel, BugPanelArt.Candy, "Candies", new Vector2(350, 340)));
    }

    /// <summary>
    /// Returns only the number's label, since the icon never changes. The number starts 20 pixels
    /// after the 76 wide icon and ends at 296, inside the row's 300.
    /// </summary>
    private static Label RewardRow(RectTransform panel, Sprite icon, string name, Vector2 position)
    {
        var row = SceneObject.CreateUI(name, panel);
        row.RectTransform.Place(Vector2.Zero, position, new Vector2(300, 80), Vector2.Zero);
        Picture(row.RectTransform, icon, "Icon").RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(76, 76), Vector2.Zero);
        var value = GameUI.Label(row.RectTransform, "0", 52f, TextAlignment.Left, "Value");
        value.RectTransform.Place(Vector2.Zero, new Vector2(96, 6), new Vector2(200, 70), Vector2.Zero);
        value.Color = GameColors.Ink;
        return value;
    }

    /// <summary>
    /// Turns off raycasts, so pictures lying over or near a button do not catch its clicks.
    /// </summary>
    private static Image Picture(Transform parent, Sprite sprite, string name)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
