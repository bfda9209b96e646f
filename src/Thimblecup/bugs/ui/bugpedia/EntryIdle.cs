using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>Specimen cards tilt very slightly, each at its own pace, so the page never sits dead still.</summary>
public sealed class EntryIdle : Component
{
    private float _phase;
    private float _time;

    /// <summary>Where in its sway the card starts, so neighbours never move in step.</summary>
    internal void Setup(float phase) => _phase = phase;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        Transform.LocalRotation = 0.8f * MathF.Sin(_time * 0.9f + _phase);
    }
}
