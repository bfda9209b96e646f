using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.World.Tournament;

namespace Thimblecup.Fight.Scene;

/// <summary>What the fight screen's builder hands the <see cref="FightManager"/>.</summary>
internal sealed class FightManagerParts
{
    /// <summary>The stormy sky and torches of a boss fight, shown instead of the ordinary ground.</summary>
    public required SceneObject BossBackground { get; init; }

    public required SceneObject NormalBackground { get; init; }

    /// <summary>Developer scenes fight with a team of their own instead of the collection's active team.</summary>
    public IReadOnlyList<BugData>? PlayerTeam { get; init; }

    /// <summary>Developer scenes name their opponent; the game takes the handed-over or the ladder's current one.</summary>
    public OpponentDataObject? Opponent { get; init; }
}
