namespace Thimblecup.Tools.FightSim;

/// <summary>
/// Where the simulator takes its opponents from. Today a placeholder ladder; once the authored opponents exist,
/// an adapter over them takes its place (see the README beside this file).
/// </summary>
public interface IOpponentLadder
{
    string Name { get; }

    IReadOnlyList<SimOpponent> Opponents { get; }
}
