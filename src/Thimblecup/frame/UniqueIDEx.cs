using Thimblecup.Engine.Core;

namespace Thimblecup.Frame;

public static class UniqueIDEx
{
    /// <summary>The object's identifier component, added when it has none yet.</summary>
    public static UniqueID GetOrAddUniqueID(this SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return sceneObject.GetOrAddComponent<UniqueID>();
    }
}
