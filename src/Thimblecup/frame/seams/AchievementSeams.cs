namespace Thimblecup.Frame.Seams;

/// <summary>Where play reports to the achievements. Until they exist nothing unlocks.</summary>
public static class AchievementSeams
{
    public const string CHECK = "Achievements.Check";
    public const string CHECK_BADGES = "CheckBadges";
    public const string CHECK_CATCH = "CheckCatch";
    public const string CHECK_CAUGHT = "CheckCaught";
    public const string ADD_STAT_PETS = "Achievements.AddStatPets";

    /// <summary>Asks the achievements to look at the state after <paramref name="check"/> ("CheckCatch").</summary>
    [Seam(SeamSubsystems.ACHIEVEMENTS, "AchievementsManager.Check... operations")]
    public static void Check(string check) => SeamLog.Pass(CHECK, check);

    /// <summary>Counts one pat of a bug in the terrarium towards the petting achievements.</summary>
    [Seam(SeamSubsystems.ACHIEVEMENTS, "AchievementsManager.AddStatPets")]
    public static void AddStatPets() => SeamLog.Pass(ADD_STAT_PETS);
}
