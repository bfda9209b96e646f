using System.Numerics;
using Thimblecup.Engine.Core;

namespace Thimblecup.Fight.Scene.FX;

/// <summary>A gust across the track from the playing side's team, mirrored for the opponent; its size follows the strength.</summary>
public sealed class WindFX : Component
{
    public const float DEFAULT_KNOCKBACK = 3f;

    private Transform? _toScale1;
    private Transform? _toScale2;

    internal void Configure(Transform toScale1, Transform toScale2) => (_toScale1, _toScale2) = (toScale1, toScale2);

    /// <summary>Faces the other side, stands at the playing team's x (<paramref name="teamX"/>) and grows with the strength.</summary>
    public void Initialize(float windStrength, bool isPlayer, float teamX)
    {
        Transform.LocalScale = new Vector2(isPlayer ? 1f : -1f, 1f);
        Transform.LocalPosition = new Vector2(teamX, Transform.LocalPosition.Y);
        var k = KickFX.GetScale(windStrength);
        var scale = new Vector2(k, k);
        if (_toScale1 != null)
        {
            _toScale1.LocalScale = scale;
        }

        if (_toScale2 != null)
        {
            _toScale2.LocalScale = scale;
        }
    }
}
