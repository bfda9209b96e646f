using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Particles;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// The bug's two pictures on the catch screen: its fight figure standing in the scene during the catch,
/// and its screen figure in the show afterwards. A species without drawn art gets a painted stand-in.
/// </summary>
public static class CatchFigures
{
    /// <summary>Sorting layer of the figure and its shadow, over the blurred capture scene.</summary>
    public const string SORTING_LAYER = "Characters";

    /// <summary>Makes the bug's figure under <paramref name="holder"/>, its feet on the holder's origin.</summary>
    public static SceneObject MakeCatchFigure(BugData bug, Transform holder)
    {
        ArgumentNullException.ThrowIfNull(bug);
        ArgumentNullException.ThrowIfNull(holder);
        if (bug.DataObject.FigureTemplate != null)
        {
            var figure = BugsManager.InstantiateBug(bug, holder);

            // The screen is still hidden when the catch starts, and a hidden figure is not found by a
            // search of active objects, so show the bug on it here too.
            foreach (var view in figure.GetComponentsInChildren<IBugFigure>(includeInactive: true))
            {
                view.Initialize(bug);
            }

            if (figure.GetComponent<BugView>() is { } fightFigure)
            {
                figure.Transform.LocalPosition = fightFigure.CapturePositionOffset;
            }

            // Fight layers sort figures against each other; here the figure only has to stand over the scene.
            foreach (var r in figure.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                r.SortingLayer = SORTING_LAYER;
                r.SortingOrder += 10;
            }

            foreach (var ps in figure.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                ps.SortingLayer = SORTING_LAYER;
            }

            return figure;
        }

        var obj = new SceneObject("Stand-in Figure", holder);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = FallbackSpeciesArt.For(bug.DataObject, bug.IsShiny);
        sr.SortingLayer = SORTING_LAYER;
        sr.SortingOrder = 10;
        obj.AddComponent<IdleBob>();
        return obj;
    }

    /// <summary>Makes the bug's screen figure filling <paramref name="holder"/> (a rectangle).</summary>
    public static SceneObject MakeShowPicture(BugData bug, Transform holder)
    {
        ArgumentNullException.ThrowIfNull(bug);
        ArgumentNullException.ThrowIfNull(holder);
        if (bug.DataObject.UITemplate is { } template)
        {
            var figure = SceneObject.Instantiate(template, holder);
            if (figure.GetComponent<UIBug>() is { } screenBug)
            {
                screenBug.Initialize(bug, isStill: false, shouldShowShadow: true);
            }

            return figure;
        }

        var obj = SceneObject.CreateUI("Stand-in Picture", holder);
        obj.RectTransform.Stretch();
        obj.RectTransform.Pivot = new Vector2(0.5f, FallbackSpeciesArt.FEET.Y);
        var image = obj.AddComponent<Image>();
        image.Sprite = FallbackSpeciesArt.For(bug.DataObject, bug.IsShiny);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        obj.AddComponent<IdleBob>();
        return obj;
    }
}
