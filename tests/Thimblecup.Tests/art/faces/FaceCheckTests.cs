/*
 * Checks the validation of face recipes: which words and colours pass, and how a fault is worded.
 * The tests start from one valid recipe, Sound, and change single fields with record copies, so a
 * reported problem can be traced to the changed field. The painter is called with the same bad
 * recipes to show that it refuses them with the same text.
 */
using Thimblecup.Art.Faces;
using Thimblecup.World.People;

namespace Thimblecup.Tests.Art.Faces;

public sealed class FaceCheckTests
{
    /// <summary>
    /// Accessory, AccessoryColor and Mark are left at their defaults, which must pass as well.
    /// Other face tests build on this recipe too, so a fault in it would make them fail along with
    /// these.
    /// </summary>
    internal static readonly FaceRecipe Sound = new()
    {
        Skin = "#e8b48c",
        Hair = "short",
        HairColor = "#3b2a20",
        Eyes = "round",
        Brows = "flat",
        Mouth = "smile",
        Nose = "dot",
        Shirt = "#3f86c9",
    };

    /// <summary>
    /// Each row holds a label for the failure message, a recipe with one fault, and text the
    /// problem must contain. The rows for hair and the named colour also pin the explanation; the
    /// others pin only field and value. "Round" shows that words are case-sensitive, and "#12345g"
    /// that the accessory colour is checked although no accessory was chosen.
    /// </summary>
    public static TheoryData<string, FaceRecipe, string> BadRecipes => new()
    {
        { "hair", Sound with { Hair = "afro" }, "Hair \"afro\" is not a known hair style; use one of short, long" },
        { "eyes", Sound with { Eyes = "Round" }, "Eyes \"Round\"" },
        { "brows", Sound with { Brows = "" }, "Brows \"\"" },
        { "mouth", Sound with { Mouth = "pout" }, "Mouth \"pout\"" },
        { "nose", Sound with { Nose = "hook" }, "Nose \"hook\"" },
        { "accessory", Sound with { Accessory = "monocle" }, "Accessory \"monocle\"" },
        { "mark", Sound with { Mark = "scar" }, "Mark \"scar\"" },
        { "named colour", Sound with { Skin = "peach" }, "Skin \"peach\" is not a colour written as \"#RRGGBB\"" },
        { "short hex", Sound with { HairColor = "#fff" }, "HairColor \"#fff\"" },
        { "alpha hex", Sound with { Shirt = "#3f86c9ff" }, "Shirt \"#3f86c9ff\"" },
        { "not hex", Sound with { AccessoryColor = "#12345g" }, "AccessoryColor \"#12345g\"" },
    };

    [Theory]
    [MemberData(nameof(BadRecipes))]
    public void ABadWordOrColourIsRejectedByFieldAndValue(string what, FaceRecipe recipe, string expected)
    {
        var problems = FaceCheck.Problems(recipe);
        // Exactly one problem is allowed, so a second complaint about an untouched field fails the
        // row.
        Assert.True(problems.Count == 1, $"{what}: {string.Join("; ", problems)}");
        Assert.Contains(expected, problems[0], StringComparison.Ordinal);

        var e = Assert.Throws<ArgumentException>(() => FacePainter.Paint(recipe, EFaceMood.Neutral, 32));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryFaultOfARecipeIsNamedAtOnce()
    {
        var problems = FaceCheck.Problems(Sound with { Hair = "afro", Nose = "hook", Shirt = "blue" });
        Assert.Equal(3, problems.Count);
    }

    [Fact]
    public void EveryWordOfTheVocabularyIsAccepted()
    {
        // Each recipe changes one field of Sound, so words are tried one at a time and not in
        // combination.
        var recipes = FaceVocabulary.Hair.Select(w => Sound with { Hair = w })
            .Concat(FaceVocabulary.Eyes.Select(w => Sound with { Eyes = w }))
            .Concat(FaceVocabulary.Brows.Select(w => Sound with { Brows = w }))
            .Concat(FaceVocabulary.Mouth.Select(w => Sound with { Mouth = w }))
            .Concat(FaceVocabulary.Nose.Select(w => Sound with { Nose = w }))
            .Concat(FaceVocabulary.Accessory.Select(w => Sound with { Accessory = w }))
            .Concat(FaceVocabulary.Mark.Select(w => Sound with { Mark = w }));
        Assert.All(recipes, r => Assert.Empty(FaceCheck.Problems(r)));
    }
}
