using Thimblecup.Bugs;
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Fight.Core;
using Thimblecup.Persistence;
using Thimblecup.World.Map;
using Thimblecup.World.Tournament;

namespace Thimblecup.World.Achievements;

/// <summary>
/// Watches for the player's feats and unlocks the matching achievement. The places that witness a feat call
/// the checks; unlocking marks the table, counts the three statistics towards their goals and tells the
/// toast. The game is its own achievement service: table and counters are kept in the preference store
/// (<see cref="AchievementsStore"/>), so nothing here lives in a scene and the checks are plain statics.
/// </summary>
public static class AchievementsManager
{
    public const string STAT_BUGS = "stat_bugs";
    public const string STAT_SHINIES = "stat_shinies";
    public const string STAT_PETS = "stat_pets";
    public const int TARGET_BUGS = 100;
    public const int TARGET_SHINIES = 3;
    public const int TARGET_PETS = 10;
    public const float THRESHOLD_KNOCKBACK = 8f;
    public const int THRESHOLD_MODIFIERS = 10;
    public const int INDEX_OPPONENT_LAST = 30;
    public const int INDEX_OPPONENT_QUILLO = 5;
    public const float TIME_FIGHT_FAST = 10.0f;
    public const float TIME_FIGHT_SLOW = 120.0f;

    /// <summary>Raised once per achievement, when it is first unlocked (the toast listens).</summary>
    public static event Action<EAchievementName>? Unlocked;

    public static int StatBugs => AchievementsStore.ReadCounter(STAT_BUGS);

    public static int StatShinies => AchievementsStore.ReadCounter(STAT_SHINIES);

    public static int StatPets => AchievementsStore.ReadCounter(STAT_PETS);

    public static bool IsUnlocked(EAchievementName name) => AchievementsStore.ReadTable().Contains(name);

    public static IReadOnlySet<EAchievementName> UnlockedAchievements => AchievementsStore.ReadTable();

    /// <summary>Marks <paramref name="name"/> unlocked; unlocking again changes nothing.</summary>
    public static void UnlockAchievement(EAchievementName name)
    {
        if (!Enum.IsDefined(name))
        {
            Log.Warning($"Achievements: no achievement {(int)name}");
            return;
        }

        var table = AchievementsStore.ReadTable();
        if (!table.Add(name))
        {
            return;
        }

        AchievementsStore.WriteTable(table);

        // Unlocks are rare and earned: they reach the disk at once rather than with the next save.
        Prefs.Store.Flush();
        Log.Info($"Achievement unlocked: {name}");
        Unlocked?.Invoke(name);
    }

    /// <summary>The badge level rose: its first three levels are achievements.</summary>
    public static void CheckAchievementsBadges() => CheckAchievementsBadges(PlayerData.BadgeLevel);

