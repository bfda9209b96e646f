using Thimblecup.Engine.Core;
using Thimblecup.Engine.Particles;

namespace Thimblecup.Frame.Inputs;

/// <summary>Removes its object once its particle effect, started when it was made, has no particles left.</summary>
public sealed class SelfDestroyerFX : Component
{
    private ParticleSystem? _particleSystem;

    /// <summary>The effect whose end removes the object.</summary>
    internal void Watch(ParticleSystem particleSystem) => _particleSystem = particleSystem;

    protected override void Update()
    {
        if (_particleSystem is { PlayOnEnable: true, IsAlive: false })
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
