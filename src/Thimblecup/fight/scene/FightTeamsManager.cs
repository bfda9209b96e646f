using Thimblecup.Engine.Core;
using Thimblecup.Fight.Core;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Scene;

/// <summary>Both teams on the track: the player's on the left, the opponent's on the right.</summary>
public sealed class FightTeamsManager : Singleton<FightTeamsManager>
{
    private FightTeamView? _leftTeam;
    private FightTeamView? _rightTeam;

    public static FightTeamView? PlayerTeam => LiveInstance?._leftTeam;

    public static FightTeamView? OpponentTeam => LiveInstance?._rightTeam;

    internal void Configure(FightTeamView leftTeam, FightTeamView rightTeam) => (_leftTeam, _rightTeam) = (leftTeam, rightTeam);

    /// <summary>Builds both teams' views from the fight's teams.</summary>
    public static void Initialize(FightCore fight)
    {
        ArgumentNullException.ThrowIfNull(fight);
        var m = RequireLive(nameof(Initialize));
        m?._leftTeam?.Initialize(fight.PlayerTeam);
        m?._rightTeam?.Initialize(fight.OpponentTeam);
    }

    /// <summary>Once a frame, after the fight stepped.</summary>
    public static void Refresh(FightCore fight)
    {
        var m = LiveInstance;
        m?._leftTeam?.Refresh(fight);
        m?._rightTeam?.Refresh(fight);
    }

    public static Bug? GetBug(FightBug bug)
    {
        ArgumentNullException.ThrowIfNull(bug);
        var team = bug.IsLeftTeam ? PlayerTeam : OpponentTeam;
        return team?.Find(bug);
    }

    public static void Lose(bool isLeftTeam) => (isLeftTeam ? PlayerTeam : OpponentTeam)?.Lose();

    /// <summary>Where a team's front stands on the screen.</summary>
    public static float GetTeamScreenX(bool isLeftTeam)
    {
        var team = isLeftTeam ? PlayerTeam : OpponentTeam;
        return team?.Transform.LocalPosition.X ?? FightScreenLayout.TRACK_CENTRE_X;
    }
}
