/*
 * Builds a filled save record that the persistence tests serialize, store and load again. Rich
 * assembles the sections and uses Bug for the two caught bugs, giving new objects on every call.
 * Its values also serve as search text: SaveRecoveryTests looks for fragments such as "Money":1234
 * in the serialized form, so a number changed here must be changed there too.
 */
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Persistence;

/// <summary>Records with every field away from its default, so a field dropped on the way shows.</summary>
internal static class SampleSave
{
    public static MainSaveData Rich() => new()
    {
        Version = SaveManager.SAVE_VERSION,
        SettingsSaveData = new() { CaptureSpeedIndex = 2, IsNoCaptureGimmicks = true, IsCapturePatterns = true, IsBigHand = true, IsMetricSystem = true },
        PlayerSaveData = new()
        {
            Money = 1234, Candies = 56, Honey = 7, BootsLevel = 2, BookLevel = 3, GlassLevel = 4, NetLevel = 5, BadgeLevel = 3,
            Wins = 8, Rank = 9, Day = 10, CaptureSession = 11, IsIntroDone = true, IsOutroDone = true, HasDoneFirstCatch = true, HasBugFromDemo = true,
        },
        BugsManagerSaveData = new() { BugsDiscovered = ["ladybird", "no-such-species", "stag-beetle"], DontTouchThis = 17 },
        CollectionManagerSaveData = new()
        {
            Bugs =
            [
                Bug("ladybird", "Dotty", isInTeam1: true),
                Bug("no-such-species", "Ghost", isInTeam1: false),
            ],
            IsFightTeam1 = true,
        },
        TournamentManagerSaveData = new() { CurrentOpponentIndex = 3, PostGameOpponentIndex = 1, IsPostGame = true },
        TutorialManagerSaveData = new() { IsTutoMapDone = true, IsTutoShopDone = true, IsNewBugs25Done = true, IsPostGameDone = true },
    };

    /// <summary>
    /// The one flag drives four fields in opposite directions: a team 1 bug is shiny and not new,
    /// the other is in team 2, plain and new. The quotes and the accent in Personality make the
    /// text depend on correct JSON escaping.
    /// </summary>
    private static BugSaveData Bug(string species, string name, bool isInTeam1) => new()
    {
        BugSpeciesID = species,
        IsInFightTeam1 = isInTeam1,
        IsInFightTeam2 = !isInTeam1,
        Level = 4,
        IVs = new() { Strength = 3, Defense = 2, Energy = 1 },
        DisplayName = name,
        IsShiny = isInTeam1,
        CaughtLocation = "Farm",
        CaughtDay = 2,
        CaughtSession = 5,
        IsFavorite = true,
        IsNew = !isInTeam1,
        Personality = "Brave \"and\" café",
    };
}
