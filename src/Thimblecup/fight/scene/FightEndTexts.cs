using Thimblecup.Translation;

namespace Thimblecup.Fight.Scene;

/// <summary>The texts of the fight's start and end screens.</summary>
public static class FightEndTexts
{
    public static string Ready => TranslatorUtils.Translate("Ready?");

    public static string Go => TranslatorUtils.Translate("Go!");

    public static string Win => TranslatorUtils.Translate("You win!");

    public static string Lose => TranslatorUtils.Translate("You lost...");

    public static string LoseLine => TranslatorUtils.Translate("Your team was pushed out. Train them and try again!");

    public static string Continue => TranslatorUtils.Translate("Continue");

    public static string Rewards => TranslatorUtils.Translate("Rewards");

    public static string Boss => TranslatorUtils.Translate("Boss");

    /// <summary>The line under the badge a win grants; nothing for badge level 0.</summary>
    public static string BadgeRewardText(int badgeLevel) => badgeLevel <= 0
        ? ""
        : TranslatorUtils.Format("New badge! Badge {0} is yours.", badgeLevel);
}
