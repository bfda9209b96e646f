/*
 * Checks the difference between the speed the player chose and the time scale in force. StopTime
 * brings the scale to 0 but leaves the chosen speed alone, so ResetTime, the speed name and the
 * speed toggles can all go back to it. WithTable builds a TimeManager with a known speed table for
 * the tests that depend on its rows.
 */
using System.Collections;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;

namespace Thimblecup.Tests.Frame;

public sealed class TimeManagerTests : GameTestBase
{
    [Theory]
    [InlineData(false, 1f, EGameSpeedName.Normal)]
    [InlineData(true, 0f, EGameSpeedName.Paused)]
    public void StopThenReset_GivesBackTheChosenSpeed_AndAChosenPauseStays(bool pauseChosen, float scaleAfterReset, EGameSpeedName nameWhileStopped)
    {
        var buttons = new SpeedButtonsController();
        if (pauseChosen)
        {
            buttons.OnSpeedButtonPauseClicked();
        }
        else
        {
            buttons.OnSpeedButtonNormalClicked();
        }

        TimeManager.StopTime();
        Assert.Equal(0f, Time.TimeScale);
        // With Normal chosen, the scale is 0 here but the name is still Normal, because the name
        // follows the choice and not the stop.
        Assert.Equal(nameWhileStopped, TimeManager.GetCurrentSpeedName());

        TimeManager.ResetTime();
        Assert.Equal(scaleAfterReset, Time.TimeScale);
    }

    /// <summary>
    /// Speeds 0.5 and 2 match no row, so they are named Normal, yet the time scale keeps the exact
    /// number chosen.
    /// </summary>
    [Theory]
    [InlineData(0f, EGameSpeedName.Paused)]
    [InlineData(1f, EGameSpeedName.Normal)]
    [InlineData(0.5f, EGameSpeedName.Normal)]
    [InlineData(2f, EGameSpeedName.Normal)]
    public void CurrentSpeedName_IsTheMatchingRow_OrNormalWhenNoneMatches(float chosen, EGameSpeedName expected)
    {
        WithTable(new GameSpeed(EGameSpeedName.Paused, 0f), new GameSpeed(EGameSpeedName.Normal, 1f));
        TimeManager.ChangeTimeSpeed(chosen);

        Assert.Equal(expected, TimeManager.GetCurrentSpeedName());
        Assert.Equal(chosen, Time.TimeScale);
    }

    [Fact]
    public void ANameMissingFromTheTable_StopsTime()
    {
        WithTable(new GameSpeed(EGameSpeedName.Paused, 0f), new GameSpeed(EGameSpeedName.Normal, 1f));

        // Fast has no row here, so the lookup answers Paused with scale 0, and choosing Fast by
        // name therefore stops time.
        Assert.Equal(new GameSpeed(EGameSpeedName.Paused, 0f), TimeManager.GetGameSpeed(EGameSpeedName.Fast));
        TimeManager.ChangeTimeSpeed(EGameSpeedName.Fast);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void StopTime_EndsTheRoutinesOfTheTimeManager()
    {
        var manager = WithTable(new GameSpeed(EGameSpeedName.Normal, 1f));
        // The routine never ends by itself, so finding it stopped afterwards can be put down to
        // StopTime.
        var routine = manager.StartRoutine(Forever());

        TimeManager.StopTime();

        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(1f, false, true)]
    [InlineData(0.5f, false, true)]
    public void SpeedToggles_ShowTheChosenSpeed_NotATemporaryStop_WithoutFiringTheirHandlers(float chosen, bool pauseOn, bool normalOn)
    {
        var pause = SceneObject.CreateUI("Pause").AddComponent<Toggle>();
        var normal = SceneObject.CreateUI("Normal").AddComponent<Toggle>();
        // Both toggles start opposite to the expected state, so a refresh that does nothing fails.
        pause.SetIsOnWithoutNotify(!pauseOn);
        normal.SetIsOnWithoutNotify(!normalOn);
        var changes = 0;
        pause.OnValueChanged.AddListener(_ => changes++);
        normal.OnValueChanged.AddListener(_ => changes++);
        var buttons = new SpeedButtonsController();
        buttons.Configure(pause, normal);
        TimeManager.ChangeTimeSpeed(chosen);
        // Stopping after the choice makes the scale 0 in all rows; for 1 and 0.5 the normal toggle
        // must still be the one that is on.
        TimeManager.StopTime();

        buttons.RefreshTogglesStatus();

        Assert.Equal((pauseOn, normalOn, 0), (pause.IsOn, normal.IsOn, changes));
    }

    private static TimeManager WithTable(params GameSpeed[] table)
    {
        var manager = new SceneObject("Time").AddComponent<TimeManager>();
        manager.SetGameSpeeds(table);
        return manager;
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}
