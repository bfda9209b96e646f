using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Timing;

/// <summary>
/// Frame time as a value that the host's loop advances, so a fixed-step host gives exact, repeatable
/// frames. The scaled delta is the unscaled one capped at <see cref="MAX_DELTA"/> and multiplied by
/// <see cref="TimeScale"/>; real time advances by the unscaled delta and ignores the scale.
/// </summary>
public static class Time
{
    public const float MAX_DELTA = 0.1f;

    private static float _timeScale = 1f;

    /// <summary>Seconds of scaled time since the last frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of real time since the last frame.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the run began.</summary>
    public static double TimeSinceStart { get; private set; }

    /// <summary>Real seconds since the run began (the host's clock, fixed steps in headless runs).</summary>
    public static double RealTime { get; private set; }

    public static int FrameCount { get; private set; }

    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be zero or positive");
            }

            _timeScale = value;
        }
    }

    /// <summary>Advances the clocks by one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    internal static void Advance(float unscaledDelta)
    {
        unscaledDelta = MathF.Max(0f, unscaledDelta);
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = MathF.Min(unscaledDelta, MAX_DELTA) * _timeScale;
        TimeSinceStart += DeltaTime;
        RealTime += unscaledDelta;
        FrameCount++;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeSinceStart = 0;
        RealTime = 0;
        FrameCount = 0;
    }
}
