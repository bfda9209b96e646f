using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.UI;

/// <summary>Clips the drawing of this object's children to its rectangle, and their pointer hits too.</summary>
public sealed class RectMask : Component
{
    /// <summary>The clip rectangle in reference space: the bounds of the rectangle's corners.</summary>
    public Rect ClipRect(in Matrix3x2 toReference)
    {
        var r = SceneObject.RectTransform.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), toReference);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), toReference);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), toReference);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), toReference);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Whether a point in the canvas's world space is inside the mask.</summary>
    public bool Contains(Vector2 worldPoint) => Transform is not RectTransform rt || rt.ContainsWorldPoint(worldPoint);
}
