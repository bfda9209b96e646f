using System.Numerics;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Fight.Core;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// One side on the track: the team's object stands at its fight position, with one anchor per slot; each bug's
/// fight point sits on its anchor. The player's team faces right, the opponent's left.
/// </summary>
public sealed class FightTeamView : Component
{
    private readonly List<Bug> _bugs = new(FightTeam.SLOTS);
    private Transform[] _bugHolders = [];
    private bool _isLeftTeam;
    private FightTeam? _team;

    public bool IsLeftTeam => _isLeftTeam;

    public IReadOnlyList<Bug> Bugs => _bugs;

    public IReadOnlyList<Transform> BugHolders => _bugHolders;

    internal void Configure(bool isLeftTeam, Transform[] bugHolders)
    {
        ArgumentNullException.ThrowIfNull(bugHolders);
        _isLeftTeam = isLeftTeam;
        _bugHolders = bugHolders;
    }

    /// <summary>Makes a view for every bug of <paramref name="team"/> on its slot's anchor.</summary>
    public void Initialize(FightTeam team)
    {
        ArgumentNullException.ThrowIfNull(team);
        _team = team;
        _bugs.Clear();
        foreach (var holder in _bugHolders)
        {
            holder.DestroyChildren();
        }

        for (var i = 0; i < team.Bugs.Count && i < _bugHolders.Length; i++)
        {
            var fightBug = team.Bugs[i];
            var figure = BugsManager.InstantiateBug(fightBug.Data, _bugHolders[i]);
            var bug = figure.AddComponent<Bug>();
            bug.Initialize(fightBug.Data, fightBug);
            bug.SetFacingLeft(!_isLeftTeam);
            figure.Transform.LocalScale = new Vector2(FightScreenLayout.BUG_SCALE, FightScreenLayout.BUG_SCALE);
            figure.Transform.LocalPosition = bug.FightPositionOffset * FightScreenLayout.BUG_SCALE;
            bug.SetSpritesLayer(i + 1);
            _bugs.Add(bug);
        }

        Refresh(null);
    }

    /// <summary>The team's place on the track and its bugs' pushing poses, from the fight.</summary>
    public void Refresh(FightCore? fight)
    {
        if (_team == null)
        {
            return;
        }

        Transform.LocalPosition = new Vector2(FightScreenLayout.TrackToScreenX(_team.FightPosition, FightParams.ArenaRadius), FightScreenLayout.GROUND_Y);
        if (fight == null)
        {
            return;
        }

        var push = fight.IsTeamPushing(_team);
        for (var i = 0; i < _bugs.Count; i++)
        {
            _bugs[i].RefreshAnimation(push, !push);
        }
    }

    public void Lose()
    {
        for (var i = 0; i < _bugs.Count; i++)
        {
            _bugs[i].Lose();
        }
    }

    /// <summary>The view of <paramref name="bug"/>, or null when it stands on the other side or nowhere.</summary>
    public Bug? Find(FightBug bug)
    {
        for (var i = 0; i < _bugs.Count; i++)
        {
            if (_bugs[i].FightBug == bug)
            {
                return _bugs[i];
            }
        }

        return null;
    }
}
