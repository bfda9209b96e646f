using System.Globalization;
using Thimblecup.Ads.Rewards;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.Translation;

namespace Thimblecup.Ads.Gift;

/// <summary>The words of the gift card and the table's gift tags; every one passes through the translation where it is shown.</summary>
public static class GiftTexts
{
    public const string TITLE = "A little gift";
    public const string COLLECT = "Collect";
    public const string NO_THANKS = "No thanks";
    public const string FACT_HEADING = "Did you know?";
    public const string TIP_HEADING = "A tip";
    public const string TOMORROW = "Tomorrow";
    public const string CANDIES_PRIZE = "{0} candies";
    public const string MONEY_PRIZE = "{0} coins";
    public const string CANDIES_TOOLTIP = "A gift of candies, once a day";
    public const string MONEY_TOOLTIP = "A gift of coins, once a day";
    public const string CLAIMED_TOOLTIP = "Come back tomorrow for another gift";

    /// <summary>Bug facts: true of real bugs, short enough for the card.</summary>
    public static readonly string[] Facts =
    [
        "A bee visits hundreds of flowers on a single trip out of the hive.",
        "Dragonflies can fly forwards, backwards and even hover in place.",
        "A ladybird can eat dozens of aphids in one day.",
        "Butterflies taste with their feet.",
        "Some treehoppers wear a crest shaped like a thorn to fool birds.",
        "A praying mantis can turn its head to look over its shoulder.",
    ];

    /// <summary>Tips about this game.</summary>
    public static readonly string[] Tips =
    [
        "Candies level up your bugs: a stronger team wins more fights.",
        "A shiny bug sparkles: keep an eye out for one in every search.",
        "Better boots take you to places farther from home.",
        "Check your opponent's deck before a fight to plan your team.",
    ];

    private static int _shown;

    /// <summary>
    /// The next fact or tip, the heading and the text, both translated. They take turns from a place set by the
    /// day, without drawing from the game's random numbers (a gift must not change a seeded run).
    /// </summary>
    public static (string Heading, string Text) NextNote()
    {
        var index = (PlayerData.Day * 5 + _shown++) % (Facts.Length + Tips.Length);
        return index < Facts.Length
            ? (TranslatorUtils.Translate(FACT_HEADING), TranslatorUtils.Translate(Facts[index]))
            : (TranslatorUtils.Translate(TIP_HEADING), TranslatorUtils.Translate(Tips[index - Facts.Length]));
    }

    public static string Prize(EGiftKind kind, int amount) =>
        string.Format(CultureInfo.InvariantCulture, TranslatorUtils.Translate(kind == EGiftKind.Candies ? CANDIES_PRIZE : MONEY_PRIZE), amount);

    [StaticStateReset]
    internal static void Reset() => _shown = 0;
}
