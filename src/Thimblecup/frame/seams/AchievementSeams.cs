namespace Thimblecup.Frame.Seams;

/// <summary>Where play reports to the achievements. Until they exist nothing unlocks.</summary>
public static class AchievementSeams
{
    public const string CHECK = "Achievements.Check";
    public const string CHECK_BADGES = "CheckBadges";
    public const string CHECK_CATCH = "CheckCatch";
    public const string CHECK_CAUGHT = "CheckCaught";
    public const string ADD_STAT_PETS = "Achievements.AddStatPets";
    public const string OPEN_SHELF = "Achievements.OpenShelf";

    /// <summary>Asks the achievements to look at the state after <paramref name="check"/> ("CheckCatch").</summary>
    [Seam(SeamSubsystems.ACHIEVEMENTS, "AchievementsManager.Check... operations")]
    public static void Check(string check) => SeamLog.Pass(CHECK, check);

    /// <summary>Counts one pat of a bug in the terrarium towards the petting achievements.</summary>
    [Seam(SeamSubsystems.ACHIEVEMENTS, "AchievementsManager.AddStatPets")]
    public static void AddStatPets() => SeamLog.Pass(ADD_STAT_PETS);

    /// <summary>
    /// Opens the shelf of achievements over the current scene and returns true; false while there is no shelf.
    /// <paramref name="onClosed"/> runs when the shelf closes (the caller gives its focus back).
    /// </summary>
    [Seam(SeamSubsystems.ACHIEVEMENTS, "AchievementsShelf.Open")]
    public static bool OpenShelf(string caller, Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        SeamLog.Pass(OPEN_SHELF, caller);
        return false;
    }
}
