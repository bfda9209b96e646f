using System.Numerics;
using Thimblecup.Engine.Core;

namespace Thimblecup.Fight.Scene.FX;

/// <summary>The impact star of a knockback on the hitting bug; its size follows the card strength, up to a cap.</summary>
public sealed class KickFX : Component
{
    /// <summary>The card strength shown at scale 1.</summary>
    public const float DEFAULT_KNOCKBACK = 3f;

    /// <summary>The largest scale, reached at 7.5 points.</summary>
    public const float MAX_SCALE = 2.5f;

    private Transform? _spriteTransform;

    /// <summary>The effect's scale for a strength in card points: strength ÷ 3, at most 2.5.</summary>
    public static float GetScale(float strength) => MathF.Min(strength / DEFAULT_KNOCKBACK, MAX_SCALE);

    internal void Configure(Transform spriteTransform) => _spriteTransform = spriteTransform;

    public void Initialize(float knockbackStrength)
    {
        var k = GetScale(knockbackStrength);
        if (_spriteTransform != null)
        {
            _spriteTransform.LocalScale = new Vector2(k, k);
        }
    }
}
