using Thimblecup.Bugs.Content;
using Thimblecup.Capture.Catch;

namespace Thimblecup.Persistence;

/// <summary>
/// The ranges a loaded save must fall in. A stored value outside its range is brought to the nearest end
/// when the save is read, and counters stop at <see cref="COUNTER_MAX"/> instead of wrapping around.
/// </summary>
public static class SaveLimits
{
    /// <summary>The most money, candies, honey, wins or capture sessions a player can hold (nine digits fit every counter on screen).</summary>
    public const int COUNTER_MAX = 999_999_999;

    /// <summary>The lowest level of each piece of equipment but the book (the default save starts every piece at 1).</summary>
    public const int EQUIPMENT_LEVEL_MIN = 0;

    /// <summary>The lowest book level: the rarity odds are looked up by book level minus one.</summary>
    public const int BOOK_LEVEL_MIN = 1;

    /// <summary>The top level of each piece of equipment, the bonus level of the capture tuning.</summary>
    public const int EQUIPMENT_LEVEL_MAX = 5;

    public const int FIRST_DAY = 1;

    /// <summary>The calendar stops on this day (wins beyond it keep the day).</summary>
    public const int LAST_DAY = 31;

    /// <summary>The best rank there is; ranks only go down from the starting one.</summary>
    public const int RANK_MIN = 1;

    /// <summary>The longest shiny countdown: every draw stays below the capture tuning's longest wait (256 bugs).</summary>
    public const int SHINY_WAIT_MAX = 256;

    /// <summary>Highest badge level: the last row of the level-cap table.</summary>
    public static int BadgeLevelMax => Math.Max(0, Tuning.LevelMaxs.Count - 1);

    /// <summary>Highest bug level: the largest cap of the level-cap table.</summary>
    public static int BugLevelMax => Tuning.LevelMaxs.Count == 0 ? 1 : Math.Max(1, Tuning.LevelMaxs.Max());

    /// <summary>Highest individual value of each stat.</summary>
    public static int IVMax => Math.Max(0, Tuning.IVMax);

    /// <summary>Highest catch-speed setting: the last of the catch bar's speeds.</summary>
    public static int CaptureSpeedIndexMax => Math.Max(0, CatchScreenBuilder.CATCH_BAR_SPEEDS.Length - 1);

    private static BugsTuningRecord Tuning => BugsContent.Default.Tuning;

    /// <summary><paramref name="value"/> + <paramref name="amount"/>, held within ±<see cref="COUNTER_MAX"/> instead of wrapping.</summary>
    public static int SaturatingAdd(int value, int amount) => (int)Math.Clamp((long)value + amount, -COUNTER_MAX, COUNTER_MAX);
}
