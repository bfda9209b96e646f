/*
 * Holds the shared strings by which the fight screen's objects are named and later found.
 * FightDevSetup, for one, finds END_SCREEN and READY this way and skips an object it can't find
 * without an error, so a builder that used a different string would make that step silently do
 * nothing.
 */
namespace Thimblecup.Fight.Scene;

/// <summary>Names of the fight screen's objects that its clips, its tests and the autoplay bot look up; the builders name them with these.</summary>
public static class FightNames
{
    public const string ROOT = "Fight";
    public const string WORLD = "Fight World";
    public const string BACKGROUND = "Arena";
    public const string BOSS_BACKGROUND = "Boss Arena";
    public const string LEFT_TEAM = "Left Team";
    public const string RIGHT_TEAM = "Right Team";
    public const string WIND_HOLDER = "Wind Holder";
    public const string CARDS_CANVAS = "Cards Canvas";
    public const string HAND = "Hand";
    public const string HOLDER_LEFT = "Card Holder Left";
    public const string HOLDER_CENTER = "Card Holder Center";
    public const string HOLDER_RIGHT = "Card Holder Right";
    public const string OPPONENT_CARD_HOLDER = "Opponent Card Holder";

    public const string START_END_CANVAS = "Start End Canvas";
    public const string READY = "Ready";
    public const string GO = "Go";
    public const string END_SCREEN = "End Screen";
    public const string SHADE = "Shade";
    public const string WIN_PANEL = "Win Panel";
    public const string LOSE_PANEL = "Lose Panel";
    public const string BADGE = "Badge";
    public const string BUTTON_END_WIN = "Button End Win";
    public const string BUTTON_END_LOSE = "Button End Lose";

    /// <summary>
    /// Joined from the two names, giving "Win Panel/Badge", so renaming either one carries over.
    /// </summary>
    public const string WIN_BADGE = WIN_PANEL + "/" + BADGE;
}
