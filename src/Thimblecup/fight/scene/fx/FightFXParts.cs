using Thimblecup.Engine.Core;

namespace Thimblecup.Fight.Scene.FX;

/// <summary>What the builder made for the <see cref="FightFXManager"/>: the holders and the effect templates.</summary>
internal sealed class FightFXParts
{
    public required Transform WindHolder { get; init; }

    public required Func<Transform, WindFX> WindTemplate { get; init; }

    public required Transform AddCardPlayerHolder { get; init; }

    public required Func<Transform, SceneObject> AddCardPlayerTemplate { get; init; }

    public required Transform AddCardOpponentHolder { get; init; }

    public required Func<Transform, SceneObject> AddCardOpponentTemplate { get; init; }
}
