/*
 * Tests which events of play unlock which achievements, and that the result survives in the
 * preference store. The constructor runs the load sequence and then listens to Unlocked, so each
 * test starts from loaded data and _told gathers what is announced. A test calls one of the static
 * checks of AchievementsManager, often after discovering species through BugsManager, and compares
 * the unlocked list, the announcements or both. The counter test also saves, restarts and resets
 * to follow the values through the store.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Achievements;
using Thimblecup.World.Map;
using Thimblecup.World.Map.Content;
using static Thimblecup.World.Achievements.EAchievementName;

namespace Thimblecup.Tests.World.Achievements;

/// <summary>The feats and their thresholds, the three counters and their goals, and the table kept in the preference store.</summary>
public sealed class AchievementsManagerTests : GameTestBase
{
    /// <summary>
    /// Keeps each announcement in the order it was raised, so an achievement announced twice would
    /// show as two entries.
    /// </summary>
    private readonly List<EAchievementName> _told = [];

    public AchievementsManagerTests()
    {
        // Loading comes before the subscription, so anything unlocked while loading would not be
        // in _told.
        LoadSequence.Run();
        AchievementsManager.Unlocked += _told.Add;
    }

    /// <summary>
    /// Badges match an exact count: 2 unlocks the second badge alone, and 0 or 4 unlocks none.
    /// Knockback and modifiers are lower limits that include the limit itself, 8 and 10, but a
    /// knockback that is infinite or not a number is refused. All values are floats so that one
    /// table serves the three checks.
    /// </summary>
    public static TheoryData<string, float, EAchievementName[]> Checks => new()
    {
        { "badge", 1, [ACHIEVEMENT_BADGE_1] },
        { "badge", 2, [ACHIEVEMENT_BADGE_2] },
        { "badge", 3, [ACHIEVEMENT_BADGE_3] },
        { "badge", 4, [] },
        { "badge", 0, [] },
        { "knockback", 8f, [ACHIEVEMENT_BIG_KNOCKBACK] },
        { "knockback", 7.99f, [] },
        { "knockback", float.PositiveInfinity, [] },
        { "knockback", float.NaN, [] },
        { "modifiers", 9, [] },
        { "modifiers", 10, [ACHIEVEMENT_MANY_BUFFS] },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void EachCheck_UnlocksAtItsThreshold_AndNotBelow(string check, float value, EAchievementName[] expected)
    {
        switch (check)
        {
            case "badge":
                AchievementsManager.CheckAchievementsBadges((int)value);
                break;
            case "knockback":
                AchievementsManager.CheckKnockback(value);
                break;
            default:
                AchievementsManager.CheckFightModifiers((int)value);
                break;
        }

        Assert.Equal(expected, AchievementsManager.UnlockedAchievements.Order());
        Assert.Equal(expected, _told);
    }

    /// <summary>
    /// Both time limits include their edge: 10.0 is fast and 120.0 is slow, while 60 is neither and
    /// leaves the other feats to be seen alone. Two bugs against three count as fewer, two against
    /// two do not. The same-species feat needs the whole team alike and more than a pair, so [4, 5,
    /// 4] and [4, 4] both fail. The last row earns three feats in one win.
    /// </summary>
    public static TheoryData<int, float, int[], int, EAchievementName[]> Wins => new()
    {
        // ladder index, fight time, the player's species (by index), the opponent's team size, unlocked
        { 1, 10.0f, [0, 1, 2], 3, [ACHIEVEMENT_WIN_FAST] },
        { 1, 10.01f, [0, 1, 2], 3, [] },
        { 1, 120.0f, [0, 1, 2], 3, [ACHIEVEMENT_WIN_SLOW] },
        { 1, 119.99f, [0, 1, 2], 3, [] },
        { 1, 60f, [0, 1], 3, [ACHIEVEMENT_WIN_LESS_BUGS] },
        { 1, 60f, [0, 1, 2], 2, [] },
        { 1, 60f, [4, 4, 4], 3, [ACHIEVEMENT_SAME_BUGS] },
        { 1, 60f, [4, 4, 5], 3, [] },
        { 1, 60f, [4, 5, 4], 3, [] },
        { 1, 60f, [4, 4], 2, [] },
        { 5, 60f, [0, 1, 2], 3, [ACHIEVEMENT_QUILLO] },
        { 30, 60f, [0, 1, 2], 3, [ACHIEVEMENT_CHAMPION] },
        { 30, 5f, [4, 4, 4], 3, [ACHIEVEMENT_CHAMPION, ACHIEVEMENT_WIN_FAST, ACHIEVEMENT_SAME_BUGS] },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void AWin_UnlocksEachOfItsFeats_Independently(int ladderIndex, float time, int[] species, int opponentSize, EAchievementName[] expected)
    {
        var team = species.Select(i => BugsManager.GenerateBugData(BugsManager.BugsData[i], 1)).ToList();

        AchievementsManager.CheckWin(ladderIndex, time, team, opponentSize);

        // Both sides are sorted, so neither the order of unlocking nor the order written in the
        // table matters.
        Assert.Equal(expected.Order(), AchievementsManager.UnlockedAchievements.Order());
    }

    [Fact]
    public void TheChampionAgainInThePostGame_ChangesNothing()
    {
        // Three different species, an equal team size and a time of 60 earn no other feat, so the
        // one entry in _told shows that the second win announced nothing.
        var team = Enumerable.Range(0, 3).Select(i => BugsManager.GenerateBugData(BugsManager.BugsData[i], 1)).ToList();
        AchievementsManager.CheckWin(30, 60f, team, 3);
        AchievementsManager.CheckWin(30, 60f, team, 3);

        Assert.Equal([ACHIEVEMENT_CHAMPION], _told);
    }

    [Fact]
    public void TheFarm_WithASpeciesStillLockedByItsDay_UnlocksOnlyOnceThatOneIsCaughtToo()
    {
        var farm = DestinationsContent.Default.Destinations.Single(d => d.DestinationName == EDestinationName.Farm);
        var late = farm.BugsData.Where(s => s.DayLocked > PlayerData.Day).ToList();
        // Without a species locked beyond the current day, the first check would already see a
        // complete farm and the test could not tell the two cases apart.
        Assert.NotEmpty(late);
        foreach (var species in farm.BugsData.Except(late))
        {
            BugsManager.DiscoverBug(species.BugSpeciesID);
        }

        AchievementsManager.CheckCaught(farm);
        Assert.Empty(AchievementsManager.UnlockedAchievements);

        foreach (var species in late)
        {
            BugsManager.DiscoverBug(species.BugSpeciesID);
        }

        AchievementsManager.CheckCaught(farm);
        // The exact list also shows that a complete farm does not unlock the achievement for the
        // whole valley.
        Assert.Equal([ACHIEVEMENT_CATCH_FARM], AchievementsManager.UnlockedAchievements);
    }

    [Fact]
    public void APlaceWithoutAName_UnlocksNoLogbook_EvenWithEverySpeciesFound()
    {
        var farm = DestinationsContent.Default.Destinations.Single(d => d.DestinationName == EDestinationName.Farm);
        // This place has the farm's own species, all discovered below, so only its name None keeps
        // it from unlocking a logbook.
        var nowhere = new DestinationDataObject(EDestinationName.None, "Nowhere", 1, farm.BugsData);
        foreach (var species in farm.BugsData)
        {
            BugsManager.DiscoverBug(species.BugSpeciesID);
        }

        AchievementsManager.CheckCaught(nowhere);
        AchievementsManager.CheckCaught(null);

        Assert.Empty(AchievementsManager.UnlockedAchievements);
        // The two calls log one warning between them: a null destination is accepted without one.
        Assert.Equal(1, CountLogged(LogLevel.Warning, "has no logbook"));
    }

    [Fact]
    public void EverySpeciesFound_UnlocksTheValley()
    {
        foreach (var species in BugsManager.BugsData)
        {
            BugsManager.DiscoverBug(species.BugSpeciesID);
        }

        // The check for the whole valley runs even without a destination. The farm's species are
        // all found too, but its logbook stays locked because no place was passed.
        AchievementsManager.CheckCaught(null);

        Assert.Equal([ACHIEVEMENT_CATCH_ALL], AchievementsManager.UnlockedAchievements);
    }

    /// <summary>
    /// The goals come from the manager's own constants, so the test follows them when a target
    /// changes.
    /// </summary>
    public static TheoryData<string, int, EAchievementName> Counters => new()
    {
        { AchievementsManager.STAT_BUGS, AchievementsManager.TARGET_BUGS, ACHIEVEMENT_CATCH_MANY },
        { AchievementsManager.STAT_SHINIES, AchievementsManager.TARGET_SHINIES, ACHIEVEMENT_CATCH_SHINIES },
        { AchievementsManager.STAT_PETS, AchievementsManager.TARGET_PETS, ACHIEVEMENT_PET_BUGS },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void ACounter_UnlocksItsGoalWhenItGetsThere_AndBothOutlastARestart(string stat, int target, EAchievementName goal)
    {
        // Starting at 1 stops one short of the goal: a target of 10 would get 9 additions here,
        // and the single Add after the first assertion is the one that unlocks it.
        for (var i = 1; i < target; i++)
        {
            Add(stat);
        }

        Assert.False(AchievementsManager.IsUnlocked(goal));
        Add(stat);
        Assert.True(AchievementsManager.IsUnlocked(goal));

        SaveManager.SaveMain(false);
        // After the restart both the count and the achievement are read again, which shows that
        // each of them was stored.
        Restart();
        Assert.Equal(target, Read(stat));
        Assert.True(AchievementsManager.IsUnlocked(goal));

        // A reset erases them with everything else.
        SaveManager.ResetMainSave();
        Restart();
        Assert.Equal(0, Read(stat));
        Assert.Empty(AchievementsManager.UnlockedAchievements);
    }

    [Fact]
    public void CatchingAShinyRare_CountsTheBugAndTheShiny_AndUnlocksBothFirsts()
    {
        var rare = BugsManager.BugsData.First(s => s.Rarity == EBugRarity.Rare);
        // Generation repeats until a shiny bug appears, so the test does not rely on the first one
        // being shiny. Bugs thrown away by the loop are not counted, since only CheckCatch adds to
        // the statistics.
        BugsManager.ForceNextShiny();
        BugData bug;
        do
        {
            bug = BugsManager.GenerateBugData(rare, 1);
        }
        while (!bug.IsShiny);

        AchievementsManager.CheckCatch(bug);
        // A common bug raises the bug count to 2 and leaves the shinies at 1, so the two counters
        // are shown to move separately.
        AchievementsManager.CheckCatch(BugsManager.GenerateBugData(BugsManager.BugsData.First(s => s.Rarity == EBugRarity.Common), 1));

        Assert.Equal((2, 1), (AchievementsManager.StatBugs, AchievementsManager.StatShinies));
        Assert.Equal([ACHIEVEMENT_FIRST_RARE, ACHIEVEMENT_FIRST_SHINY], AchievementsManager.UnlockedAchievements.Order());
    }

    [Fact]
    public void AnUnknownEntryInTheStore_IsSkipped_AndTheRestKept()
    {
        // Enum parsing in .NET also accepts digits, so "7" checks that a bare number is refused
        // like the unknown name. These two entries make the two warnings, and the valid entry
        // after them is still read.
        Prefs.Store.SetString(AchievementsStore.TABLE_KEY, "ACHIEVEMENT_BADGE_1,NOT_ONE,7,ACHIEVEMENT_QUILLO");

        Assert.Equal([ACHIEVEMENT_BADGE_1, ACHIEVEMENT_QUILLO], AchievementsManager.UnlockedAchievements.Order());
        Assert.Equal(2, CountLogged(LogLevel.Warning, "unknown entry"));
    }

    /// <summary>
    /// Add and Read choose by the same constants and both fall back to the pets counter, so a new
    /// statistic needs a case in each or it would be tested as pets.
    /// </summary>
    private static void Add(string stat)
    {
        switch (stat)
        {
            case AchievementsManager.STAT_BUGS:
                AchievementsManager.AddStatBugs();
                break;
            case AchievementsManager.STAT_SHINIES:
                AchievementsManager.AddStatShinies();
                break;
            default:
                AchievementsManager.AddStatPets();
                break;
        }
    }

    private static int Read(string stat) => stat switch
    {
        AchievementsManager.STAT_BUGS => AchievementsManager.StatBugs,
        AchievementsManager.STAT_SHINIES => AchievementsManager.StatShinies,
        _ => AchievementsManager.StatPets,
    };
}
