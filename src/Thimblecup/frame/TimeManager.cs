using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Frame;

/// <summary>
/// Owns the game speed. The chosen speed is kept apart from temporary stops, so a dialogue or menu
/// can stop time and later give back whatever the player had chosen (a pause toggled on stays on).
/// </summary>
public sealed class TimeManager : SingletonMultiScene<TimeManager>
{
    private static readonly GameSpeed[] _defaultGameSpeeds =
    [
        new(EGameSpeedName.Paused, 0f),
        new(EGameSpeedName.Normal, 1f),
        new(EGameSpeedName.Fast, 2f),
        new(EGameSpeedName.VeryFast, 3f),
    ];

    private static float _timeSpeed = 1f;

    /// <summary>The speed table; set by the scene.</summary>
    private GameSpeed[] _gameSpeeds = [.. _defaultGameSpeeds];

    /// <summary>The chosen speed.</summary>
    public static float TimeSpeed => _timeSpeed;

    // Scene changes set the speed while the manager may be missing in a test or tool scene; the table's
    // defaults keep Normal meaning 1 there instead of stopping time.
    /// <summary>The speed table the scene's editor values give (names and time scales).</summary>
    internal void SetGameSpeeds(GameSpeed[] gameSpeeds)
    {
        ArgumentNullException.ThrowIfNull(gameSpeeds);
        _gameSpeeds = gameSpeeds;
    }

    private static GameSpeed[] GameSpeeds => LiveInstance?._gameSpeeds ?? _defaultGameSpeeds;

    /// <summary>Chooses <paramref name="speed"/> and applies it at once.</summary>
    public static void ChangeTimeSpeed(float speed)
    {
        if (float.IsNaN(speed) || speed < 0f)
        {
            Log.Warning($"Cannot set the game speed to {speed}");
            return;
        }

        _timeSpeed = speed;
        Time.TimeScale = speed;
    }

    public static void ChangeTimeSpeed(EGameSpeedName speedName) => ChangeTimeSpeed(GetGameSpeed(speedName).Speed);

    /// <summary>The first table row with that name; an unknown name stands for a stop.</summary>
    public static GameSpeed GetGameSpeed(EGameSpeedName speedName)
    {
        foreach (var row in GameSpeeds)
        {
            if (row.Name == speedName)
            {
                return row;
            }
        }

        return new GameSpeed(EGameSpeedName.Paused, 0f);
    }

    /// <summary>The name of the chosen speed (not of a temporary stop); Normal when no row matches exactly.</summary>
    public static EGameSpeedName GetCurrentSpeedName()
    {
        foreach (var row in GameSpeeds)
        {
            if (row.Speed == _timeSpeed)
            {
                return row.Name;
            }
        }

        return EGameSpeedName.Normal;
    }

    /// <summary>Stops time without changing the chosen speed, and ends the routines this manager runs.</summary>
    public static void StopTime()
    {
        // Time can be stopped before any scene carries the manager (tests, the first frame): then no routine runs.
        LiveInstance?.StopAllRoutines();
        Time.TimeScale = 0f;
    }

    /// <summary>Gives back the chosen speed after a stop.</summary>
    public static void ResetTime() => Time.TimeScale = _timeSpeed;

    [StaticStateReset]
    internal static void Reset() => _timeSpeed = 1f;
}
