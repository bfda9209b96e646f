using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Tests.Art;

/// <summary>Counts how much two paintings differ, so tests can tell a real change from a stray pixel.</summary>
internal static class PixelCompare
{
    /// <summary>Pixels where some channel (alpha included) differs by more than <paramref name="tolerance"/>.</summary>
    public static int CountDifferent(Color32[] a, Color32[] b, int tolerance = 24)
    {
        Assert.Equal(a.Length, b.Length);
        var count = 0;
        for (var i = 0; i < a.Length; i++)
        {
            var p = a[i];
            var q = b[i];
            if (Math.Abs(p.R - q.R) > tolerance || Math.Abs(p.G - q.G) > tolerance || Math.Abs(p.B - q.B) > tolerance || Math.Abs(p.A - q.A) > tolerance)
            {
                count++;
            }
        }

        return count;
    }

    public static int CountOpaque(Color32[] pixels) => pixels.Count(p => p.A > 200);
}
