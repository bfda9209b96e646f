/*
 * Keeps the English wording of the achievements and their shelf and toast in one place, where the
 * English text itself serves as the translation key. Title and Line look an achievement up and
 * return its translated text, while the constants are handed out untranslated and their users
 * translate them. All gathers both groups for the translation records.
 */
using Thimblecup.Translation;

namespace Thimblecup.World.Achievements;

/// <summary>Each achievement's title and its one line, in English (the translation keys).</summary>
public static class AchievementTexts
{
    /// <summary>
    /// Title and Line index this table directly, so an achievement without an entry throws
    /// KeyNotFoundException. A new enum value needs its entry here before anything shows it.
    /// Rewording a text also changes its translation key, so the records must change with it.
    /// </summary>
    private static readonly Dictionary<EAchievementName, (string Title, string Line)> _texts = new()
    {
        [EAchievementName.ACHIEVEMENT_BADGE_1] = ("First Pin", "Win your first badge."),
        [EAchievementName.ACHIEVEMENT_BADGE_2] = ("Two Pins Up", "Win the second badge."),
        [EAchievementName.ACHIEVEMENT_BADGE_3] = ("Pincushion", "Win the third badge."),
        [EAchievementName.ACHIEVEMENT_BIG_KNOCKBACK] = ("Flying Lesson", "Knock the other team back with eight times the usual force."),
        [EAchievementName.ACHIEVEMENT_CATCH_LAKE] = ("Lake Logbook", "Discover every species of the Lake."),
        [EAchievementName.ACHIEVEMENT_CATCH_FARM] = ("Farm Logbook", "Discover every species of the Farm."),
        [EAchievementName.ACHIEVEMENT_CATCH_FOREST] = ("Forest Logbook", "Discover every species of the Forest."),
        [EAchievementName.ACHIEVEMENT_CATCH_SWAMP] = ("Swamp Logbook", "Discover every species of the Swamp."),
        [EAchievementName.ACHIEVEMENT_CATCH_ALL] = ("Valley Naturalist", "Discover every species in the game."),
        [EAchievementName.ACHIEVEMENT_CATCH_MANY] = ("Busy Net", "Catch 100 bugs."),
        [EAchievementName.ACHIEVEMENT_CATCH_SHINIES] = ("Sparkle Collector", "Catch 3 shiny bugs."),
        [EAchievementName.ACHIEVEMENT_CHAMPION] = ("Thimblecup Champion", "Beat the last challenger of the ladder."),
        [EAchievementName.ACHIEVEMENT_QUILLO] = ("Quillo Quelled", "Beat Quillo."),
        [EAchievementName.ACHIEVEMENT_FIRST_RARE] = ("Rare Find", "Catch a rare bug."),
        [EAchievementName.ACHIEVEMENT_FIRST_SHINY] = ("Shiny!", "Catch a shiny bug."),
        [EAchievementName.ACHIEVEMENT_MANY_BUFFS] = ("Stacked", "Have 10 modifiers on your team at once."),
        [EAchievementName.ACHIEVEMENT_PET_BUGS] = ("Gentle Hands", "Pet bugs in the terrarium 10 times."),
        [EAchievementName.ACHIEVEMENT_WIN_FAST] = ("Blink and Win", "Win a fight in 10 seconds or less."),
        [EAchievementName.ACHIEVEMENT_WIN_SLOW] = ("Marathon Match", "Win a fight that lasts 2 minutes or more."),
        [EAchievementName.ACHIEVEMENT_WIN_LESS_BUGS] = ("Underdogs", "Win with fewer bugs than your opponent."),
        [EAchievementName.ACHIEVEMENT_SAME_BUGS] = ("Triplets", "Win with three bugs of the same species."),
    };

    public const string SHELF_TITLE = "Achievements";
    public const string TOAST_HEADING = "Achievement unlocked!";
    /// <summary>
    /// A translation has to keep both placeholders, since the numbers are filled in by position: 7
    /// and 21 give "7 / 21 unlocked".
    /// </summary>
    public const string COUNT_FORMAT = "{0} / {1} unlocked";
    public const string LOCKED = "Locked";

    /// <summary>Every English text, for the translation records and their check.</summary>
    public static IEnumerable<string> All =>
        _texts.Values.SelectMany(t => new[] { t.Title, t.Line }).Concat([SHELF_TITLE, TOAST_HEADING, COUNT_FORMAT, LOCKED]);

    /// <summary>
    /// Translates on each call and stores nothing, so a text already set on a label stays as it is
    /// until its owner asks again.
    /// </summary>
    public static string Title(EAchievementName name) => TranslatorUtils.Translate(_texts[name].Title);

    public static string Line(EAchievementName name) => TranslatorUtils.Translate(_texts[name].Line);
}
