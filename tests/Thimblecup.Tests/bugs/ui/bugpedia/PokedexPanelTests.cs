/*
 * Opens the bugpedia from a test map and checks what it lists and how it closes. A destination
 * made of test species goes to StartMap, OpenPokedexPanel fills the panel from it, and the tests
 * read the entries or send pointer and key input through the platform's script. The panel takes up
 * changes of day or discoveries only when Refresh runs. Closing is checked by button, by a click
 * outside the book and by Escape.
 */
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Bugs;
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Setup;
using Thimblecup.Frame.Inputs;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.Tests.World.Map;
using Thimblecup.Tests.World.Map.Content;
using Thimblecup.World.Map;
using Thimblecup.World.Table;
using static Thimblecup.Tests.World.Map.MapSpecies;

namespace Thimblecup.Tests.Bugs.UI.Bugpedia;

public sealed class PokedexPanelTests : MapTestBase
{
    private static readonly BugDataObject _c1 = Species("c1");
    private static readonly BugDataObject _c2 = Species("c2");
    /// <summary>
    /// Locked until day 6, so it is absent from the book at the start of a run.
    /// </summary>
    private static readonly BugDataObject _late = Species("late", dayLocked: 6);
    private static readonly BugDataObject _u1 = Species("u1", EBugRarity.Uncommon);
    private static readonly BugDataObject _r1 = Species("r1", EBugRarity.Rare);

    /// <summary>
    /// Read from MapManager at each use; StartMap has to run first.
    /// </summary>
    private PokedexPanel Panel => MapManager.PokedexPanel!;

    [Fact]
    public void EntriesFollowTheUnlockedSpeciesByRarityInOrder()
    {
        // Rarities are mixed on purpose, and the late species stands between the two common ones:
        // once unlocked it must appear in that place and not at the end.
        var farm = Destination(EDestinationName.Farm, 1, _u1, _c1, _late, _r1, _c2);
        StartMap(farm);
        MapManager.OpenPokedexPanel(farm);

        Assert.Equal([_c1, _c2], Shown(EBugRarity.Common));
        Assert.Equal([_u1], Shown(EBugRarity.Uncommon));
        Assert.Equal([_r1], Shown(EBugRarity.Rare));

        while (PlayerData.Day < 6)
        {
            PlayerData.NewDay();
        }

        // The new day alone is not enough for the open book, so it is refreshed by hand before the
        // entries are read again.
        Panel.Refresh(farm);
        Assert.Equal([_c1, _late, _c2], Shown(EBugRarity.Common));
    }

