using System.Numerics;
using Thimblecup.Art.Cards;
using Thimblecup.Engine.Mathematics;
using Thimblecup.World.People;

namespace Thimblecup.Art.Faces;

/// <summary>A checked recipe with its colours worked out and its mood, plus where the parts of a face sit.</summary>
internal sealed class FaceLook
{
    /// <summary>Portraits are designed in a 256-unit square.</summary>
    public const float BOX = 256f;

    public static readonly Vector2 HeadCenter = new(128, 120);
    public const float EYE_Y = 124f;
    public const float EYE_GAP = 25f;
    public const float BROW_Y = 102f;
    public const float NOSE_Y = 142f;
    public const float MOUTH_Y = 162f;
    public const float HAIRLINE_Y = 86f;

    public static readonly Color Ink = CardPalette.Ink;
    public static readonly Color Blush = Color.Hex("#ff8a8a");

    public FaceLook(FaceRecipe recipe, EFaceMood mood)
    {
        FaceCheck.Validate(recipe);
        Recipe = recipe;
        Mood = mood;
        Skin = FaceCheck.ParseColour(recipe.Skin)!.Value;
        Hair = FaceCheck.ParseColour(recipe.HairColor)!.Value;
        Accent = FaceCheck.ParseColour(recipe.AccessoryColor)!.Value;
        Shirt = FaceCheck.ParseColour(recipe.Shirt)!.Value;
    }

    public FaceRecipe Recipe { get; }

    public EFaceMood Mood { get; }

    public Color Skin { get; }

    public Color Hair { get; }

    public Color Accent { get; }

    public Color Shirt { get; }

    public Color SkinShade => CardPalette.Dark(Skin, 0.82f);

    public Color SkinLight => CardPalette.Light(Skin, 0.3f);

    public Color HairShade => CardPalette.Dark(Hair, 0.72f);

    public Color HairLight => CardPalette.Light(Hair, 0.35f);

    /// <summary>Ink for lines drawn on skin: dark, but warmer on light skin.</summary>
    public Color FeatureInk => Color.Lerp(Ink, CardPalette.Dark(Skin, 0.3f), 0.25f);
}
