/*
 * Plays the gifts on the real map scene with mouse, keyboard and gamepad, from the tag through the
 * card to the candies or money in PlayerData. OpenMap must come first in each test, since the tags
 * and the card belong to that scene. ClickTag opens a card, Collect accepts it, and Pad presses a
 * gamepad button. The advert side is the desktop bridge and not a recorder, so the tests look at
 * what the player receives.
 */
using Thimblecup.Ads.Desktop;
using Thimblecup.Ads.Gift;
using Thimblecup.Ads.Rewards;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Map;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.Ads;

/// <summary>The gifts on the real table, over the desktop bridge: the tag, the card, the reward's road, the daily limit.</summary>
public sealed class GiftFlowTests : GameTestBase
{
    /// <summary>
    /// Names of scene objects: the pointer finds the tags by them, so they must match the names in
    /// the map scene.
    /// </summary>
    private const string CANDIES_TAG = "Gift Candies";
    private const string MONEY_TAG = "Gift Money";

    public enum EHand
    {
        Mouse = 0,
        Keyboard = 1,
        Gamepad = 2,
    }

    private TestPointer Pointer => new(Host, Platform);

    /// <summary>
    /// Read anew on each use, so after a restart and a second OpenMap it gives the new scene's
    /// card. It has no value before the map is open.
    /// </summary>
    private static GiftCard Card => GiftCard.Current!;

    /// <summary>
    /// Also used for a second start within one test: Restart makes new parameter holders, and they
    /// are removed here again before the scene loads.
    /// </summary>
    private void OpenMap()
    {
        // A test of the table, not of a first visit: no explanation holds the screen.
        SeeAllTutorials();

        // The real scene brings its own parameter holders.
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        // Gives the removal a frame to take effect before the real scene adds its own holders.
        Host.Step();
        MapArtCache.PlainArt = true;
        GameSetup.RegisterScenes();
        SceneManager.LoadSceneAsync(SCENE_MAP);
        Host.StepFrames(40);
        Assert.Equal(SCENE_MAP, CurrentScene);
        // The reward has to travel the desktop bridge; with another ad component in place the
        // tests below would prove something else.
        Assert.IsType<DesktopAdBridge>(GameEntry.Ad);
    }

    private void ClickTag(string tag) => Pointer.Click(tag, TestPointer.Patient);

    /// <summary>
    /// Needs an open card. The click must also close it, so a caller can go straight on to the next
    /// tag.
    /// </summary>
    private void Collect()
    {
        Assert.True(Card.IsOpen);
        Pointer.Click("Collect Button", TestPointer.Patient);
        Assert.False(Card.IsOpen);
    }

    /// <summary>
    /// Candies go from the starting count to +5, stay there through two refused clicks with a
    /// restart between them, and reach +10 after the new day.
    /// </summary>
    [Fact]
    public void Collect_GivesFiveCandiesOnce_RefusedAgainThatDay_AlsoAfterARestart_AndBackAfterANewDay()
    {
        OpenMap();
        var before = PlayerData.Candies;
        Assert.True(GiftTags.AreShown);

        ClickTag(CANDIES_TAG);
        Assert.True(Card.IsOpen);
        // Opening the card grants nothing yet.
        Assert.Equal(before, PlayerData.Candies);
        Collect();
        Assert.Equal(before + 5, PlayerData.Candies);

        ClickTag(CANDIES_TAG);
        Assert.False(Card.IsOpen);
        Assert.Equal(before + 5, PlayerData.Candies);
        Assert.Equal(1, CountSounds(ESoundName.ImpossibleAction));

        // The test asks for no save, and Restart keeps nothing but the data folder, so the candies
        // and the used gift must both have been written by the collecting itself.
        Restart();
        OpenMap();
        Assert.Equal(before + 5, PlayerData.Candies);
        ClickTag(CANDIES_TAG);
        Assert.False(Card.IsOpen);

        PlayerData.NewDay();
        Host.Step();
        ClickTag(CANDIES_TAG);
        Collect();
        Assert.Equal(before + 10, PlayerData.Candies);
    }

    /// <summary>
    /// The daily limit is kept for each kind: taking the money uses up the money gift and leaves
    /// the candies.
    /// </summary>
    [Fact]
    public void TheMoneyGift_GivesTwentyWithoutTheCoinSound_AndLeavesTheCandiesGiftOpen()
    {
        OpenMap();
        var money = PlayerData.Money;
        ClickTag(MONEY_TAG);
        Collect();

        Assert.Equal(money + 20, PlayerData.Money);
        Assert.Equal(0, CountSounds(ESoundName.CoinBuy));
        Assert.True(RewBtn.CanClaim(EGiftKind.Candies));
        Assert.False(RewBtn.CanClaim(EGiftKind.Money));
    }

