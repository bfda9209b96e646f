using System.Numerics;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.Capture.Catch;

/// <summary>
/// The bug's two pictures on the catch screen: its figure standing in the scene during the catch, and its
/// screen figure in the show afterwards. A species without drawn art gets a painted stand-in.
/// </summary>
public static class CatchFigures
{
    /// <summary>Sorting layer of the figure and the net over the blurred capture scene.</summary>
    public const string SORTING_LAYER = "Characters";

    /// <summary>Makes the bug's figure under <paramref name="holder"/>, its feet on the holder's origin.</summary>
    public static SceneObject MakeCatchFigure(BugData bug, Transform holder)
    {
        ArgumentNullException.ThrowIfNull(bug);
        ArgumentNullException.ThrowIfNull(holder);
        if (bug.DataObject.FigureTemplate != null)
        {
            return BugsManager.InstantiateBug(bug, holder);
        }

        var obj = new SceneObject("Stand-in Figure", holder);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = PlaceholderBugArt.For(bug.DataObject, bug.IsShiny);
        sr.SortingLayer = SORTING_LAYER;
        sr.SortingOrder = 5;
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
            foreach (var view in figure.GetComponentsInChildren<IBugFigure>())
            {
                view.Initialize(bug);
            }

            return figure;
        }

        var obj = SceneObject.CreateUI("Stand-in Picture", holder);
        obj.RectTransform.Stretch();
        obj.RectTransform.Pivot = new Vector2(0.5f, PlaceholderBugArt.FEET.Y);
        var image = obj.AddComponent<Image>();
        image.Sprite = PlaceholderBugArt.For(bug.DataObject, bug.IsShiny);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        obj.AddComponent<IdleBob>();
        return obj;
    }
}
