namespace Thimblecup.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the world in reference-screen space, ignoring the camera.</summary>
    Overlay,

    /// <summary>Placed in the world and sorted with world renderers by its sorting layer and order.</summary>
    SortedWithWorld,
}
