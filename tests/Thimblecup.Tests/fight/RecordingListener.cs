/*
 * Turns the callbacks of a fight into short text lines, so that a test can compare what happened,
 * and in what order, with plain strings. The fight calls the overrides, each of which appends one
 * line to Lines, and the tests filter, count or clear that list. The wording is a contract with
 * the tests: changing a line's format breaks the comparisons that spell it out.
 */
using Thimblecup.Audio;
using Thimblecup.Fight;
using Thimblecup.Fight.Core;

namespace Thimblecup.Tests.Fight;

/// <summary>Writes down, in order, what a fight tells the screen.</summary>
public sealed class RecordingListener : NullFightListener
{
    public List<string> Lines { get; } = new();

    public int Count(string line) => Lines.Count(l => l == line);

    /// <summary>
    /// Matches only the start of a line, so "knockback" does not pick up "check knockback" lines,
    /// but "lost" finds both a lost team and a lost fight.
    /// </summary>
    public int CountStartingWith(string prefix) => Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    public override void OnPusherChanged() => Lines.Add("pusher");

    public override void OnTeamsMet() => Lines.Add("met");

    /// <summary>
    /// At most three decimals are written and trailing zeros dropped, which hides float noise:
    /// 0.3000001 becomes "0.3".
    /// </summary>
    public override void OnTeamKnockedBack(bool isLeftTeam, float distance) => Lines.Add($"knockback {(isLeftTeam ? "left" : "right")} {distance:0.###}");

    public override void OnTeamLost(bool isLeftTeam) => Lines.Add($"lost {(isLeftTeam ? "left" : "right")}");

    /// <summary>
    /// The bare "lost" means the player lost the fight; OnTeamLost always adds a side after the
    /// word.
    /// </summary>
    public override void OnFightEnded(bool playerWon) => Lines.Add(playerWon ? "won" : "lost");

    public override void SetTempShake(float strength, float duration) => Lines.Add($"shake {strength:0.##} {duration:0.##}");

    public override void PlaySound(ESoundName soundName, EAudioMixer audioMixer) => Lines.Add($"sound {soundName}");

    public override void OnPlayerCardDrawn(CardData card, ECardHandPosition position) => Lines.Add($"drawn {position} {card.DataObject.CardID}");

    public override void OnPlayerCardRemoved(CardData card, ECardHandPosition position) => Lines.Add($"removed {position} {card.DataObject.CardID}");

    public override void OnPlayerEnergyNotEnough() => Lines.Add("not enough");

    public override void OnOpponentCardShown(CardData card) => Lines.Add($"shown {card.DataObject.CardID}");

    public override void OnOpponentCardPlayStarted(CardData card) => Lines.Add($"opponent plays {card.DataObject.CardID}");

    /// <summary>
    /// The ending " copy" marks a card applied through a copying card. A card whose own id is
    /// "copy" reads "applied player copy", and the one it repeats reads "applied player grow copy".
    /// </summary>
    public override void OnCardApplied(CardData card, bool isPlayedByPlayer, bool isCopy) =>
        Lines.Add($"applied {(isPlayedByPlayer ? "player" : "opponent")} {card.DataObject.CardID}{(isCopy ? " copy" : "")}");

    public override void PlayBugAnimation(FightBug bug, string trigger) => Lines.Add($"animate {(bug.IsLeftTeam ? "left" : "right")} {trigger}");

    public override void OnOpponentOuch() => Lines.Add("ouch opponent");

    public override void OnPlayerOuch() => Lines.Add("ouch player");

    public override void SpawnKickFX(FightBug bug, float kickStrength) => Lines.Add($"kick {(bug.IsLeftTeam ? "left" : "right")} {kickStrength:0.##}");

    /// <summary>
    /// Modifiers appear by icon name only, so two with the same icon write identical lines.
    /// </summary>
    public override void OnAddModifier(FightModifier modifier, bool isLeftTeam) => Lines.Add($"add {(isLeftTeam ? "left" : "right")} {modifier.Data.IconName}");

    public override void OnRemoveModifier(FightModifier modifier, bool isLeftTeam) => Lines.Add($"remove {(isLeftTeam ? "left" : "right")} {modifier.Data.IconName}");

    public override void ShowModifier(FightModifier modifier, bool isLeftTeam) => Lines.Add($"flash {(isLeftTeam ? "left" : "right")} {modifier.Data.IconName}");

    public override void CheckKnockback(float strength) => Lines.Add($"check knockback {strength:0.##}");

    public override void CheckFightModifiers() => Lines.Add("check modifiers");

    public override void CheckWin() => Lines.Add("check win");
}
