/*
 * Supplies the text of the one-time dialogues that TutorialManager starts. Its try-methods pick an
 * array when their condition holds, and its Dialogue method translates each string and makes one
 * DialogueInfo of it. The English text is itself the translation key, so rewording a line also
 * changes the key it is looked up by. The arrays are shared and readonly protects only the
 * references, so callers must not write to the elements. A new array has to be added to All by
 * hand.
 */
namespace Thimblecup.World.Tutorial;

/// <summary>
/// What Nana Fern says in each one-time explanation, in English (the translation keys). Each entry is one
/// dialogue, one string per line of the box.
/// </summary>
public static class TutorialLines
{
    /// <summary>
    /// Checked before the other map explanations, so those wait for a later start of the map scene.
    /// </summary>
    public static readonly string[] Map =
    [
        "Welcome to Thimble Valley, dear! This old table is where we plan our days.",
        "Click a place on the map to see which bugs live there. Your boots decide how far you can walk: for now, only to the Farm.",
        "Press Go! to search its hiding spots. The tabs on the left open your Collection, the Fight board and the Shop.",
    ];

    /// <summary>
    /// Needs zero bugs. If the first opening already finds some, CollectionFirst sets this one's
    /// flag too and it is not shown afterwards.
    /// </summary>
    public static readonly string[] CollectionEmpty =
    [
        "This is your bug collection. It's empty for now!",
        "Go to the Farm and catch a few bugs: every bug you keep gets a place here.",
    ];

    public static readonly string[] CollectionFirst =
    [
        "Look at all your bugs! Click one to see its page: make it a favourite, or level it up with candies.",
        "Team picks up to three fighters for the tournament. Sell marks bugs to trade for candies.",
        "Don't worry: favourite and shiny bugs are never sold by mistake.",
    ];

    /// <summary>
    /// Checked after the two above, so it takes a later opening. It does not need bugs: with an
    /// empty collection and CollectionEmpty done, it still shows from TERRARIUM_DAY.
    /// </summary>
    public static readonly string[] CollectionTerrarium =
    [
        "Good news: the terrarium is open! Your favourite bugs live there now.",
        "Press Terrarium in your collection to visit them. Give them a pat, they love it.",
    ];

    /// <summary>
    /// Shown after FightSetup despite standing before it here, so at the second opening at the
    /// earliest.
    /// </summary>
    public static readonly string[] FightSetupTerrarium =
    [
        "Did you know? Some bugs love a friendly spar.",
        "When more than five of your favourites live on the ground, two of them spar in the terrarium's corner.",
    ];

    public static readonly string[] FightSetup =
    [
        "This is the tournament board: your team and your next opponent.",
        "STR pushes, DEF holds firm and NRG fills your energy faster for playing cards.",
        "Cards shows your team's deck. You can keep two teams: switch with Team 1 and Team 2.",
        "Press Fight! when you're ready. A win pays money and candies, and a new day begins.",
    ];

    public static readonly string[] Shop =
    [
        "Welcome to the shop! The money from your fights buys better gear.",
        "Boots take you to new places, the Field Book finds rarer bugs, the Magnifying Glass gives more searches and a bigger Bug Net widens the catch zones.",
        "Better boots need tournament badges. Candies level up your bugs, and honey slows the catch for one bug.",
    ];

    /// <summary>
    /// The two jars named here are the ChangeHoney(2) in TryFirstRareTutorial; change both
    /// together.
    /// </summary>
    public static readonly string[] FirstRare =
    [
        "Ooh, a rare bug! They're hard to catch. Here, take two jars of honey.",
        "Press the honey button and the cursor slows down for this bug. Good luck!",
    ];

    /// <summary>
    /// If another dialogue is up, this is skipped without setting its flag, so a later miss can
    /// still show it.
    /// </summary>
    public static readonly string[] CatchMiss =
    [
        "It got away! That happens to everyone.",
        "Press while the cursor is inside a coloured zone: green catches the bug, blue takes you one step closer.",
    ];

    public static readonly string[] CatchSuccess =
    [
        "Caught it! Well done, dear.",
        "When your searches are over, you'll see everything you caught on this trip.",
    ];

    public static readonly string[] Fight =
    [
        "Here we go! Both teams push against each other along the line.",
        "Your energy fills up over time. Play a card when you have enough: cards make your bugs stronger, weaken theirs or knock them back.",
        "Push the whole other team out to win!",
    ];

    /// <summary>
    /// Due once BadgeLevel is above 0. It goes before the new-bug news, which then waits for the
    /// next map start.
    /// </summary>
    public static readonly string[] Badge =
    [
        "You won a badge! I'm so proud of you.",
        "Now the shop sells you better boots, and your bugs can grow up to level 10.",
    ];

    /// <summary>
    /// Due when Day is above 5. If day 15 comes with this still unshown, it goes first and
    /// NewBugs15 follows at the next map start.
    /// </summary>
    public static readonly string[] NewBugs6 =
    [
        "Day 6 already! New bugs have come out all over the valley.",
        "Every place has new species to find. Have a look!",
    ];

    public static readonly string[] NewBugs15 =
    [
        "Halfway through August! Even more bugs are about. Have a look around the valley.",
    ];

    /// <summary>
    /// The promise of a shiny is backed by BugsManager.ForceNextShiny(), called just before this
    /// dialogue starts.
    /// </summary>
    public static readonly string[] NewBugs25 =
    [
        "Day 25: the rarest bugs of the summer are out.",
        "And I have a feeling something shiny will turn up very soon. Keep searching!",
    ];

    public static readonly string[] PostGame =
    [
        "You won the Thimblecup! The whole valley is talking about you.",
        "Your old rivals want rematches: on the Fight board, the arrows choose who you face.",
        "And there are still bugs to find. Happy hunting!",
    ];

    /// <summary>Every dialogue, for the translation records and their check.</summary>
    public static IEnumerable<string[]> All =>
    [
        Map, CollectionEmpty, CollectionFirst, CollectionTerrarium, FightSetupTerrarium, FightSetup, Shop,
        FirstRare, CatchMiss, CatchSuccess, Fight, Badge, NewBugs6, NewBugs15, NewBugs25, PostGame,
    ];
}
