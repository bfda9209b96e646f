/*
 * Collects millisecond samples, in any order, and reduces them to a mean or median on request; the
 * CPU clock is a separate static reading that shares no state with them.
 */
using System.Runtime.InteropServices;

namespace Thimblecup.Tools.FrameRatio;

/// <summary>Per-frame milliseconds, and the main thread's CPU clock.</summary>
internal sealed class Series
{
    private readonly List<double> _values = new();

    public void Add(double ms) => _values.Add(ms);

    public double Mean => _values.Count == 0 ? 0 : _values.Average();

    public double Median
    {
        get
        {
            if (_values.Count == 0)
            {
                return 0;
            }

            var sorted = _values.Order().ToList();
            // An even count takes the upper middle value: 1, 2, 3, 4 gives 3.
            return sorted[sorted.Count / 2];
        }
    }

    public static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        const int CLOCK_THREAD_CPUTIME_ID = 3;
        ClockGetTime(CLOCK_THREAD_CPUTIME_ID, out var ts);
        // Covers the calling thread only; 2 s and 500,000,000 ns give 2500 ms.
        return ts.Seconds * 1000.0 + ts.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec ts);
}