    [Fact]
    public void UndiscoveredSpeciesShowASilhouetteUntilTheNextRefreshAfterTheirDiscovery()
    {
        var farm = Destination(EDestinationName.Farm, 1, _c1, _c2);
        StartMap(farm);
        // Discovered before the book opens, so this entry starts with its name and picture while
        // the other stays masked.
        BugsManager.DiscoverBug(_c2.BugSpeciesID);
        MapManager.OpenPokedexPanel(farm);

        var (first, second) = (Panel.Parts.BugsCommon[0], Panel.Parts.BugsCommon[1]);
        Assert.Equal((true, PokedexBug.UNKNOWN_NAME), (first.IsMasked, first.ShownName));
        Assert.Equal((false, "c2 name"), (second.IsMasked, second.ShownName));
        Assert.True(first.Parts.MaskColor.SceneObject.ActiveSelf);
        Assert.False(first.Parts.BugImage.SceneObject.ActiveSelf);

        BugsManager.DiscoverBug(_c1.BugSpeciesID);
        // A discovery made while the book is open does not change an entry already filled; the
        // refresh below unmasks it.
        Assert.True(first.IsMasked);
        Panel.Refresh(farm);
        Assert.Equal((false, "c1 name"), (first.IsMasked, first.ShownName));
        Assert.True(first.Parts.BugImage.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The only species is still locked, so the book opens with no entry in any rarity instead of
    /// staying shut.
    /// </summary>
    [Fact]
    public void APlaceWithNothingUnlockedShowsAnEmptyBook()
    {
        var swamp = Destination(EDestinationName.Swamp, 1, _late);
        StartMap(swamp);
        MapManager.OpenPokedexPanel(swamp);

        Assert.True(Panel.IsOpened);
        Assert.All(Enum.GetValues<EBugRarity>(), r => Assert.Empty(Shown(r)));
    }

    /// <summary>Instant clicks (press and release inside one frame) on the close button, at a slow, a middling and the usual frame rate.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(60)]
    public void EveryInstantClickOnTheCloseButtonClosesTheBook(int framesPerSecond)
    {
        var farm = Destination(EDestinationName.Farm, 1, _c1);
        StartMap(farm);
        Platform.FrameTime = 1f / framesPerSecond;
        var closed = 0;
        const int clicks = 6;
        for (var i = 0; i < clicks; i++)
        {
            MapManager.OpenPokedexPanel(farm);
            // Half a second of frames, but at least two: 30 at sixty frames a second, 5 at ten, 2
            // at one.
            Host.StepFrames(Math.Max(2, framesPerSecond / 2));
            var close = Panel.SceneObject.Transform.Find("Book")!.Find("Close")!.SceneObject.RectTransform;
            Platform.Script.ClickAt(Input.Letterbox.ToScreen(CenterOf(close)));
            // A single step has to take in both press and release, and the book must be closed by
            // its end.
            Host.Step();
            closed += Panel.IsOpened ? 0 : 1;
            // Takes the pointer off the button, so the next round starts with a fresh approach and
            // not with a hover left over.
            Platform.Script.MovePointer(Vector2.Zero);
            Host.StepFrames(Math.Max(2, framesPerSecond / 2));
        }

        Assert.Equal(clicks, closed);
    }

    [Fact]
    public void TheCloseButtonClosesTheBook()
    {
        var farm = Destination(EDestinationName.Farm, 1, _c1);
        StartMap(farm);
        MapManager.OpenPokedexPanel(farm);
        Host.StepFrames(30);
        var close = Panel.SceneObject.Transform.Find("Book")!.Find("Close")!.SceneObject.RectTransform;

        Click(CenterOf(close));
        Assert.False(Panel.IsOpened);
        Assert.False(MapManager.IsPokedexOpened);
    }

    /// <summary>The table's tabs and pause knob beside the open book, and a spot of the table: none takes the click, and the book closes.</summary>
    [Theory]
    [InlineData("Tab FightSetup")]
    [InlineData("Tab Shop")]
    [InlineData(TableHUDNames.PAUSE_BUTTON)]
    [InlineData("table")]
    public void AClickOutsideTheOpenBookClosesItAndReachesNothingUnderIt(string target)
    {
        var farm = Destination(EDestinationName.Farm, 1, _c1);
        StartMap(farm);
        TableHUDBuilder.Build(Map.SceneObject);
        var pressed = new List<string>();
        foreach (var name in new[] { "Tab FightSetup", "Tab Shop", TableHUDNames.PAUSE_BUTTON })
        {
            var button = SceneObject.Find(name)!.GetComponent<Button>()!;
            // The buttons' own actions are removed and replaced by a record of the name, so a
            // click that got through would be noted without changing the table.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => pressed.Add(name));
        }

        MapManager.OpenPokedexPanel(farm);
        Host.StepFrames(30);
        // The table row uses a fixed spot that belongs to no button; the others aim at the middle
        // of the named button, in canvas coordinates that the letterbox then turns into screen
        // ones.
        var point = target == "table" ? new Vector2(1880, 1040) : CenterOf(SceneObject.Find(target)!.RectTransform);

        // At once, inside one frame, as a quick player clicks.
        Platform.Script.ClickAt(Input.Letterbox.ToScreen(point));
        Host.StepFrames(2);

        // Closing the book is not enough: the same click must not also press the button beneath
        // the pointer.
        Assert.Empty(pressed);
        Assert.False(Panel.IsOpened);
        Assert.False(MapManager.IsPokedexOpened);
    }

    [Fact]
    public void AClickOnTheBookItselfLeavesItOpen()
    {
        var farm = Destination(EDestinationName.Farm, 1, _c1);
        StartMap(farm);
        MapManager.OpenPokedexPanel(farm);
        Host.StepFrames(30);

        // The counterpart of the click outside: the middle of the book lies within the panel, so
        // the click must not count as one beside it.
        Click(CenterOf(Panel.SceneObject.Transform.Find("Book")!.SceneObject.RectTransform));

        Assert.True(Panel.IsOpened);
    }

    [Fact]
    public void EscapeClosesTheBook()
    {
        var farm = Destination(EDestinationName.Farm, 1, _c1);
        StartMap(farm);
        MapManager.OpenPokedexPanel(farm);
        Host.StepFrames(30);

        Platform.Script.TapKey(Key.Escape);
        Host.Step();

        Assert.False(Panel.IsOpened);
        Assert.False(MapManager.IsPokedexOpened);
        // The closed book must also leave the stack of modal panels, where it would otherwise
        // still count as the innermost one.
        Assert.Null(ModalPanel.Innermost);
    }

    /// <summary>
    /// Inactive entries are left out, since an entry can exist without being shown; the rest keep
    /// the panel's order, which the tests compare.
    /// </summary>
    private List<BugDataObject> Shown(EBugRarity rarity) =>
        [.. Panel.GetEntries(rarity).Where(e => e.SceneObject.ActiveSelf).Select(e => e.Species!)];
}
