/*
 * Drives the map screen with pointer clicks and direct handler calls, checking reachability by
 * boots level, discovery counts, which card is open and what the go button starts. A test first
 * builds the scene with StartMap and then finds its places with Place. Boots or days changed
 * afterwards show only after MapManager.Refresh, which SetBoots calls itself. Tests that click
 * inside a card step 30 frames after opening it, so that the opening has run before positions are
 * read.
 */
using Thimblecup.Audio;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Bugs;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Map;
using static Thimblecup.Tests.World.Map.MapSpecies;

namespace Thimblecup.Tests.World.Map;

public sealed class MapDestinationTests : MapTestBase
{
    /// <summary>
    /// One species per rarity, unlocked from day 1, so these give a panel a total of 1 for each
    /// rarity.
    /// </summary>
    private static readonly BugDataObject _common = Species("c1");
    private static readonly BugDataObject _uncommon = Species("u1", EBugRarity.Uncommon);
    private static readonly BugDataObject _rare = Species("r1", EBugRarity.Rare);

    /// <summary>
    /// Required boots rise from 1 to 4 in this order, so boots at level 2 reach Farm and Lake only.
    /// The places share the same three species, and StartMap drops the repeats before it registers
    /// them.
    /// </summary>
    private void StartFourPlaces() => StartMap(
        Destination(EDestinationName.Farm, 1, _common, _uncommon, _rare),
        Destination(EDestinationName.Lake, 2, _common, _uncommon, _rare),
        Destination(EDestinationName.Forest, 3, _common, _uncommon, _rare),
        Destination(EDestinationName.Swamp, 4, _common, _uncommon, _rare));

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(3, 2, true)]
    [InlineData(3, 4, false)]
    public void ReachabilityFollowsTheBoots(int boots, int required, bool reachable)
    {
        // The map has to exist before SetBoots, which ends by redrawing it. Reachable means boots
        // at or above the requirement: 1 against 1 passes, 3 against 4 does not.
        StartMap(Destination(EDestinationName.Lake, required, _common));
        SetBoots(boots);
        var lake = Place(EDestinationName.Lake);
        var panel = lake.InfoPanel!;

        Assert.Equal(reachable, lake.Parts.IconAccessible.ActiveSelf);
        Assert.Equal(!reachable, lake.Parts.IconNotAccessible.ActiveSelf);
        Assert.Equal($"lvl {required}", panel.Parts.BootsLevelText.Text);
        Assert.Equal(reachable ? MapPalette.TextPositive : MapPalette.TextNegative, panel.Parts.BootsLevelText.Color);
        Assert.Equal(reachable, panel.Parts.BootsOk.ActiveSelf);
        Assert.Equal(!reachable, panel.Parts.BootsNotOk.ActiveSelf);
        Assert.Equal(reachable, panel.ButtonGo!.Interactable);
    }

    [Fact]
    public void AnOutOfReachPlaceStillOpensItsCardAndItsBugpedia()
    {
        StartFourPlaces();
        var swamp = Place(EDestinationName.Swamp);
        // The starting boots fall short of the level 4 that Swamp needs, but only its go button is
        // locked; the place itself and its bugpedia button must still answer.
        Click(CenterOf(swamp.SceneObject.RectTransform));
        Assert.True(swamp.IsOpen);
        Host.StepFrames(30);

        Click(CenterOf(swamp.InfoPanel!.ButtonPokedex!.RectTransform));
        Assert.True(MapManager.IsPokedexOpened);
        Assert.Equal("Swamp", MapManager.PokedexPanel!.Parts.TitleText.Text);
    }

    [Fact]
    public void CountsFollowTheDayAndTheDiscoveries()
    {
        var later = Species("c6", dayLocked: 6);
        StartMap(Destination(EDestinationName.Farm, 1, _common, later, _uncommon, _rare));
        var panel = Place(EDestinationName.Farm).InfoPanel!;
        // The species c6 is Common but locked until day 6, so the total is 1 and not 2.
        Assert.Equal("0/1", panel.GetDiscoveredCount(EBugRarity.Common)!.Text);

        // A discovery made while the species is locked must not show yet: Common stays at 0/1,
        // while the unlocked rare species moves to 1/1.
        BugsManager.DiscoverBug(later.BugSpeciesID);
        BugsManager.DiscoverBug(_rare.BugSpeciesID);
        MapManager.Refresh();
        Assert.Equal("0/1", panel.GetDiscoveredCount(EBugRarity.Common)!.Text);
        Assert.Equal("0/1", panel.GetDiscoveredCount(EBugRarity.Uncommon)!.Text);
        Assert.Equal("1/1", panel.GetDiscoveredCount(EBugRarity.Rare)!.Text);

        // The lock opens on day 6 itself. The count then reads 1/2, because c6 was discovered
        // earlier and c1 still is not.
        while (PlayerData.Day < 6)
        {
            PlayerData.NewDay();
        }

        MapManager.Refresh();
        Assert.Equal("1/2", panel.GetDiscoveredCount(EBugRarity.Common)!.Text);
    }

    [Fact]
    public void OpeningOnePlaceClosesTheOther()
    {
        StartFourPlaces();
        var farm = Place(EDestinationName.Farm);
        var forest = Place(EDestinationName.Forest);

        Click(CenterOf(farm.SceneObject.RectTransform));
        Assert.True(farm.IsOpen);
        // The animator flag is checked beside IsOpen because the two could drift apart and leave a
        // closed card drawn as open.
        Assert.True(farm.Parts.Animator.GetBool(MapDestination.ANIMATOR_BOOL_OPEN));

        Click(CenterOf(forest.SceneObject.RectTransform));
        Assert.True(forest.IsOpen);
        Assert.False(farm.IsOpen);
        Assert.False(farm.Parts.Animator.GetBool(MapDestination.ANIMATOR_BOOL_OPEN));
    }

    [Fact]
    public void APressOutsideTheCardClosesItUnlessTheBugpediaIsOpen()
    {
        StartFourPlaces();
        var farm = Place(EDestinationName.Farm);
        Click(CenterOf(farm.SceneObject.RectTransform));
        Host.StepFrames(30);
        var card = farm.Parts.InfoTransform;

        // The title lies inside the card, so this press does not count as one outside it.
        Click(CenterOf(farm.InfoPanel!.Parts.TitleText.RectTransform));
        Assert.True(farm.IsOpen);

        MapManager.OpenPokedexPanel(farm.DestinationDataObject!);
        // This point is 200 units left of the card, yet the open bugpedia keeps the card from
        // closing.
        Click(new(card.WorldRect.X - 200, card.WorldRect.Y + 10));
        Assert.True(farm.IsOpen);

        MapManager.PokedexPanel!.Close();
        // With the bugpedia closed, a press outside takes effect again.
        Click(new(card.WorldRect.XMax + 150, card.WorldRect.YMax + 40));
        Assert.False(farm.IsOpen);
    }

    [Fact]
    public void GoChoosesTheDestinationAndAsksForTheCaptureOnce()
    {
        StartFourPlaces();
        // Boots at 2 make Lake reachable too, so when its call is ignored below, the cause is the
        // load under way and not the boots.
        SetBoots(2);
        var farm = Place(EDestinationName.Farm);
        var lake = Place(EDestinationName.Lake);

        farm.OnGoButtonClicked();
        Assert.True(SceneTransitionManager.IsLoading);
        Assert.Same(farm.DestinationDataObject, DestinationChoice.DestinationDataObject);

        // The first call fixed the choice. Neither another place nor a repeat of the same one may
        // replace it or log a warning about a second load.
        lake.OnGoButtonClicked();
        farm.OnGoButtonClicked();
        Assert.Same(farm.DestinationDataObject, DestinationChoice.DestinationDataObject);
        Assert.Equal(0, CountLogged(LogLevel.Warning, "already loading"));

        Host.StepUntil(() => !SceneTransitionManager.IsLoading);
        Assert.Equal(SceneTransitionManager.SCENE_CAPTURE, SceneTransitionManager.CurrentScene);
    }

    [Fact]
    public void TheGoButtonOfAnOutOfReachPlaceDoesNothingWhenClicked()
    {
        StartFourPlaces();
        var lake = Place(EDestinationName.Lake);
        Click(CenterOf(lake.SceneObject.RectTransform));
        Host.StepFrames(30);
        // The button is not interactable, so the click must neither start a load nor record a
        // choice.
        Click(CenterOf(lake.InfoPanel!.ButtonGo!.RectTransform));

        Assert.False(SceneTransitionManager.IsLoading);
        Assert.Null(DestinationChoice.DestinationDataObject);
    }

    [Fact]
    public void GoCalledDirectlyOutOfReachIsRefused()
    {
        StartFourPlaces();
        SetBoots(2);

        // A direct call bypasses the button's Interactable flag, so the handler has to compare the
        // boots itself: 2 against the 3 that Forest needs. The refusal is heard as one sound.
        Place(EDestinationName.Forest).OnGoButtonClicked();

        Assert.False(SceneTransitionManager.IsLoading);
        Assert.Null(DestinationChoice.DestinationDataObject);
        Assert.Equal(1, CountSounds(ESoundName.ImpossibleAction));
    }
}