    /// <summary>
    /// Each hand has its own way to decline: the button, Escape or East. The tag is clicked with
    /// the mouse in all three cases.
    /// </summary>
    [Theory]
    [InlineData(EHand.Mouse)]
    [InlineData(EHand.Keyboard)]
    [InlineData(EHand.Gamepad)]
    public void NoThanks_GrantsNothing_AndTheGiftStaysForLater(EHand hand)
    {
        OpenMap();
        if (hand == EHand.Gamepad)
        {
            Platform.Script.ConnectGamepad(0, "Xbox Wireless Controller");
            Host.StepFrames(2);
        }

        var candies = PlayerData.Candies;
        ClickTag(CANDIES_TAG);
        switch (hand)
        {
            case EHand.Mouse:
                Pointer.Click("No Thanks Button", TestPointer.Patient);
                break;
            case EHand.Keyboard:
                Platform.Script.TapKey(Key.Escape);
                Host.StepFrames(2);
                break;
            default:
                Pad(GamepadButton.East);
                break;
        }

        Assert.False(Card.IsOpen);
        Assert.Equal(candies, PlayerData.Candies);
        // Declining must not use up the day's gift.
        Assert.True(RewBtn.CanClaim(EGiftKind.Candies));
    }

    /// <summary>
    /// The card puts the focus on Collect as it opens, so Enter or South accepts without any
    /// navigation. The five candies show that the shortcut opened the candies gift.
    /// </summary>
    [Theory]
    [InlineData(EHand.Keyboard)]
    [InlineData(EHand.Gamepad)]
    public void WithoutTheMouse_TheShortcutOpensTheFirstGift_AndTheCardTakesTheFocusOnCollect(EHand hand)
    {
        OpenMap();
        var candies = PlayerData.Candies;
        if (hand == EHand.Keyboard)
        {
            Platform.Script.TapKey(Key.G);
            Host.StepFrames(2);
            Assert.True(Card.IsOpen);
            Assert.Equal(Card.Parts.CollectButton.SceneObject, Engine.UI.EventSystem.Current!.CurrentSelected);
            Platform.Script.TapKey(Key.Enter);
            Host.StepFrames(2);
        }
        else
        {
            Platform.Script.ConnectGamepad(0, "Xbox Wireless Controller");
            Host.StepFrames(2);
            Pad(GamepadButton.North);
            Assert.True(Card.IsOpen);
            Assert.Equal(Card.Parts.CollectButton.SceneObject, Engine.UI.EventSystem.Current!.CurrentSelected);
            Pad(GamepadButton.South);
        }

        Assert.False(Card.IsOpen);
        Assert.Equal(candies + 5, PlayerData.Candies);
    }

    [Fact]
    public void WithGiftCardsOff_TheTagsHide_AndTheShortcutDoesNothing()
    {
        OpenMap();
        PlayerPrefsController.SetGiftCards(false);
        // The tags follow the setting on the next frame, not within the call.
        Host.Step();
        Assert.False(GiftTags.AreShown);

        Platform.Script.TapKey(Key.G);
        Host.StepFrames(2);
        Assert.False(Card.IsOpen);

        PlayerPrefsController.SetGiftCards(true);
        Host.Step();
        Assert.True(GiftTags.AreShown);
    }

    /// <summary>An editor amount outside the gift's range is never offered.</summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(51, 20)]
    [InlineData(5, 0)]
    [InlineData(5, 201)]
    [InlineData(5, int.MaxValue)]
    public void AnAmountOutOfRange_IsNotOffered(int candies, int money)
    {
        OpenMap();
        // A row spoils one amount. Candies at the valid 5 means the money is wrong, so the money
        // tag is tried, as with 5 and 201; otherwise the candies tag is, as with 51 and 20.
        var tag = SceneObject.Find(candies == 5 ? MONEY_TAG : CANDIES_TAG)!.GetComponent<RewBtn>()!;
        tag.candies = candies;
        tag.money = money;
        if (candies == 5)
        {
            tag.GetMoney();
        }
        else
        {
            tag.GetCandy();
        }

        Host.StepFrames(2);
        Assert.False(Card.IsOpen);
        // No reward may be left waiting either, or a later video could pay it out.
        Assert.Null(RewardManager.currentAction);
    }

    /// <summary>
    /// Holds the button for two frames and leaves two more after the release. The gamepad must
    /// already be connected in slot 0.
    /// </summary>
    private void Pad(GamepadButton button)
    {
        Platform.Script.SetGamepadButton(0, button, true);
        Host.StepFrames(2);
        Platform.Script.SetGamepadButton(0, button, false);
        Host.StepFrames(2);
    }
}
