using System.Numerics;
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Drawing;

/// <summary>
/// A component that draws. Renderers are sorted by sorting layer, then order in layer, then
/// creation; overlay renderers (screen canvases) come after every world renderer.
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayer = "Default";

    public string SortingLayer
    {
        get => _sortingLayer;
        set
        {
            _sortingLayer = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    public int SortingLayerIndex { get; private set; } = SortingLayers.IndexOf("Default");

    public int SortingOrder { get; set; }

    /// <summary>Drawn in screen space after the world, ignoring the camera.</summary>
    public virtual bool IsOverlay => false;

    internal long SortCreationIndex => CreationIndex;

    /// <summary>Adds this renderer's commands; <paramref name="view"/> maps world space to reference space.</summary>
    public abstract void Emit(DrawList list, in Matrix3x2 view);

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);
}
