/*
 * Fills the player's half of the set-up from the tournament content, PlayerData and
 * CollectionManager's fight team. Wire has to run first, because the widgets are reached through
 * Parts, which throws until then. Initialize writes the portrait, name, wins and rank; Refresh
 * redoes what depends on the team, and its steps can also be called alone. The team is not stored
 * here but read again on each call.
 */
using System.Globalization;
using Thimblecup.Ads;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.Translation;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.Fight.Setup;

/// <summary>The player's side of the set-up: wins, rank, the active team with its summed stats, its cards and the team choice.</summary>
public sealed class FightSetupProfileCardPlayer : Component
{
    private FightSetupProfileCardPlayerParts? _parts;

    internal FightSetupProfileCardPlayerParts Parts => _parts ?? throw new InvalidOperationException("The player's profile card is not wired.");

    internal void Wire(FightSetupProfileCardPlayerParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Initialize()
    {
        var parts = Parts;
        var kid = OpponentsContent.Default.Kid;
        parts.ProfilePic.Sprite = kid.FaceNeutral ?? DialogueArt.PlainFace(kid.Face, EFaceMood.Neutral);
        parts.NameText.Text = kid.ProfileName;
        parts.WinsText.Text = Format("Wins: {0}", PlayerData.Wins);
        parts.RankText.Text = Format("Rank: #{0}", PlayerData.Rank);
        parts.TeamActions.Initialize();
    }

    public void Refresh()
    {
        RefreshBugs();
        RefreshStats();
        RefreshCardsButton();
        Parts.TeamActions.RefreshToggles();
    }

    public void RefreshBugs()
    {
        var team = CollectionManager.FightTeam;
        var displays = Parts.BugDisplays;
        // Runs over the places, not the team, so leftover places are emptied: two bugs on three
        // places give the third null. Bugs beyond the last place are not shown.
        for (var i = 0; i < displays.Count; i++)
        {
            displays[i].Refresh(i < team.Count ? team[i] : null);
        }
    }

    /// <summary>The active team's stats summed as they stand, without fight modifiers.</summary>
    public void RefreshStats()
    {
        var parts = Parts;
        var stats = CollectionManager.GetFightTeamStats();
        parts.StatSTR.Refresh(stats.Strength);
        parts.StatDEF.Refresh(stats.Defense);
        parts.StatNRG.Refresh(stats.Energy);
    }

    public void RefreshCardsButton() => Parts.CardsButton.Interactable = CollectionManager.FightTeam.Count > 0;

    public void OnCardsButtonClicked()
    {
        // The button was enabled or disabled at the last refresh; the team is counted again here
        // in case it has changed since.
        if (CollectionManager.FightTeam.Count == 0)
        {
            return;
        }

        FightSetupUIManager.OpenDeckPanel(CollectionManager.FightTeam);
        ADManager.Instance.ShowBlackAd();
    }

    internal static string Format(string text, int value) =>
        TranslatorUtils.Format(text, value);
}
