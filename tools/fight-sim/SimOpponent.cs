using Thimblecup.Bugs;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// One opponent of a ladder as the simulator needs it: where it stands, its name, whether it is a boss or in the
/// post-game list, its team, and what a win pays.
/// </summary>
public sealed record SimOpponent(
    int Index,
    string Name,
    bool IsBoss,
    bool IsPostGame,
    IReadOnlyList<BugData> Team,
    int RewardMoney = 0,
    int RewardCandies = 0,
    int RewardBadge = 0);
