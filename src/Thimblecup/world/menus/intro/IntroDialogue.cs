/*
 * Supplies the intro's speeches in the order they are spoken, which IntroMenuManager passes to the
 * dialogue once the opening clip ends; each call builds a new list, with the texts translated at
 * that moment.
 */
using Thimblecup.Translation;
using Thimblecup.World.Dialogue;

namespace Thimblecup.World.Menus.Intro;

/// <summary>The intro's words: Pip comes to Nana's for August and leaves with everything a bug catcher needs.</summary>
public static class IntroDialogue
{
    public static IReadOnlyList<DialogueInfo> Lines() =>
    [
        Pip("Nana! I'm here!"),
        Nana("Look at you! A whole August in Thimble Valley."),
        Nana("This summer the valley holds its bug tournament, the Thimblecup: thirty-one challengers, one trophy."),
        Pip("Can I enter? Please?"),
        Nana("Only with bugs you catch and raise yourself. Here are my old boots, a field book, a magnifying glass, a net, and a little pocket money."),
        Nana("Start at the Farm next door. Come back to the table when you're done."),
    ];

    /// <summary>
    /// Pip's name goes in as it stands, while Nana's passes through the translator like the
    /// speeches.
    /// </summary>
    private static DialogueInfo Pip(string text) => new(StoryPeople.PIP, TranslatorUtils.Translate(text), StoryPeople.Pip);

    private static DialogueInfo Nana(string text) => new(TranslatorUtils.Translate(StoryPeople.NANA), TranslatorUtils.Translate(text), StoryPeople.Nana);
}
