using System.Numerics;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Lets world objects take part in pointer events. Registered with <see cref="EventSystem.AddWorldRaycaster"/>;
/// asked after every canvas, so UI always covers the world.
/// </summary>
public interface IWorldRaycaster
{
    /// <summary>Appends the world hits under <paramref name="referencePoint"/>, top-most first.</summary>
    void Raycast(Vector2 referencePoint, List<RaycastResult> results);
}
