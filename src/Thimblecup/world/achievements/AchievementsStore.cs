using Thimblecup.Engine.Logging;
using Thimblecup.Persistence;

namespace Thimblecup.World.Achievements;

/// <summary>
/// Where the unlocked achievements and the three counters live: the preference store, beside the device
/// options, so they outlast a run and a reset erases them with everything else. The table is one string of
/// names; a name the game does not know (an older or damaged entry) is skipped with a warning.
/// </summary>
internal static class AchievementsStore
{
    public const string TABLE_KEY = "achievements";
    private const char SEPARATOR = ',';

    public static HashSet<EAchievementName> ReadTable()
    {
        var table = new HashSet<EAchievementName>();
        foreach (var word in Prefs.Store.GetString(TABLE_KEY).Split(SEPARATOR, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (Enum.TryParse<EAchievementName>(word, out var name) && Enum.IsDefined(name) && !int.TryParse(word, out _))
            {
                table.Add(name);
            }
            else
            {
                Log.Warning($"Achievements: unknown entry \"{word}\" in the store skipped");
            }
        }

        return table;
    }

    public static void WriteTable(IEnumerable<EAchievementName> table) =>
        Prefs.Store.SetString(TABLE_KEY, string.Join(SEPARATOR, table.OrderBy(n => (int)n)));

    /// <summary>A counter, never below 0.</summary>
    public static int ReadCounter(string key) => Math.Max(0, Prefs.Store.GetInt(key));

    public static int AddToCounter(string key)
    {
        var value = ReadCounter(key);
        value = value == int.MaxValue ? value : value + 1;
        Prefs.Store.SetInt(key, value);
        return value;
    }
}
