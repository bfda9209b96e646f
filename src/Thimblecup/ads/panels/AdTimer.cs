using System.Collections;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Ads.Panels;

/// <summary>A repeating call on game time (a paused game holds it): first after one wait, then every repeat.</summary>
internal static class AdTimer
{
    /// <summary>
    /// The routine, or null when the times cannot make a timer: a repeat time of zero would call every frame
    /// for ever, so a non-positive repeat (or a negative first wait) disables the timer with a warning.
    /// </summary>
    public static IEnumerator? Repeating(string name, float firstTime, float repeatTime, Action action)
    {
        if (repeatTime <= 0f || firstTime < 0f)
        {
            Log.Warning($"{name}: first {firstTime} s, repeat {repeatTime} s cannot make a timer; it stays off");
            return null;
        }

        return Run(firstTime, repeatTime, action);
    }

    private static IEnumerator Run(float firstTime, float repeatTime, Action action)
    {
        yield return new WaitForSeconds(firstTime);
        while (true)
        {
            action();
            yield return new WaitForSeconds(repeatTime);
        }
    }
}
