using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// Moves a place's body so water bugs rock on their lily pads and flying bugs wander round their point, on
/// top of the figure's own loop; each place starts at its own point of the cycle.
/// </summary>
public sealed class TerrariumSpotDrift : Component
{
    private ETerrariumDrift _drift;
    private float _time;

    public ETerrariumDrift Drift => _drift;

    public void Configure(ETerrariumDrift drift, float phase) => (_drift, _time) = (drift, phase * 10f);

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        var rect = SceneObject.RectTransform;
        switch (_drift)
        {
            case ETerrariumDrift.Float:
                rect.AnchoredPosition = new Vector2(0f, MathF.Sin(_time * 1.9f) * 3.5f);
                Transform.LocalRotation = MathF.Sin(_time * 1.3f) * 3f;
                break;
            case ETerrariumDrift.Hover:
                rect.AnchoredPosition = new Vector2(MathF.Sin(_time * 0.55f) * 22f, MathF.Sin(_time * 1.1f) * 12f);
                Transform.LocalRotation = MathF.Sin(_time * 0.55f + 0.6f) * 2.5f;
                break;
        }
    }
}
