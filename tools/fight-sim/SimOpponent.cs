using Thimblecup.Bugs;

namespace Thimblecup.Tools.FightSim;

/// <summary>One opponent of a ladder as the simulator needs it: where it stands, its name, whether it is a boss, its team.</summary>
public sealed record SimOpponent(int Index, string Name, bool IsBoss, bool IsPostGame, IReadOnlyList<BugData> Team);
