using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;

namespace Thimblecup.Engine.UI;

/// <summary>
/// The state of the pointer (mouse, first finger or virtual mouse) as events see it. Positions are in
/// reference space. One instance is reused for the pointer's whole life; keep no reference to it.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    public MouseButton Button { get; internal set; } = MouseButton.Left;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel turn this frame (y: positive away from the player).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The top-most hit under the pointer this frame.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }

    /// <summary>The top-most hit when the pointer went down.</summary>
    public RaycastResult PressRaycast { get; internal set; }

    /// <summary>The object that is hovered (the top-most hit), or null.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (its down or click handler), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the pointer went down, before bubbling.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives drag events for this press, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether letting go over the pressed object will still click it.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>
    /// Whether a press must move past the drag threshold before dragging starts; a down handler can turn it
    /// off (a slider wants every pixel).
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPressed { get; internal set; }

    internal void Prepare()
    {
        Reset();
        ScrollDelta = Vector2.Zero;
    }
}
