namespace Thimblecup.Tools.FightSim;

/// <summary>
/// Even fights for tuning the fight parameters: at each place of another ladder (rewards and bosses kept, so the
/// places mean the same), the opponent is the good reference team of that place, so the player meets its own twin.
/// </summary>
public sealed class MirrorLadder : IOpponentLadder
{
    public MirrorLadder(SimWorld world, IOpponentLadder places)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(places);
        Opponents = [.. LadderStage.Walk(world, places).Select(s => s.Opponent with
        {
            Name = $"mirror-{s.Opponent.Name}",
            Team = ReferenceTeams.Build(world, s, "good", 1),
        })];
    }

    public string Name => "mirror";

    public IReadOnlyList<SimOpponent> Opponents { get; }
}
