/*
 * Supplies the lines of the outro's two conversations; the outro's manager plays First after the
 * opening clip and Second after the dusk clip. Each call builds a new list and translates its text
 * then, through the two speaker helpers.
 */
using Thimblecup.Translation;
using Thimblecup.World.Dialogue;

namespace Thimblecup.World.Menus.Outro;

/// <summary>The outro's words: the cup won, then the end of summer and the rematches still to come.</summary>
public static class OutroDialogue
{
    public static IReadOnlyList<DialogueInfo> First() =>
    [
        Nana("You did it! The Thimblecup is yours!"),
        Pip("I couldn't have done it without my bugs."),
    ];

    public static IReadOnlyList<DialogueInfo> Second() =>
    [
        Nana("Summer's nearly over, but the valley isn't going anywhere."),
        Nana("Your old rivals are already asking for rematches, and I hear some bugs have never been caught."),
        Pip("Then I'm not done yet!"),
    ];

    /// <summary>
    /// The name goes in untranslated here, while Nana's passes through the translator.
    /// </summary>
    private static DialogueInfo Pip(string text) => new(StoryPeople.PIP, TranslatorUtils.Translate(text), StoryPeople.Pip);

    private static DialogueInfo Nana(string text) => new(TranslatorUtils.Translate(StoryPeople.NANA), TranslatorUtils.Translate(text), StoryPeople.Nana);
}
