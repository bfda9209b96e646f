using Thimblecup.Art.Faces;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Translation;
using Thimblecup.World.People;

namespace Thimblecup.World.Tutorial;

/// <summary>
/// Pip's grandmother, who explains the valley: her name for the dialogue box and her portrait, painted from a
/// face recipe on a worker the first time a scene asks for it (well before her first line types out).
/// </summary>
public static class NanaFern
{
    public const string NAME = "Nana Fern";

    public static readonly FaceRecipe Face = new()
    {
        Skin = "#F0C8A8",
        Hair = "bun",
        HairColor = "#D8D2CA",
        Eyes = "happy",
        Brows = "arched",
        Mouth = "smile",
        Nose = "button",
        Accessory = "glasses",
        AccessoryColor = "#8E5B3A",
        Shirt = "#7FA86B",
        Mark = "blush",
    };

    private static FacePortraits? _portraits;

    /// <summary>Her name in the player's language.</summary>
    public static string Name => TranslatorUtils.Translate(NAME);

    /// <summary>Her everyday portrait; blank until its worker is done.</summary>
    public static Sprite Portrait => (_portraits ??= FaceArt.Attach(Face)).Neutral;

    /// <summary>Starts painting the portrait now, so it is ready when she speaks.</summary>
    public static void Prepare() => _ = Portrait;

    [StaticStateReset]
    internal static void Reset() => _portraits = null;
}
