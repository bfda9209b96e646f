using Thimblecup.Art.Faces;
using Thimblecup.Engine.Drawing;
using Thimblecup.World.People;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.World.Menus;

/// <summary>Who speaks in the intro and the outro: Pip, the kid, and Nana Fern, the kid's grandmother, with their portraits.</summary>
public static class StoryPeople
{
    public const string PIP = "Pip";
    public const string NANA = "Nana Fern";

    /// <summary>Nana's face: grey bun, happy eyes behind glasses, a green cardigan.</summary>
    public static readonly FaceRecipe NanaFace = new()
    {
        Skin = "#F1C8A4",
        Hair = "bun",
        HairColor = "#D9D4CC",
        Eyes = "happy",
        Brows = "arched",
        Mouth = "smile",
        Nose = "button",
        Accessory = "glasses",
        AccessoryColor = "#6B4A2E",
        Shirt = "#6FA35A",
        Mark = "blush",
    };

    private static FacePortraits? _nana;

    public static Sprite? Nana() => (_nana ??= FaceArt.Attach(NanaFace)).Neutral;

    public static Sprite? Pip() => OpponentsContent.Default.Kid.FaceNeutral;
}
