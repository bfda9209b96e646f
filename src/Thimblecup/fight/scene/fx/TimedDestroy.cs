using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Fight.Scene.FX;

/// <summary>Removes its object after a number of seconds of game time: the end of an effect made of several pieces.</summary>
public sealed class TimedDestroy : Component
{
    private float _timeLeft = 1f;

    internal void Configure(float seconds) => _timeLeft = seconds;

    protected override void Update()
    {
        _timeLeft -= Time.DeltaTime;
        if (_timeLeft <= 0f)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
