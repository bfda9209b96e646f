using System.Globalization;
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>
/// One stat as a number and a bar. The bar grows with the square root of the value, so small stats still
/// show; it is full at the largest stat (three times it for a whole team's bar).
/// </summary>
public sealed class StatDisplay : Component
{
    private StatDisplayParts? _parts;

    internal StatDisplayParts Parts => _parts ?? throw new InvalidOperationException("The stat display is not wired.");

    internal void Wire(StatDisplayParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Refresh(int value)
    {
        var parts = Parts;
        parts.ValueText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
        var bar = parts.BarTransform;
        bar.SizeDelta = new Vector2(GetBarWidth(value, parts.MaxBarSize, parts.IsTeam), bar.SizeDelta.Y);
    }

    /// <summary>
    /// √value × max ÷ √(m × largest stat), m being 3 for a team bar and 1 otherwise; kept within [0, max] so a
    /// stat past the largest one fills its frame without running out of it.
    /// </summary>
    public static float GetBarWidth(int value, int maxBarSize, bool isTeam)
    {
        var full = MathF.Sqrt((isTeam ? 3f : 1f) * BugsParams.StatsMax);
        return full <= 0f ? 0f : Math.Clamp(MathF.Sqrt(Math.Max(0, value)) * maxBarSize / full, 0f, maxBarSize);
    }
}
