namespace Thimblecup.Frame.Seams;

/// <summary>Where the main menu opens the shelf of achievements.</summary>
public static class AchievementSeams
{
    public const string OPEN_SHELF = "Achievements.OpenShelf";

    /// <summary>
    /// Opens the shelf of achievements over the current scene and returns true.
    /// <paramref name="onClosed"/> runs when the shelf closes (the caller gives its focus back).
    /// </summary>
    public static bool OpenShelf(string caller, Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        return World.Achievements.AchievementsShelf.Open(caller, onClosed);
    }
}
