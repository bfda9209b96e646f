/*
 * Checks that the face painter makes visible use of a recipe. Portraits are painted as pixel
 * arrays from variations of one base recipe, and PixelCompare counts how many pixels differ
 * between two of them. The thresholds depend on how large the changed part is, from 40 pixels for
 * a single word to a tenth of the picture for skin. The last test samples single pixels to check
 * the outline of head and shoulders.
 */
using Thimblecup.Art.Faces;
using Thimblecup.World.People;

namespace Thimblecup.Tests.Art.Faces;

public sealed class FacePainterTests
{
    private const int SIZE = 128;
    /// <summary>
    /// The smallest number of differing pixels that counts as a visible change, out of 128 x 128 =
    /// 16384. It is low because features such as a nose cover little of the face.
    /// </summary>
    private const int NOTICEABLE = 40;

    private static readonly FaceRecipe _base = FaceCheckTests.Sound;

    /// <summary>
    /// These names must match the arms of the switch in the test below.
    /// </summary>
    public static TheoryData<string> Fields => new() { "Hair", "Eyes", "Brows", "Mouth", "Nose", "Accessory", "Mark" };

    [Theory]
    [MemberData(nameof(Fields))]
    public void EveryWordOfAFieldIsDrawnItsOwnWay(string field)
    {
        // Picks the word list and a function that puts one word into the base recipe. The cast on
        // the first lambda gives the tuple's second element its type. "Mark" is handled by the
        // default arm, so a field added to Fields needs an arm of its own or it would be tested as
        // Mark.
        var (words, with) = field switch
        {
            "Hair" => (FaceVocabulary.Hair, (Func<string, FaceRecipe>)(w => _base with { Hair = w })),
            "Eyes" => (FaceVocabulary.Eyes, w => _base with { Eyes = w }),
            "Brows" => (FaceVocabulary.Brows, w => _base with { Brows = w }),
            "Mouth" => (FaceVocabulary.Mouth, w => _base with { Mouth = w }),
            "Nose" => (FaceVocabulary.Nose, w => _base with { Nose = w }),
            "Accessory" => (FaceVocabulary.Accessory, w => _base with { Accessory = w }),
            _ => (FaceVocabulary.Mark, w => _base with { Mark = w }),
        };
        // Painting each word once up front spares the pair loop from painting the same face again
        // for every comparison.
        var faces = words.ToDictionary(w => w, w => FacePainter.PaintPixels(with(w), EFaceMood.Neutral, SIZE));

        for (var i = 0; i < words.Count; i++)
        {
            for (var j = i + 1; j < words.Count; j++)
            {
                var differ = PixelCompare.CountDifferent(faces[words[i]], faces[words[j]]);
                Assert.True(differ >= NOTICEABLE, $"{field} \"{words[i]}\" and \"{words[j]}\" look the same ({differ} pixels differ)");
            }
        }
    }

    [Fact]
    public void RecipesThatDifferOnlyInColourPaintDifferentPortraits()
    {
        // The first four compare skin, hair and shirt against the base. The last two both wear a
        // cap and differ only in AccessoryColor, so they are compared with each other; against the
        // base, the cap itself would count as a difference.
        var recipes = new[]
        {
            _base, _base with { Skin = "#8d5a3b" }, _base with { HairColor = "#e0a23c" }, _base with { Shirt = "#d9603b" },
            _base with { Accessory = "cap" }, _base with { Accessory = "cap", AccessoryColor = "#3f86c9" },
        };
        var faces = recipes.Select(r => FacePainter.PaintPixels(r, EFaceMood.Neutral, SIZE)).ToList();

        Assert.True(PixelCompare.CountDifferent(faces[0], faces[1]) > SIZE * SIZE / 10);
        Assert.True(PixelCompare.CountDifferent(faces[0], faces[2]) > SIZE * SIZE / 40);
        Assert.True(PixelCompare.CountDifferent(faces[0], faces[3]) > SIZE * SIZE / 20);
        Assert.True(PixelCompare.CountDifferent(faces[4], faces[5]) > SIZE * SIZE / 40);
    }

    [Fact]
    public void TheThreeMoodsOfAFaceDifferPlainly()
    {
        foreach (var recipe in new[] { _base, _base with { Eyes = "happy", Mouth = "grin", Hair = "bun", Mark = "beard" } })
        {
            // The array order is neutral, attack, ouch, as the messages below assume. Each pair
            // must differ in more than 327 pixels.
            var moods = FacePainter.PaintMoods(recipe, SIZE);
            Assert.Equal(3, moods.Length);
            Assert.True(PixelCompare.CountDifferent(moods[0], moods[1]) > SIZE * SIZE / 50, "neutral and attack");
            Assert.True(PixelCompare.CountDifferent(moods[0], moods[2]) > SIZE * SIZE / 50, "neutral and ouch");
            Assert.True(PixelCompare.CountDifferent(moods[1], moods[2]) > SIZE * SIZE / 50, "attack and ouch");
        }
    }

    [Fact]
    public void APortraitIsHeadAndShouldersOnAClearGround()
    {
        var face = FacePainter.Paint(_base, EFaceMood.Neutral, SIZE);

        // Row 0 is the top. The samples are the top left corner at (2, 2), the right side at (125,
        // 42) and the centre at (64, 64).
        Assert.Equal(0, face.GetPixel(2, 2).A);
        Assert.Equal(0, face.GetPixel(SIZE - 3, SIZE / 3).A);
        Assert.Equal(255, face.GetPixel(SIZE / 2, SIZE / 2).A);
        // The shirt reaches the bottom edge.
        Assert.Equal(255, face.GetPixel(SIZE / 2, SIZE - 1).A);
    }
}
