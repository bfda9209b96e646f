using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rectangle. <see cref="Color"/> is the graphic's own colour;
/// <see cref="Tint"/> is multiplied in by controls for their state (highlighted, pressed), so a transition
/// never overwrites the colour a skin chose. With <see cref="RaycastTarget"/> the rectangle takes pointer hits.
/// </summary>
public abstract class Graphic : Component, ILayoutVersioned, Animation.IColorTarget
{
    private int _layoutVersion;

    public Color Color { get; set; } = Color.White;

    public Color Tint { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;


    int ILayoutVersioned.LayoutVersion => _layoutVersion;

    /// <summary>The colour drawn: colour times tint, with the canvas groups' alpha.</summary>
    public Color DrawColor(float alpha)
    {
        var c = Color * Tint;
        return c.WithAlpha(c.A * alpha);
    }

    /// <summary>Adds the graphic's commands; <paramref name="toReference"/> maps the object's space to reference space.</summary>
    public abstract void Emit(DrawList list, in Matrix3x2 toReference, float alpha);

    /// <summary>Whether a point in the canvas's world space hits the graphic; the rectangle by default.</summary>
    public virtual bool IsRaycastHit(Vector2 worldPoint) => RectTransform.ContainsWorldPoint(worldPoint);

    /// <summary>Tells the layout that this graphic's preferred size may have changed.</summary>
    protected void SetLayoutDirty() => _layoutVersion++;

    protected internal override void OnEnable() => _layoutVersion++;

    protected internal override void OnDisable() => _layoutVersion++;
}
