/*
 * Creates the plain interface objects that the map's builders put together. Each helper makes an
 * object under the given parent, sets up its component and returns it for further changes. All but
 * Full, which stretches over the parent, end in Place, where a top-left corner is turned into the
 * pivot position that the layout works with.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>Small building blocks of the map and bugpedia screens, placed from the parent's top-left corner.</summary>
internal static class MapWidgets
{
    /// <summary>
    /// A pivot for pieces that turn or scale about their middle.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    public static RectTransform Group(Transform parent, string name, Vector2 topLeft, Vector2 size, Vector2? pivot = null)
    {
        var rect = SceneObject.CreateUI(name, parent).RectTransform;
        Place(rect, topLeft, size, pivot);
        return rect;
    }

    public static RectTransform Full(Transform parent, string name) => SceneObject.CreateUI(name, parent).RectTransform.Stretch();

    public static Image Picture(Transform parent, string name, Sprite? sprite, Vector2 topLeft, Vector2 size, Vector2? pivot = null)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        // A picture lets the pointer through, so decoration does not take hits from a HitArea
        // beneath it.
        image.RaycastTarget = false;
        Place(image.RectTransform, topLeft, size, pivot);
        return image;
    }

    /// <summary>An invisible rectangle that takes pointer hits.</summary>
    public static Image HitArea(Transform parent, string name, Vector2 topLeft, Vector2 size)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Color = Color.Clear;
        Place(image.RectTransform, topLeft, size);
        return image;
    }

    public static Label Text(Transform parent, string name, string text, Vector2 topLeft, Vector2 size, float fontSize, TextAlignment alignment = TextAlignment.Center)
    {
        var label = GameUI.Label(parent, text, fontSize, alignment, name);
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        // With wrapping off, a text too long for its box, such as a long translation, ends in an
        // ellipsis on one line.
        label.Overflow = TextOverflow.Ellipsis;
        Place(label.RectTransform, topLeft, size);
        return label;
    }

    /// <summary>Places by the top-left corner of the rectangle, whatever its pivot.</summary>
    public static void Place(RectTransform rect, Vector2 topLeft, Vector2 size, Vector2? pivot = null)
    {
        var p = pivot ?? Vector2.Zero;
        // The position given is that of the pivot. For corner (100, 50), size (40, 20) and a
        // centred pivot it is (120, 60); without a pivot it is the corner itself.
        rect.Place(Vector2.Zero, topLeft + size * p, size, p);
    }
}
