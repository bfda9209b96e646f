/*
 * Calls the card, face and icon painters directly with fixed inputs, with no host or scene set up.
 * The benchmarks return a length or width taken from the painted result, so the work cannot be
 * discarded as unused.
 */
using BenchmarkDotNet.Attributes;
using Thimblecup.Art.Cards;
using Thimblecup.Art.Faces;
using Thimblecup.Art.Icons;
using Thimblecup.Fight;
using Thimblecup.World.People;

namespace Thimblecup.Benchmarks;

/// <summary>Painting one card picture, one portrait mood, a person's three moods and one modifier icon, at the sizes the game paints them.</summary>
[MemoryDiagnoser]
public class ArtPaintingBenchmark
{
    private static readonly FaceRecipe _face = new()
    {
        Skin = "#c68a5e",
        Hair = "braids",
        HairColor = "#3b2a20",
        Eyes = "round",
        Brows = "arched",
        Mouth = "grin",
        Nose = "button",
        Accessory = "glasses",
        Shirt = "#5fae4a",
        Mark = "freckles",
    };

    /// <summary>
    /// BenchmarkDotNet repeats the class's benchmarks for both values; PaintCard is the one that
    /// reads it.
    /// </summary>
    [Params("big-bonk", "fresh-hand")]
    public string Card { get; set; } = "";

    [Benchmark]
    public int PaintCard() => CardPicturePainter.PaintPixels(Card, ECardCategory.Knockback, CardArt.PictureWidth, CardArt.PictureHeight).Length;

    [Benchmark]
    public int PaintFace() => FacePainter.PaintPixels(_face, EFaceMood.Attack, FacePainter.SIZE).Length;

    [Benchmark]
    public int PaintFaceMoods() => FacePainter.PaintMoods(_face).Length;

    [Benchmark]
    public int PaintIcon() => ModifierIcons.Paint("knockback-cost-down", ModifierIcons.SIZE).Width;
}
