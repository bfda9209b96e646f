/*
 * Tests one portrait recipe field by field and writes what is wrong into the caller's problem list
 * instead of throwing. Check hands the fields to RequireWord or RequireColor, so one pass can
 * report several faults. Nothing is returned: a caller learns the outcome by comparing the number
 * of problems before and after.
 */
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Mathematics;
using Thimblecup.World.People;

namespace Thimblecup.World.Tournament.Content;

/// <summary>Checks that a portrait recipe uses only words the painter knows and colours written "#RRGGBB".</summary>
internal static class FaceRecipeCheck
{
    public static void Check(FaceRecipe? face, ContentProblems problems, string file, string record, string field)
    {
        // A missing recipe gives one problem and ends here, because the checks below read its
        // fields.
        if (face is null)
        {
            problems.Add(file, record, field, "is missing");
            return;
        }

        RequireColor(face.Skin, problems, file, record, field + ".Skin");
        RequireWord(face.Hair, FaceVocabulary.Hair, problems, file, record, field + ".Hair");
        RequireColor(face.HairColor, problems, file, record, field + ".HairColor");
        RequireWord(face.Eyes, FaceVocabulary.Eyes, problems, file, record, field + ".Eyes");
        RequireWord(face.Brows, FaceVocabulary.Brows, problems, file, record, field + ".Brows");
        RequireWord(face.Mouth, FaceVocabulary.Mouth, problems, file, record, field + ".Mouth");
        RequireWord(face.Nose, FaceVocabulary.Nose, problems, file, record, field + ".Nose");
        RequireWord(face.Accessory, FaceVocabulary.Accessory, problems, file, record, field + ".Accessory");
        RequireColor(face.AccessoryColor, problems, file, record, field + ".AccessoryColor");
        RequireColor(face.Shirt, problems, file, record, field + ".Shirt");
        RequireWord(face.Mark, FaceVocabulary.Mark, problems, file, record, field + ".Mark");
    }

    private static void RequireWord(string? word, IReadOnlyList<string> words, ContentProblems problems, string file, string record, string field)
    {
        // The match is exact, including case, and a null word is reported like an unknown one.
        if (word is null || !words.Contains(word))
        {
            problems.Add(file, record, field, $"\"{word}\" is not one of {string.Join(", ", words)}");
        }
    }

    private static void RequireColor(string? text, ContentProblems problems, string file, string record, string field)
    {
        // Length and '#' are tested before parsing, so "#FFF" and "112233" fail whatever other
        // forms the parser takes.
        if (text is not { Length: 7 } || text[0] != '#' || !Color.TryParseHex(text, out _))
        {
            problems.Add(file, record, field, $"\"{text}\" is not a colour written #RRGGBB");
        }
    }
}
