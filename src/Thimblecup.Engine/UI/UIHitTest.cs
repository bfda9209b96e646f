using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Converts between reference-screen points (pointer positions) and a rectangle's own space (pivot at the
/// origin), through the camera when the rectangle is on a world canvas.
/// </summary>
public static class UIHitTest
{
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 referencePoint) =>
        rect.InverseTransformPoint(ToWorld(rect, referencePoint));

    public static Vector2 LocalToScreen(RectTransform rect, Vector2 local) =>
        ToReference(rect, rect.TransformPoint(local));

    /// <summary>Whether a reference-screen point lies in the rectangle.</summary>
    public static bool Contains(RectTransform rect, Vector2 referencePoint) =>
        rect.ContainsWorldPoint(ToWorld(rect, referencePoint));

    /// <summary>The rectangle's bounds on the reference screen (tooltip placement).</summary>
    public static Rect ScreenRect(RectTransform rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetWorldCorners(c);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in c)
        {
            var s = ToReference(rect, p);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }

        return Rect.FromMinMax(min, max);
    }

    private static Vector2 ToWorld(RectTransform rect, Vector2 referencePoint)
    {
        var canvas = Canvas.FindCanvas(rect);
        return canvas == null ? referencePoint : canvas.ReferenceToWorld(referencePoint);
    }

    private static Vector2 ToReference(RectTransform rect, Vector2 worldPoint)
    {
        var canvas = Canvas.FindCanvas(rect);
        return canvas == null ? worldPoint : canvas.WorldToReference(worldPoint);
    }
}
