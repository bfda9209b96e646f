using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Tournament;

namespace Thimblecup.Fight.Setup;

/// <summary>The opponent's side of the set-up: portrait, name, wins, rank, the boss look, the team with its summed stats and its cards.</summary>
public sealed class FightSetupProfileCardOpponent : Component
{
    private readonly List<BugData> _fightTeam = new();
    private FightSetupProfileCardOpponentParts? _parts;
    private OpponentDataObject? _data;

    /// <summary>The opponent shown.</summary>
    public OpponentDataObject? Data => _data;

    /// <summary>This card's own copy of the opponent's team list.</summary>
    public IReadOnlyList<BugData> FightTeam => _fightTeam;

    internal FightSetupProfileCardOpponentParts Parts => _parts ?? throw new InvalidOperationException("The opponent's profile card is not wired.");

    internal void Wire(FightSetupProfileCardOpponentParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Initialize(OpponentDataObject opponent)
    {
        ArgumentNullException.ThrowIfNull(opponent);
        _data = opponent;
        var parts = Parts;

        // Until the portraits are painted, a plain face from the same recipe keeps the card from looking empty.
        parts.ProfilePic.Sprite = opponent.FaceNeutral ?? DialogueArt.PlainFace(opponent.Face, EFaceMood.Neutral);
        parts.NameText.Text = opponent.ProfileName;
        parts.WinsText.Text = FightSetupProfileCardPlayer.Format("Wins: {0}", opponent.ProfileWins);
        parts.RankText.Text = FightSetupProfileCardPlayer.Format("Rank: #{0}", opponent.ProfileRank);
        parts.BossBackground.SetActive(opponent.IsBoss);
        parts.BossLightnings.SetActive(opponent.IsBoss);

        _fightTeam.Clear();
        _fightTeam.AddRange(opponent.FightTeam);
        var displays = parts.BugDisplays;
        for (var i = 0; i < displays.Count; i++)
        {
            displays[i].Refresh(i < _fightTeam.Count ? _fightTeam[i] : null);
        }

        var stats = default(FightStats);
        foreach (var bug in _fightTeam)
        {
            stats += bug.FightStats;
        }

        parts.StatSTR.Refresh(stats.Strength);
        parts.StatDEF.Refresh(stats.Defense);
        parts.StatNRG.Refresh(stats.Energy);
        parts.CardsButton.Interactable = _fightTeam.Count > 0;
    }

    public void OnCardsButtonClicked()
    {
        if (_fightTeam.Count == 0)
        {
            return;
        }

        FightSetupUIManager.OpenDeckPanel(_fightTeam);
    }
}
