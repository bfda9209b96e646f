/*
 * Drives the achievements shelf with scripted input over a bare registered scene and checks what
 * it shows, how the selection moves and how it closes. The constructor prepares every case: it
 * loads the scene, unlocks two achievements, then opens the shelf with a callback that counts
 * closings in _closed. xUnit builds a new instance for each case, so that count starts at zero.
 * Tests read the open shelf through Shelf and let the host run frames after input before they
 * assert.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Seams;
using Thimblecup.Scenes;
using Thimblecup.World.Achievements;

namespace Thimblecup.Tests.World.Achievements;

/// <summary>The shelf over a plain scene: what it shows, and how the mouse, the keys and a pad move in it and close it.</summary>
public sealed class AchievementsShelfTests : GameTestBase
{
    /// <summary>
    /// Raised by the callback given to OpenShelf, so exactly 1 shows that the caller was told and
    /// not told twice.
    /// </summary>
    private int _closed;

    public AchievementsShelfTests()
    {
        SceneManager.Register("Shelf Test", _ => SceneKit.Begin(SceneLooks.MainMenu, isGameScene: false));
        SceneManager.LoadSceneAsync("Shelf Test");
        Host.StepFrames(3);
        // Both unlocks come before the shelf opens, so it is built with them already in place.
        AchievementsManager.UnlockAchievement(EAchievementName.ACHIEVEMENT_QUILLO);
        AchievementsManager.UnlockAchievement(EAchievementName.ACHIEVEMENT_FIRST_RARE);
        Assert.True(AchievementSeams.OpenShelf("test", () => _closed++));
        Host.StepFrames(2);
    }

    private static AchievementsShelf Shelf => AchievementsShelf.Current!;

    [Fact]
    public void TheShelf_ShowsAll21_WithOnlyTheUnlockedInColour_AndTheirCount()
    {
        var slots = Shelf.Parts.Slots;
        Assert.Equal(Enum.GetValues<EAchievementName>(), slots.Select(s => s.Achievement));
        // The slots follow enum order, so this pair is compared in enum order too, whatever the
        // order of unlocking.
        Assert.Equal([EAchievementName.ACHIEVEMENT_QUILLO, EAchievementName.ACHIEVEMENT_FIRST_RARE], slots.Where(s => s.IsUnlocked).Select(s => s.Achievement));
        Assert.Equal("2 / 21 unlocked", Shelf.Parts.CountText.Text);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("pad")]
    [InlineData("close")]
    [InlineData("beside")]
    public void EachWayOut_ClosesTheShelfOnce_AndTellsTheCaller(string how)
    {
        switch (how)
        {
            case "escape":
                Platform.Script.TapKey(Key.Escape);
                break;
            case "pad":
                // One frame lets the pad register before the press, and another runs with the
                // button held, so the press is seen before its release.
                Platform.Script.ConnectGamepad(0, "Xbox Controller");
                Host.Step();
                Platform.Script.SetGamepadButton(0, GamepadButton.East, true);
                Host.Step();
                Platform.Script.SetGamepadButton(0, GamepadButton.East, false);
                break;
            case "close":
                new TestPointer(Host, Platform).Click(Shelf.Parts.CloseButton.SceneObject, TestPointer.Quick);
                break;
            default:
                new TestPointer(Host, Platform).Click(new Vector2(40f, 540f), TestPointer.Quick);
                break;
        }

        Host.StepFrames(3);
        Assert.False(AchievementsShelf.IsOpen);
        Assert.Equal(1, _closed);
        Assert.Null(SceneObject.Find(AchievementsShelfBuilder.CANVAS));
    }

    [Fact]
    public void TheArrows_WalkTheMedallions_AndTheLineBelowFollows()
    {
        var slots = Shelf.Parts.Slots;
        Assert.Equal(slots[0].SceneObject, EventSystem.Current!.CurrentSelected);

        Platform.Script.TapKey(Key.Right);
        Host.StepFrames(2);
        Platform.Script.TapKey(Key.Down);
        Host.StepFrames(2);

        // Slots run row by row from 0: right leads to 1, and down adds one whole row.
        var chosen = slots[AchievementsShelfBuilder.COLUMNS + 1];
        Assert.Equal(chosen.SceneObject, EventSystem.Current.CurrentSelected);
        Assert.Equal(AchievementTexts.Line(chosen.Achievement), Shelf.Parts.DetailLine.Text);
        Assert.Contains(AchievementTexts.Title(chosen.Achievement), Shelf.Parts.DetailTitle.Text);
    }
}
