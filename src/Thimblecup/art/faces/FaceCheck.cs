/*
 * Decides whether a face recipe can be painted. Problems runs the word and colour tests in turn
 * and collects the faults in one list, and Validate turns a non-empty list into a single
 * exception. ParseColour holds the colour rule for both checking and reading: FaceLook validates
 * first, then parses the same strings again and unwraps the results without a null test.
 */
using Thimblecup.Engine.Mathematics;
using Thimblecup.World.People;

namespace Thimblecup.Art.Faces;

/// <summary>Checks a face recipe's words against <see cref="FaceVocabulary"/> and its colours against "#RRGGBB".</summary>
public static class FaceCheck
{
    /// <summary>Every fault of the recipe, each a sentence naming the field and what it may be; empty when sound.</summary>
    public static IReadOnlyList<string> Problems(FaceRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var problems = new List<string>();
        Word(problems, "Hair", recipe.Hair, FaceVocabulary.Hair, "hair style");
        Word(problems, "Eyes", recipe.Eyes, FaceVocabulary.Eyes, "eye shape");
        Word(problems, "Brows", recipe.Brows, FaceVocabulary.Brows, "brow shape");
        Word(problems, "Mouth", recipe.Mouth, FaceVocabulary.Mouth, "mouth");
        Word(problems, "Nose", recipe.Nose, FaceVocabulary.Nose, "nose");
        Word(problems, "Accessory", recipe.Accessory, FaceVocabulary.Accessory, "accessory");
        Word(problems, "Mark", recipe.Mark, FaceVocabulary.Mark, "mark");
        Colour(problems, "Skin", recipe.Skin);
        Colour(problems, "HairColor", recipe.HairColor);
        Colour(problems, "AccessoryColor", recipe.AccessoryColor);
        Colour(problems, "Shirt", recipe.Shirt);
        return problems;
    }

    /// <summary>Throws <see cref="ArgumentException"/> listing every fault when the recipe has any.</summary>
    public static void Validate(FaceRecipe recipe)
    {
        var problems = Problems(recipe);
        if (problems.Count > 0)
        {
            throw new ArgumentException("Bad face recipe: " + string.Join("; ", problems), nameof(recipe));
        }
    }

    /// <summary>A "#RRGGBB" colour, or null.</summary>
    internal static Color? ParseColour(string? text)
    {
        // The length pattern also fails on null, so text[0] is reached only when there are seven
        // characters.
        if (text is not { Length: 7 } || text[0] != '#')
        {
            return null;
        }

        // Testing the digits here keeps the accepted form independent of what TryParseHex allows;
        // "#12G456" is refused at i = 3.
        for (var i = 1; i < 7; i++)
        {
            if (!char.IsAsciiHexDigit(text[i]))
            {
                return null;
            }
        }

        return Color.TryParseHex(text, out var color) ? color : null;
    }

    private static void Word(List<string> problems, string field, string? value, IReadOnlyList<string> allowed, string what)
    {
        // Null is a fault like an unknown word, and prints as empty quotes. The ordinal comparison
        // makes letter case count, as it does in the painters' switches.
        if (value == null || !allowed.Contains(value, StringComparer.Ordinal))
        {
            problems.Add($"{field} \"{value}\" is not a known {what}; use one of {string.Join(", ", allowed)}");
        }
    }

    private static void Colour(List<string> problems, string field, string? value)
    {
        if (ParseColour(value) == null)
        {
            problems.Add($"{field} \"{value}\" is not a colour written as \"#RRGGBB\"");
        }
    }
}
