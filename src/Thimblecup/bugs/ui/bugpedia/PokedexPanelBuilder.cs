/*
 * Builds the bugpedia's object tree in code and returns its panel, wired and closed. Build lays
 * out backdrop, book, ribbons, cards and close button, then attaches the animator and hands the
 * finished pieces to PokedexPanel.Wire. From there PokedexPanel drives everything: Refresh fills
 * the title and cards, while Open and Close fire the two triggers that Controller's states listen
 * for. The clips find the book and the backdrop by their BugpediaNames, so those objects must keep
 * these names and stay under the object that carries the animator.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;
using Thimblecup.World.Map;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>
/// Builds the bugpedia over the whole screen: a dimmed backdrop and the field journal with one row of
/// specimen cards per rarity, a close button, and the open and close animation.
/// </summary>
public static class PokedexPanelBuilder
{
    /// <summary>
    /// Both the first key of Open and the last key of Closing use this scale, so the book grows
    /// from the size it shrinks to.
    /// </summary>
    private const float CLOSED_SCALE = 0.9f;
    private const float ROW_TOP = 156f;
    /// <summary>
    /// Rows start at ROW_TOP plus the rarity's number times this step: 156, 392 and 628 for the
    /// values 0, 1 and 2.
    /// </summary>
    private const float ROW_STEP = 236f;
    private const float ENTRY_LEFT = 292f;
    /// <summary>
    /// Cards start at 292, 504, 716, 928 and 1140 in a row of five; a row of three stops at 716.
    /// </summary>
    private const float ENTRY_STEP = 212f;

    private static readonly Vector2 _bookTopLeft = new(260, 110);

    /// <summary>The box an entry's picture and silhouette are fitted into (keeping their aspect), inside the card's window.</summary>
    public static readonly Vector2 PictureSize = new(BugpediaArt.CardSize.X - 44, BugpediaArt.CardSize.Y - 88);

    /// <summary>Above the map and its corner buttons, below the fight set-up screen and dialogues.</summary>
    public const int SORT_ORDER = 50;

    /// <summary>
    /// Title and cards come out blank, so Refresh has to run before the book has a destination to
    /// show. The panel component is added first because the modal panel and the close button need
    /// its methods as callbacks.
    /// </summary>
    public static PokedexPanel Build(Transform parent)
    {
        var root = MapWidgets.Full(parent, "Bugpedia");
        var panel = root.SceneObject.AddComponent<PokedexPanel>();

        // Drawn and hit-tested above the screen it opens from, the corner buttons included.
        var layer = root.SceneObject.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = SORT_ORDER;

        var dim = SceneObject.CreateUI(BugpediaNames.DIM, root).AddComponent<Image>();
        dim.Color = new Color(0.08f, 0.05f, 0.03f, 0.5f);
        dim.RectTransform.Stretch();
        // The clips fade the backdrop through this group's alpha; the book gets one for the same
        // reason.
        dim.SceneObject.AddComponent<CanvasGroup>();
        // PokedexPanel looks this component up on its own object to mark itself open or closed, so
        // it belongs on the root and not on the book.
        root.SceneObject.AddComponent<ModalPanel>().Configure(panel.Close, dim.SceneObject);

        var size = BugpediaArt.BookSize + new Vector2(24);
        var book = MapWidgets.Group(root, BugpediaNames.BOOK, _bookTopLeft, size, MapWidgets.Center);
        book.SceneObject.AddComponent<CanvasGroup>();
        var cover = MapWidgets.Picture(book, "Cover", MapArtCache.BugpediaBook, Vector2.Zero, size);
        cover.RaycastTarget = true;

        // The title starts at the first card's left edge and spans five card steps, 5 * 212 = 1060
        // units.
        var title = MapWidgets.Text(book, "Title", "", new Vector2(ENTRY_LEFT, 64), new Vector2(ENTRY_STEP * PokedexPanel.COMMON_ENTRIES, 84), 58f);
        title.Color = GameColors.Ink;
        MapWidgets.Picture(book, "Title Book", MapArtCache.Book, new Vector2(96, 62), new Vector2(96, 96));

        var rows = new Dictionary<EBugRarity, PokedexBug[]>();
        foreach (var rarity in Enum.GetValues<EBugRarity>())
        {
            // The enum's numeric value picks the row, so renumbering the rarities would move the
            // rows on the page.
            var y = ROW_TOP + (int)rarity * ROW_STEP;
            BuildRibbon(book, rarity, new Vector2(46, y + 70));
            // The panel's own count sizes the row, which keeps the cards built here equal to the
            // number a destination may list: five, five and three.
            var entries = new PokedexBug[PokedexPanel.GetEntryCount(rarity)];
            for (var i = 0; i < entries.Length; i++)
            {
                entries[i] = BuildEntry(book, rarity, new Vector2(ENTRY_LEFT + i * ENTRY_STEP, y));
            }

            rows[rarity] = entries;
        }

        var close = MapWidgets.Picture(book, "Close", MapArtCache.Close, new Vector2(size.X - 96, 6), new Vector2(80, 80));
        close.RaycastTarget = true;
        var closeButton = close.SceneObject.AddComponent<Button>();
        closeButton.TargetGraphic = close;
        closeButton.OnClick.AddListener(panel.OnCloseButtonClicked);
        close.SceneObject.AddComponent<ClickedAudio>().ForButton(closeButton);
        FocusRing.Add(closeButton, margin: 4f);

        // While the book is open its close mark is the only control: the arrows stay on it.
        closeButton.Navigation = Navigation.Explicit();

        var animator = root.SceneObject.AddComponent<Animator>();
        // Unscaled time lets the book open and close even while game time is slowed or stopped.
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.Controller = Controller();
        // Wiring waits until every piece exists; before it, Refresh, Open and Close would throw on
        // reading Parts.
        panel.Wire(new PokedexPanelParts
        {
            TitleText = title,
            BugsCommon = rows[EBugRarity.Common],
            BugsUncommon = rows[EBugRarity.Uncommon],
            BugsRare = rows[EBugRarity.Rare],
            Animator = animator,
            CloseButton = closeButton,
        });
        return panel;
    }

    private static void BuildRibbon(Transform book, EBugRarity rarity, Vector2 topLeft)
    {
        var ribbon = MapWidgets.Picture(book, $"Ribbon {rarity}", MapArtCache.BugpediaRibbon(rarity), topLeft, BugpediaArt.RibbonSize + new Vector2(8));
        MapWidgets.Picture(ribbon.RectTransform, "Gem", MapArtCache.Gem(rarity), new Vector2(20, 12), new Vector2(44, 44));
        // The enum member's name is itself the text to translate, so renaming a rarity changes
        // what is looked up. This happens once, while the ribbon is built.
        var label = MapWidgets.Text(ribbon.RectTransform, "Label", GameUI.Bold(TranslatorUtils.Translate(rarity.ToString())), new Vector2(62, 8), new Vector2(118, 52), 26f);
        label.Color = GameColors.Cream;
    }

    private static PokedexBug BuildEntry(Transform book, EBugRarity rarity, Vector2 topLeft)
    {
        var cardSize = BugpediaArt.CardSize + new Vector2(10);
        var card = MapWidgets.Picture(book, $"Entry {rarity}", MapArtCache.BugpediaCard(rarity), topLeft, cardSize, MapWidgets.Center);
        var entry = card.SceneObject.AddComponent<PokedexBug>();
        var window = new Vector2(14, 14);
        // The window ends at CardSize.Y - 58, two units above the name's box, which starts at
        // CardSize.Y - 56.
        var windowSize = new Vector2(BugpediaArt.CardSize.X - 28, BugpediaArt.CardSize.Y - 72);

        var maskColor = MapWidgets.Picture(card.RectTransform, "Mask Color", null, window + new Vector2(3), windowSize - new Vector2(6));
        maskColor.Color = MapPalette.Darker(MapPalette.Pale(MapPalette.ForRarity(rarity), 0.5f), 0.25f).WithAlpha(0.55f);
        // Picture and silhouette share one position, size and aspect rule, so a silhouette lies
        // exactly over its picture. The inset of 8 on each side turns the window's -28 and -72
        // into PictureSize's -44 and -88. Neither has a sprite until a species is shown.
        var picture = MapWidgets.Picture(card.RectTransform, "Picture", null, window + new Vector2(8), PictureSize);
        picture.PreserveAspect = true;
        var mask = MapWidgets.Picture(card.RectTransform, "Mask", null, window + new Vector2(8), PictureSize);
        mask.PreserveAspect = true;
        var name = MapWidgets.Text(card.RectTransform, "Name", "", new Vector2(10, BugpediaArt.CardSize.Y - 56), new Vector2(BugpediaArt.CardSize.X - 20, 44), 24f);
        name.Color = GameColors.Ink;
        name.AutoSize = true;
        name.MinFontSize = 20f;
        name.MaxFontSize = 24f;

        entry.Wire(new PokedexBugParts { BugImage = picture, Mask = mask, MaskColor = maskColor, NameText = name });
        // The number comes from the card's place, so neighbours get different ones: 2.756 apart
        // along a row and 1.652 apart between rows.
        card.SceneObject.AddComponent<EntryIdle>().Setup(topLeft.X * 0.013f + topLeft.Y * 0.007f);
        return entry;
    }

    /// <summary>
    /// Closed is the resting state and switches book and backdrop off. Either trigger works from
    /// any state, so closing halfway through the opening goes straight to Closing.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Bugpedia");
        controller.AddState("Closed", AnimationClip.Create("Closed", 0.01f).Active(BugpediaNames.BOOK, (0f, false)).Active(BugpediaNames.DIM, (0f, false)));
        controller.AddState("Open", AnimationClip.Create("Open", 0.28f)
            .Active(BugpediaNames.BOOK, (0f, true)).Active(BugpediaNames.DIM, (0f, true))
            .Scale(BugpediaNames.BOOK, TrackInterpolation.Linear, (0f, new Vector2(CLOSED_SCALE)), (0.18f, new Vector2(1.02f)), (0.28f, Vector2.One))
            .Float<CanvasGroup>(BugpediaNames.BOOK, (g, v) => g.Alpha = v, (0f, 0f), (0.14f, 1f))
            .Float<CanvasGroup>(BugpediaNames.DIM, (g, v) => g.Alpha = v, (0f, 0f), (0.2f, 1f)));
        // This clip only shrinks and fades; it leaves both objects active, since switching them
        // off at its start would hide the animation.
        controller.AddState("Closing", AnimationClip.Create("Closing", 0.16f)
            .Scale(BugpediaNames.BOOK, (0f, Vector2.One), (0.16f, new Vector2(CLOSED_SCALE)))
            .Float<CanvasGroup>(BugpediaNames.BOOK, (g, v) => g.Alpha = v, (0f, 1f), (0.16f, 0f))
            .Float<CanvasGroup>(BugpediaNames.DIM, (g, v) => g.Alpha = v, (0f, 1f), (0.16f, 0f)));
        controller.SetDefaultState("Closed");
        controller.AddAnyStateTransition("Open").WhenTrigger(PokedexPanel.ANIMATOR_TRIGGER_OPEN);
        controller.AddAnyStateTransition("Closing").WhenTrigger(PokedexPanel.ANIMATOR_TRIGGER_CLOSE);
        // At the end of the fade this leads on to Closed, which does the switching off. Without it
        // the faded book would stay active over the map.
        controller.AddTransition("Closing", "Closed").WithExitTime(1f);
        return controller;
    }
}