    public static void CheckAchievementsBadges(int badgeLevel)
    {
        if (badgeLevel is >= 1 and <= 3)
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_BADGE_1 + (badgeLevel - 1));
        }
    }

    /// <summary>The opponent's team was knocked back with <paramref name="knockbackPower"/> times the base knockback (a non-number counts for nothing).</summary>
    public static void CheckKnockback(float knockbackPower)
    {
        if (float.IsFinite(knockbackPower) && knockbackPower >= THRESHOLD_KNOCKBACK)
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_BIG_KNOCKBACK);
        }
    }

    /// <summary>A successful catch of the capture's current bug.</summary>
    public static void CheckCatch() => CheckCatch(CaptureManager.CurrentBug);

    public static void CheckCatch(BugData? bug)
    {
        AddStatBugs();
        if (bug == null)
        {
            return;
        }

        if (bug.DataObject.Rarity == EBugRarity.Rare)
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_FIRST_RARE);
        }

        if (bug.IsShiny)
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_FIRST_SHINY);
            AddStatShinies();
        }
    }

    /// <summary>A capture session ended at the chosen destination.</summary>
    public static void CheckCaught() => CheckCaught(DestinationChoice.DestinationDataObject);

    /// <summary>
    /// Every species of <paramref name="destination"/> discovered (those still locked by their day count too)
    /// unlocks its logbook; a destination of no known place unlocks none. Then every species of the game.
    /// </summary>
    public static void CheckCaught(DestinationDataObject? destination)
    {
        if (destination != null && destination.HasCaughtAllBugs())
        {
            EAchievementName? logbook = destination.DestinationName switch
            {
                EDestinationName.Farm => EAchievementName.ACHIEVEMENT_CATCH_FARM,
                EDestinationName.Lake => EAchievementName.ACHIEVEMENT_CATCH_LAKE,
                EDestinationName.Forest => EAchievementName.ACHIEVEMENT_CATCH_FOREST,
                EDestinationName.Swamp => EAchievementName.ACHIEVEMENT_CATCH_SWAMP,
                _ => null,
            };
            if (logbook is { } name)
            {
                UnlockAchievement(name);
            }
            else
            {
                Log.Warning($"Achievements: destination \"{destination.Name}\" ({destination.DestinationName}) has no logbook");
            }
        }

        if (BugsManager.AreAllBugsDiscovered())
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_CATCH_ALL);
        }
    }

    /// <summary>A modifier was added to the player's team, which now holds <paramref name="playerModifierCount"/>.</summary>
    public static void CheckFightModifiers(int playerModifierCount)
    {
        if (playerModifierCount >= THRESHOLD_MODIFIERS)
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_MANY_BUFFS);
        }
    }

    /// <summary>The player won <paramref name="fight"/>, before its rewards and before the ladder moves.</summary>
    public static void CheckWin(FightCore fight)
    {
        ArgumentNullException.ThrowIfNull(fight);
        CheckWin(
            TournamentManager.CurrentOpponentIndex,
            fight.TotalFightTime,
            [.. fight.PlayerTeam.Bugs.Select(b => b.Data)],
            fight.OpponentTeam.Bugs.Count);
    }

    /// <summary>The win's tests, each on its own: the ladder's place, the fight's length, the teams' sizes and species.</summary>
    public static void CheckWin(int ladderIndex, float totalFightTime, IReadOnlyList<BugData> playerTeam, int opponentTeamSize)
    {
        ArgumentNullException.ThrowIfNull(playerTeam);
        if (ladderIndex == INDEX_OPPONENT_LAST)
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_CHAMPION);
        }

        if (ladderIndex == INDEX_OPPONENT_QUILLO)
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_QUILLO);
        }

        if (totalFightTime <= TIME_FIGHT_FAST)
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_WIN_FAST);
        }

        if (totalFightTime >= TIME_FIGHT_SLOW)
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_WIN_SLOW);
        }

        if (playerTeam.Count < opponentTeamSize)
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_WIN_LESS_BUGS);
        }

        if (playerTeam.Count == 3
            && playerTeam[1].DataObject.BugSpeciesID == playerTeam[0].DataObject.BugSpeciesID
            && playerTeam[2].DataObject.BugSpeciesID == playerTeam[0].DataObject.BugSpeciesID)
        {
            UnlockAchievement(EAchievementName.ACHIEVEMENT_SAME_BUGS);
        }
    }

    public static void AddStatBugs() => AddStat(STAT_BUGS, TARGET_BUGS, EAchievementName.ACHIEVEMENT_CATCH_MANY);

    public static void AddStatShinies() => AddStat(STAT_SHINIES, TARGET_SHINIES, EAchievementName.ACHIEVEMENT_CATCH_SHINIES);

    /// <summary>One pat of a bug in the terrarium.</summary>
    public static void AddStatPets() => AddStat(STAT_PETS, TARGET_PETS, EAchievementName.ACHIEVEMENT_PET_BUGS);

    private static void AddStat(string key, int target, EAchievementName goal)
    {
        if (AchievementsStore.AddToCounter(key) >= target)
        {
            UnlockAchievement(goal);
        }
    }

    [StaticStateReset]
    internal static void Reset() => Unlocked = null;
}
