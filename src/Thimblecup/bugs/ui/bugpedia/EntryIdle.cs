using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>Specimen cards tilt very slightly, each at its own pace, so the page never sits dead still.</summary>
public sealed class EntryIdle : Component
{
    internal float _phase;
    private float _time;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        Transform.LocalRotation = 0.8f * MathF.Sin(_time * 0.9f + _phase);
    }
}
