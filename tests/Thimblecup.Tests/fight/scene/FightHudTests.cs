/*
 * Drives the fight scene frame by frame and checks what the player sees and presses: effect sizes,
 * card costs, energy gauges, and the keys and pad buttons that play a hand slot. Apart from the
 * plain scale check, a test opens a fight with a single bug, waits for the start banner to set it
 * running, changes the core or the scripted input, and steps the host again so the scene can catch
 * up. The core holds the truth about energy and played cards, and the scene objects are read
 * against it.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Fight;
using Thimblecup.Engine.Inputs;
using Thimblecup.Fight.Core;
using Thimblecup.Fight.Scene;
using Thimblecup.Fight.Scene.Cards;
using Thimblecup.Fight.Scene.FX;
using Thimblecup.Fight.Scene.Hud;

namespace Thimblecup.Tests.Fight.Scene;

public sealed class FightHudTests : FightSceneTestBase
{
    /// <summary>
    /// The rows fit strength divided by 3 under a ceiling of 2.5: 1.5 gives 0.5, 7.5 just reaches
    /// the ceiling, and 9, which would give 3, stays at 2.5 like 40.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(7.5f, 2.5f)]
    [InlineData(9f, 2.5f)]
    [InlineData(40f, 2.5f)]
    public void KickAndWindEffects_GrowWithTheStrength_UpToTheirCap(float strength, float scale) =>
        Assert.Equal(scale, KickFX.GetScale(strength), 4);

    [Fact]
    public void TheOpponentsWind_IsMirroredAtItsTeam_AndTheKickStarTakesItsScale()
    {
        OpenFight([Make("pumpkin-knight", 3)]);
        StepUntilStarted();

        var teamX = FightTeamsManager.GetTeamScreenX(false);
        // Strength 6 gives scale 2, which is below the cap. The root carries only the flip (-1, 1)
        // and the gust below it carries the size, so the two are checked on separate objects.
        FightFXManager.SpawnWindFx(6f, isPlayer: false);
        Host.Step();
        var wind = SceneObject.Find("Wind FX")!.GetComponent<WindFX>()!;
        Assert.Equal(new Vector2(-1f, 1f), wind.Transform.LocalScale);
        Assert.Equal(teamX, wind.Transform.LocalPosition.X);
        Assert.Equal(new Vector2(2f, 2f), wind.Transform.Find("Gust 1")!.LocalScale);

        // Strength 9 lies beyond the cap, so the star must come out at 2.5 and not 3. No step
        // follows, so the scale has to be set at the spawn.
        FightTeamsManager.PlayerTeam!.Bugs[0].SpawnKickFX(9f);
        Assert.Equal(new Vector2(2.5f, 2.5f), SceneObject.Find("Kick FX")!.Transform.LocalScale);
    }

    [Fact]
    public void HandCardsWriteTheirLiveCostInALargeDigit()
    {
        OpenFight([Make("pumpkin-knight", 3)]);
        StepUntilStarted();
        Host.Step();

        // The expected text is worked out from the live modifiers, so the check holds whatever
        // cards the hand was dealt.
        for (var i = 0; i < 3; i++)
        {
            var card = FightPlayerCardsManager.GetCard((ECardHandPosition)i)!;
            var cost = card.Parts.CostText;
            Assert.Equal(FightTexts.Number(card.Data.GetEnergyCost(Core.Modifiers, true)), cost.Text);
            // 30 px at 1920x1080 is 20 px at 1280x720.
            Assert.True(cost.ResolvedFontSize >= 30f, $"cost at {cost.ResolvedFontSize} px");
        }
    }

    [Fact]
    public void GaugesStayWithinTheirRange_WhenEnergyIsBelowZeroOrTheFightIsNotRunning()
    {
        OpenFight([Make("pumpkin-knight", 3)]);
        Host.StepFrames(10);
        var pusher = SceneObject.Find(FightHudNames.PUSHER)!.GetComponent<FightUIPusherIcons>()!;
        Assert.Equal((0f, 0f), (pusher.LeftFill, pusher.RightFill));

        StepUntilStarted();
        Host.StepFrames(5);
        Assert.InRange(pusher.RightFill, 0.9f, 1f);
        // The text below must be exactly -5, so this relies on the player's energy still being
        // zero five frames after the start.
        Core.PlayerCards.AddEnergy(-5);
        Host.Step();

        var energy = SceneObject.Find(FightHudNames.PLAYER_SIDE)!.GetComponentInChildren<FightUIEnergy>()!;
        Assert.Equal("-5", energy.Text);
        for (var i = 0; i < 3; i++)
        {
            var card = FightPlayerCardsManager.GetCard((ECardHandPosition)i)!;
            // A free card counts as full even at negative energy. A card that costs something must
            // show an empty gauge and not a negative one.
            Assert.Equal(card.Data.GetEnergyCost(Core.Modifiers, true) == 0 ? 1f : 0f, card.Cost.Fill);
        }

        Core.PlayerCards.AddEnergy(40);
        Host.Step();
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(1f, FightPlayerCardsManager.GetCard((ECardHandPosition)i)!.Cost.Fill));
        // These values go straight to the gauge, past the core, to show that it clamps by itself:
        // -0.3 becomes 0 and 1.4 becomes 1.
        energy.RefreshFill(-0.3f);
        Assert.Equal(0f, energy.Fill);
        energy.RefreshFill(1.4f);
        Assert.Equal(1f, energy.Fill);
    }

    [Theory]
    [InlineData(Key.Digit1, ECardHandPosition.Left)]
    [InlineData(Key.Digit2, ECardHandPosition.Center)]
    [InlineData(Key.Digit3, ECardHandPosition.Right)]
    public void TheNumberKeys_PlayTheirHandSlot(Key key, ECardHandPosition position)
    {
        OpenFight([Make("pumpkin-knight", 3)]);
        StepUntilStarted();
        // With this much energy the slot can be paid for, so a refused play would point at the key
        // and not at the cost.
        Core.PlayerCards.AddEnergy(20);
        Platform.Script.SetKey(key, true);
        Host.Step();
        Platform.Script.SetKey(key, false);

        Assert.True(Core.PlayerCards.IsPlayed(position));
        Assert.True(FightPlayerCardsManager.GetCard(position)!.IsPlayed);
        // Exactly one slot may be played, which catches a key that also reaches a neighbouring
        // card.
        Assert.Equal(1, Enumerable.Range(0, 3).Count(i => Core.PlayerCards.IsPlayed((ECardHandPosition)i)));
    }

    [Theory]
    [InlineData(GamepadButton.West, ECardHandPosition.Left)]
    [InlineData(GamepadButton.North, ECardHandPosition.Center)]
    [InlineData(GamepadButton.East, ECardHandPosition.Right)]
    public void WithTheGamepadAlone_EachFaceButtonPlaysItsHandSlot(GamepadButton button, ECardHandPosition position)
    {
        OpenFight([Make("pumpkin-knight", 3)]);
        StepUntilStarted();
        Core.PlayerCards.AddEnergy(20);
        Platform.Script.ConnectGamepad(0, "Xbox Controller");
        Host.Step();
        Press(button);

        Assert.True(Core.PlayerCards.IsPlayed(position));
        Assert.Equal(1, Enumerable.Range(0, 3).Count(i => Core.PlayerCards.IsPlayed((ECardHandPosition)i)));
    }

    /// <summary>
    /// Holds the button for one frame, then gives the release two more before the caller looks. It
    /// drives pad 0, so that pad must have been connected first.
    /// </summary>
    private void Press(GamepadButton button)
    {
        Platform.Script.SetGamepadButton(0, button, true);
        Host.Step();
        Platform.Script.SetGamepadButton(0, button, false);
        Host.StepFrames(2);
    }
}
