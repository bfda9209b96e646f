using System.Numerics;
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>
/// One object under a point: the component that was hit (a graphic, or a world collider), the point in
/// reference space and in the hit object's world space, and whether it belongs to the UI.
/// </summary>
public readonly record struct RaycastResult(SceneObject Object, Component Source, Vector2 ReferencePosition, Vector2 WorldPosition, bool IsUI)
{
    public bool IsValid => Object != null;

    public Graphic? Graphic => Source as Graphic;
}
