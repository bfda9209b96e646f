/*
 * Runs the terrarium screen in a small registered scene and checks how favourites are placed,
 * patted, left and played by the bot. The constructor loads the scene, whose build callback fills
 * the manager field that the tests read through Parts. Most tests then catch bugs into the shared
 * collection, open the terrarium through its static methods and drive it with a scripted pointer,
 * keys or gamepad. Bugs have to be caught before Open, since opening is what arranges them.
 */
using Thimblecup.World.Achievements;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Terrarium;
using Thimblecup.Dev.Autoplay;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Seams;
using Thimblecup.Scenes;
using Thimblecup.World.Map;
using Thimblecup.World.Table;

namespace Thimblecup.Tests.Bugs.UI.Terrarium;

public sealed class TerrariumUIManagerTests : GameTestBase
{
    private const string SCENE = "Test - Terrarium";

    /// <summary>
    /// Placements takes these from the front by count, so a row can ask for at most seven plain and
    /// four fighter species. The split must match IsTerrariumFighter, or the expected sparring
    /// counts go wrong.
    /// </summary>
    private static readonly string[] _plainGround = ["acorn-snoot", "buttonbug", "mudball-roller", "bark-hopper", "bubble-hopper", "clover-hopper", "thorncap"];
    private static readonly string[] _fighterGround = ["pumpkin-knight", "oakhorn", "haystack-mantis", "leafcloak"];

    /// <summary>
    /// Assigned inside the scene's build callback, so it is null until the constructor has loaded
    /// the scene.
    /// </summary>
    private TerrariumUIManager _manager = null!;

    public TerrariumUIManagerTests()
    {
        // The scene kit brings the persistent managers with their own parameter holders.
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        // Both switches are static and are set before the scene is loaded, because the build
        // callback creates the screen.
        MapArtCache.PlainArt = true;
        TerrariumArt.PlainArt = true;
        // Registering only stores the callback; it runs once LoadSceneAsync below has been asked
        // for the same name.
        SceneManager.Register(SCENE, _ =>
        {
            var managers = SceneKit.Begin(SceneLooks.Map, isGameScene: true);
            _manager = TerrariumScreenBuilder.Build(SceneKit.Canvas().Transform);
            managers.AddComponent<TableHUDManager>();
        });
        SceneManager.LoadSceneAsync(SCENE);
        // The load is asynchronous, so frames must pass before _manager and the table can be used
        // by a test.
        Host.StepFrames(2);
    }

    private TerrariumParts Parts => _manager.Parts;

    private TestPointer Pointer => new(Host, Platform);

    /// <summary>
    /// The order is fixed as sparring, ground, water, air. Arrangement compares places by this
    /// order, and the mouse test takes the first filled one from it.
    /// </summary>
    private IEnumerable<TerrariumSpot> AllSpots => Parts.SpotsFight.Concat(Parts.SpotsGround).Concat(Parts.SpotsWater).Concat(Parts.SpotsAir);

