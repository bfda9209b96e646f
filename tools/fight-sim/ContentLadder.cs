using Thimblecup.World.Tournament;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// The authored ladder: the main list in fighting order (indexes 0 to 30), then the post-game list (31 on),
/// each with its authored team and rewards.
/// </summary>
public sealed class ContentLadder : IOpponentLadder
{
    public ContentLadder(OpponentsContent content)
        : this(content?.Opponents ?? throw new ArgumentNullException(nameof(content)), content.PostGameOpponents)
    {
    }

    public ContentLadder(IReadOnlyList<OpponentDataObject> main, IReadOnlyList<OpponentDataObject> postGame)
    {
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(postGame);
        Opponents = [.. main.Select((o, i) => Map(o, i, false)), .. postGame.Select((o, i) => Map(o, main.Count + i, true))];
    }

    public string Name => "authored";

    public IReadOnlyList<SimOpponent> Opponents { get; }

    private static SimOpponent Map(OpponentDataObject opponent, int index, bool isPostGame)
    {
        // The game leaves out a bug whose species it does not know; a balance run must not quietly do the same.
        var team = opponent.FightTeam;
        if (team.Count != opponent.FightTeamRecords.Count || team.Count == 0)
        {
            throw new InvalidOperationException($"{opponent.OpponentID}: {opponent.FightTeamRecords.Count} authored bugs make a team of {team.Count}");
        }

        return new SimOpponent(index, opponent.OpponentID, opponent.IsBoss, isPostGame, [.. team], opponent.RewardMoney, opponent.RewardCandies, opponent.RewardBadge);
    }
}
