using Thimblecup.Engine.Core;

namespace Thimblecup.Frame.Inputs;

/// <summary>Removes its object when an animation event calls <see cref="DestroySelf"/> (the end of a one-off effect).</summary>
public sealed class SelfDestroyer : Component
{
    public void DestroySelf() => SceneObject.Destroy(SceneObject);
}
