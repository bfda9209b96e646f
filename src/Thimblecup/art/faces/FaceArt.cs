using Thimblecup.Art.Cards;
using Thimblecup.Engine.Core;
using Thimblecup.World.People;

namespace Thimblecup.Art.Faces;

/// <summary>
/// Gives each person their three portraits without painting them on the spot: <see cref="Attach"/> checks
/// the recipe and hands out blank sprites at once, background workers paint them, and the pixels are
/// copied in between frames. Equal recipes share their portraits. A screen that needs the pixels now calls <see cref="Get"/>.
/// </summary>
public static class FaceArt
{
    private static readonly PictureWorkshop<FaceRecipe> _workshop = new(
        "portrait",
        FacePainter.SIZE,
        FacePainter.SIZE,
        3,
        recipe => FacePainter.PaintMoods(recipe),
        recipe => $"{recipe.Hair} {recipe.Skin}")
    {
        WorkerCount = 2,
    };

    /// <summary>The person's portraits, blank until painted; a bad recipe throws at once, naming every fault.</summary>
    public static FacePortraits Attach(FaceRecipe recipe, bool paintInBackground = true)
    {
        FaceCheck.Validate(recipe);
        return Wrap(_workshop.Attach(recipe, paintInBackground));
    }

    /// <summary>The person's portraits with their pixels in, painted now if no worker has done it yet.</summary>
    public static FacePortraits Get(FaceRecipe recipe)
    {
        FaceCheck.Validate(recipe);
        return Wrap(_workshop.Complete(recipe));
    }

    public static bool IsReady(FaceRecipe recipe) => _workshop.IsReady(recipe);

    public static void CompleteAll() => _workshop.CompleteAll();

    private static FacePortraits Wrap(Engine.Drawing.Sprite[] sprites) => new(sprites[0], sprites[1], sprites[2]);

    [StaticStateReset]
    internal static void Reset() => _workshop.Reset();
}