    /// <summary>
    /// The ground count includes the sparring places. With 5 plain and 3 fighter species, eight
    /// bugs want ground: two spar, five more find a place, and one stays out, giving "7 / 7". With
    /// 6 water bugs, four fill the places and two stay out, giving "4 / 4".
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, string, string, string> Placements() => new()
    {
        // case, plain ground, fighter-species ground, water, air favourites; fighter species on the sparring places; the three counts
        { "five on the ground: nobody spars", 5, 0, 0, 0, 0, "5 / 7", "0 / 4", "0 / 6" },
        { "six without fighter species: two of them spar", 6, 0, 0, 0, 0, "6 / 7", "0 / 4", "0 / 6" },
        { "six with one fighter species: it spars with a filler", 5, 1, 0, 0, 1, "6 / 7", "0 / 4", "0 / 6" },
        { "eight with three fighter species: two of them spar, one bug left out", 5, 3, 0, 0, 2, "7 / 7", "0 / 4", "0 / 6" },
        { "more water bugs than lily pads", 0, 0, 6, 2, 0, "0 / 7", "4 / 4", "2 / 6" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void OpeningPlacesEachFavouriteByItsHabitat_AndCountsThePlacesTaken(string @case, int plain, int fighters, int water, int air, int fightersSparring, string groundText, string waterText, string airText)
    {
        // Catch adds its bugs to the collection as it runs, so this set is only the record of what
        // may be shown. Repeating an id generates a separate bug for each entry, which is how one
        // species can overfill a habitat.
        var favourites = Catch(_plainGround.Take(plain).Concat(_fighterGround.Take(fighters)), favourite: true)
            .Concat(Catch(Enumerable.Repeat("pebble-crab", water), favourite: true))
            .Concat(Catch(Enumerable.Repeat("honeydrop", air), favourite: true))
            .ToHashSet();
        // These share the collection with the favourites but are not marked, so any of them on
        // show means the favourite filter failed.
        var strangers = Catch(["thorncap", "tophat-hermit", "reed-darner", "gloom-mantis"], favourite: false);

        TerrariumUIManager.Open();

        var shown = AllSpots.Select(s => s.BugData).OfType<BugData>().ToList();
        Assert.True(shown.All(favourites.Contains), @case);
        Assert.Empty(shown.Intersect(strangers));
        // No bug may take two places, which could happen if one chosen to spar were also left
        // among the ground bugs.
        Assert.Equal(shown.Count, shown.Distinct().Count());
        var sparring = Parts.SpotsFight.Select(s => s.BugData).OfType<BugData>().ToList();
        // Sparring is all or nothing: either both places are filled or neither. The rows test both
        // sides of the threshold, with five ground bugs giving 0 and six giving 2.
        Assert.Equal(plain + fighters > TerrariumUIManager.FIGHTERS_THRESHOLD ? 2 : 0, sparring.Count);
        Assert.Equal(fightersSparring, sparring.Count(b => b.DataObject.IsTerrariumFighter));
        // Sparring places draw on ground bugs as well, fillers included, so they are checked
        // together with the ground places.
        Assert.All(Parts.SpotsGround.Concat(Parts.SpotsFight).Select(s => s.BugData).OfType<BugData>(), b => Assert.Equal(ETerrariumSpotType.Ground, b.DataObject.TerrariumSpotType));
        Assert.All(Parts.SpotsWater.Select(s => s.BugData).OfType<BugData>(), b => Assert.Equal(ETerrariumSpotType.Water, b.DataObject.TerrariumSpotType));
        Assert.Equal((groundText, waterText, airText), (Parts.TextGround.Text, Parts.TextWater.Text, Parts.TextAir.Text));

        // Every bug shown is a figure playing its place's loop, with the tank's shadow, and can be patted.
        Host.StepFrames(2);
        Assert.All(AllSpots.Where(s => s.BugData != null), s =>
        {
            Assert.Equal($"Terrarium{s.AnimationNumber}", s.Figure!.Animator.CurrentStateName);
            Assert.Equal(UIParams.TerrariumShadow, s.Figure.Shadow.Color);
            Assert.True(s.Clickable is { IsActiveAndEnabled: true });
        });
    }

    [Fact]
    public void ReopeningRearrangesTheBugs_AndClosingEmptiesEveryPlace()
    {
        // Eleven ground favourites compete for seven places, which leaves so many arrangements
        // that the same one twice in a row is very unlikely. With few bugs the NotEqual checks
        // below could fail by chance.
        Catch(_plainGround.Concat(_fighterGround), favourite: true);
        Catch(["honeydrop", "reed-darner", "meadow-flutter", "barn-buzzer", "bogbottle"], favourite: true);
        TerrariumUIManager.Open();
        var first = Arrangement();

        TerrariumUIManager.Close();
        Host.Step();

        Assert.False(TerrariumUIManager.IsOpen);
        Assert.False(Parts.Canvas.ActiveSelf);
        Assert.All(AllSpots, s => Assert.Null(s.BugData));
        Assert.All(AllSpots, s => Assert.Empty(s.Parts.Figures.Children));
        Assert.Equal(0, _manager.GroundCount + _manager.AirCount + _manager.WaterCount);

        TerrariumUIManager.Open();
        var second = Arrangement();
        Assert.NotEqual(first, second);
        // An entry ending in a dash is an empty place. Which bugs appear may change between
        // openings, but the number of filled places may not.
        Assert.Equal(first.Count(a => !a.EndsWith('-')), second.Count(a => !a.EndsWith('-')));

        // The info panel's shuffle arranges them anew too.
        _manager.OnInfoButtonClicked();
        // The shuffle button belongs to the info panel, so the panel is opened first and the
        // button then receives a real pointer click.
        Pointer.Click(Parts.InfoRefreshButton.SceneObject, TestPointer.Quick);
        Assert.NotEqual(second, Arrangement());
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void APatSendsUpAHeart_PlaysTheLoveSound_AndCountsOnePet(string how)
    {
        Catch(["buttonbug", "honeydrop"], favourite: true);
        // The pad is connected and made the current scheme before the terrarium opens, so the
        // screen starts out under gamepad control.
        if (how == "gamepad")
        {
            Platform.Script.ConnectGamepad(0, "Xbox Wireless Controller");
            InputSchemes.SetCurrent(ControlScheme.Gamepad);
        }

        TerrariumUIManager.Open();
        Host.Step();
        // The mouse can go straight to a filled place, while keys and pad must move the selection
        // there first.
        var spot = how == "mouse" ? AllSpots.First(s => s.BugData != null) : ChooseABugFromTheBackButton(how);

        // The second pat shows that each one adds exactly one sound, one pet and one heart. The
        // heart count reaches 2 only because the first heart is still alive, so the pats must stay
        // closer together than the heart's lifetime.
        for (var pat = 1; pat <= 2; pat++)
        {
            if (how == "mouse")
            {
                Pointer.Click(spot.Clickable!.SceneObject.RectTransform.WorldRect.Center, TestPointer.Quick);
            }
            else
            {
                Press(how, Key.Enter, GamepadButton.South);
            }

            Assert.Equal(pat, CountSounds(ESoundName.TerrariumLove));
            Assert.Equal(pat, AchievementsManager.StatPets);
            Assert.Equal(pat, spot.Parts.FxHolder.Children.Count(c => c.SceneObject.GetComponent<TerrariumHeartFX>() != null));
        }

        // The hearts float away and go.
        Host.StepFrames((int)(TerrariumHeartFX.LIFETIME * 60f) + 10);
        // The wait counts 60 frames a second over the full lifetime plus ten spare frames. It
        // starts after the second pat, so the later heart has gone too.
        Assert.Empty(spot.Parts.FxHolder.Children);
    }

    /// <summary>Down from the back button until the choice lands on a bug; its ring shows it.</summary>
    private TerrariumSpot ChooseABugFromTheBackButton(string how)
    {
        // Six presses are the limit; a selection that never reaches a bug ends in the exception
        // below instead of looping on.
        for (var i = 0; i < 6; i++)
        {
            Press(how, Key.Down, GamepadButton.DpadDown);
            if (AllSpots.FirstOrDefault(s => s.Clickable is { IsSelected: true }) is { } chosen)
            {
                Host.Step();
                Assert.True(chosen.Parts.FocusRing.SceneObject.ActiveSelf);
                // Moving the choice onto a bug must not pat it, otherwise the caller's counts
                // would start one too high.
                Assert.Equal(0, CountSounds(ESoundName.TerrariumLove));
                return chosen;
            }

            // Only the first press is held to this, as the condition is true at once for i above
            // 0.
            Assert.True(i > 0 || EventSystem.Current!.CurrentSelected == Parts.BackButton.SceneObject, "the first press chooses the back button");
        }

        throw new InvalidOperationException("No bug could be chosen");
    }

    /// <summary>
    /// Whatever is not "keyboard" is sent to gamepad 0, which the caller must have connected.
    /// </summary>
    private void Press(string how, Key key, GamepadButton button)
    {
        if (how == "keyboard")
        {
            Platform.Script.TapKey(key);
            Host.Step();
            return;
        }

        // The button is held for one frame and released for another, so a following call begins
        // from a released button and registers as a new press.
        Platform.Script.SetGamepadButton(0, button, true);
        Host.Step();
        Platform.Script.SetGamepadButton(0, button, false);
        Host.Step();
    }

    [Fact]
    public void BackMovesTheTableToTheCollection_AndEscapeClosesTheInfoPanelFirst()
    {
        TableHUDManager.MoveToTerrarium();
        TerrariumUIManager.Open();
        Assert.Equal(ETableHUDScreen.Terrarium, TableHUDManager.CurrentScreen);
        Pointer.Click(Parts.BackButton.SceneObject, TestPointer.Quick);
        Assert.Equal(ETableHUDScreen.Collection, TableHUDManager.CurrentScreen);

        TableHUDManager.MoveToTerrarium();
        Pointer.Click(Parts.InfoButton.SceneObject, TestPointer.Quick);
        Assert.True(_manager.IsInfoOpen);
        // Back is blocked while the info panel is open, so the screen can't be left from
        // underneath it.
        Assert.False(Parts.BackButton.IsInteractable());

        // The same key works in two stages: the first press closes only the info panel and keeps
        // the table on the terrarium, the second leaves for the collection.
        Platform.Script.TapKey(Key.Escape);
        Host.Step();
        Assert.False(_manager.IsInfoOpen);
        Assert.Equal(ETableHUDScreen.Terrarium, TableHUDManager.CurrentScreen);

        Platform.Script.TapKey(Key.Escape);
        Host.Step();
        Assert.Equal(ETableHUDScreen.Collection, TableHUDManager.CurrentScreen);
    }

    [Fact]
    public void OnKeysAlone_TheFirstArrowChoosesBack_WithItsGoldFrame_AndEnterPressesIt()
    {
        TableHUDManager.MoveToTerrarium();
        TerrariumUIManager.Open();
        // The frame is found by its child name and exists from the start; selection only switches
        // its image on, which is why Enabled is checked and not its presence.
        var frame = Parts.BackButton.SceneObject.Transform.Find("Focus Frame")!.SceneObject.GetComponent<Image>()!;
        Assert.False(frame.Enabled);

        Platform.Script.TapKey(Key.Down);
        Host.Step();
        Assert.Same(Parts.BackButton.SceneObject, EventSystem.Current!.CurrentSelected);
        Assert.True(frame.Enabled);

        // Enter acts on the current selection, so this relies on the Down press above having
        // chosen the back button.
        Platform.Script.TapKey(Key.Enter);
        Host.Step();
        Assert.Equal(ETableHUDScreen.Collection, TableHUDManager.CurrentScreen);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ClosingLeavesMenuModeUnlessTheNextScreenIsAlreadyOpen(bool nextScreenOpen, bool stillInMenu)
    {
        TerrariumUIManager.Open();
        Assert.True(InputsManager.IsInMenu);

        // The table opens the next screen (an open panel of its own) before it closes the terrarium.
        if (nextScreenOpen)
        {
            // Marking the panel open has to come before Close, which decides then whether menu
            // mode ends. The object is otherwise empty; its open mark alone keeps the menu mode
            // on.
            new SceneObject("Next screen").AddComponent<ModalPanel>().MarkOpen();
        }

        TerrariumUIManager.Close();
        Assert.Equal(stillInMenu, InputsManager.IsInMenu);
    }

    [Fact]
    public void TheBotPatsABugOrTwo_ThenGoesBack_AndIsDone()
    {
        Catch(["buttonbug", "honeydrop", "pebble-crab"], favourite: true);
        TableHUDManager.MoveToTerrarium();
        TerrariumUIManager.Open();
        // A fixed seed makes the bot's random choices the same on each run.
        var bot = new TerrariumAutoplay(new Random(5));
        var pointer = new BotPointer(Platform.Script);
        var wait = 0f;
        var steps = 0;
        // The cap of 3000 frames, 50 seconds at 60 a second, stops a bot that never reports being
        // done.
        for (var frame = 0; frame < 3000; frame++)
        {
            pointer.Step();
            Host.Step();
            // The wait runs down only while the pointer is idle, because a busy pointer
            // short-circuits the subtraction. A returned 0.5 therefore means about 30 frames after
            // the pointer has finished its last move.
            if (pointer.IsBusy || (wait -= 1f / 60f) > 0f)
            {
                continue;
            }

            // A number is the pause before the next step, and null means the bot has nothing left
            // to do on this screen.
            if (bot.PlayScreen(pointer) is not { } next)
            {
                break;
            }

            wait = next;
            steps++;
        }

        Assert.InRange(AchievementsManager.StatPets, 1, 2);
        Assert.Equal(ETableHUDScreen.Collection, TableHUDManager.CurrentScreen);
        // Only calls that returned a pause are counted; the final null is not. The lower bound of
        // 2 fits one pat followed by the way back.
        Assert.InRange(steps, 2, 6);
        // Once done, the bot must stay done when it is asked again.
        Assert.Null(bot.PlayScreen(pointer));
    }

    /// <summary>
    /// Lists the places as text, such as "name: buttonbug" or "name: -" when empty. It records
    /// species and not individual bugs, so two bugs of one species changing places would go
    /// unnoticed.
    /// </summary>
    private List<string> Arrangement() =>
        [.. AllSpots.Select(s => s.BugData is { } b ? $"{s.SceneObject.Name}: {b.DataObject.BugSpeciesID}" : $"{s.SceneObject.Name}: -")];

    /// <summary>
    /// The list is built at once, so the bugs are in the collection when this returns, in the order
    /// of the ids. An unknown id throws with that id as the message.
    /// </summary>
    private static List<BugData> Catch(IEnumerable<string> species, bool favourite) =>
        [.. species.Select(id =>
        {
            var bug = BugsManager.GenerateBugData(BugsManager.GetBugDataObjectByID(id) ?? throw new InvalidOperationException(id), 3);
            bug.SetFavorite(favourite);
            CollectionManager.AddBug(bug);
            return bug;
        })];
}
