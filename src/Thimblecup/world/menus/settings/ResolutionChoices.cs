namespace Thimblecup.World.Menus.Settings;

/// <summary>
/// The window sizes the settings offer, from the screen's supported sizes (largest last): a repeat of the last
/// size kept is left out, and so is a size narrower than 1.59 to 1. With none left one fallback is offered:
/// 1920 × 1080, or 960 × 540 when the screen's largest size is under 1920 wide (the current window size when the
/// screen lists no size at all).
/// </summary>
public static class ResolutionChoices
{
    public const float MIN_RESOLUTION_RATIO = 1.59f;

    public static IReadOnlyList<(int Width, int Height)> From(IReadOnlyList<(int Width, int Height)> supported, (int Width, int Height) window)
    {
        ArgumentNullException.ThrowIfNull(supported);
        var kept = new List<(int Width, int Height)>();
        foreach (var size in supported)
        {
            if (kept.Count > 0 && kept[^1] == size)
            {
                continue;
            }

            if (size.Height * MIN_RESOLUTION_RATIO > size.Width || size.Width <= 0 || size.Height <= 0)
            {
                continue;
            }

            kept.Add(size);
        }

        if (kept.Count == 0)
        {
            if (supported.Count == 0)
            {
                kept.Add(window.Width > 0 && window.Height > 0 ? window : (960, 540));
            }
            else
            {
                kept.Add(supported[^1].Width < 1920 ? (960, 540) : (1920, 1080));
            }
        }

        return kept;
    }

    /// <summary>
    /// The index the list shows: the last entry when the player never chose one, else the stored one, brought
    /// back to the last entry when it lies past it (and to the first when negative).
    /// </summary>
    public static int ShownIndex(int stored, bool hasChosen, int count)
    {
        if (count <= 0)
        {
            return 0;
        }

        return hasChosen ? Math.Clamp(stored, 0, count - 1) : count - 1;
    }

    /// <summary>The option text of a size.</summary>
    public static string Text((int Width, int Height) size) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} x {1}", size.Width, size.Height);
}
