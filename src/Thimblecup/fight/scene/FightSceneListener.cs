/*
 * Passes each report of the running fight on to the static screen managers, so the fight itself
 * needs no knowledge of views. It keeps no state: card, HUD, effect and modifier calls go straight
 * through with their arguments. Calls about one bug first look up its view and quietly do nothing
 * when there is none. The achievement checks read the running fight instead, and reports with
 * empty bodies change nothing on screen.
 */
using Thimblecup.Audio;
using Thimblecup.Fight.Core;
using Thimblecup.Fight.Scene.FX;
using Thimblecup.Fight.Scene.Hud;
using Thimblecup.Frame.Seams;
using Thimblecup.World.Achievements;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// Turns what the fight reports into what the screen shows: card views, HUD changes, bug motions and effects,
/// camera shakes, sounds and music, and the achievement checks.
/// </summary>
public sealed class FightSceneListener : IFightListener
{
    public void OnFightStarted()
    {
    }

    public void OnPusherChanged() => FightUIManager.OnPusherChanged();

    public void OnTeamsMet()
    {
    }

    /// <summary>
    /// Empty because shakes and sounds reach the screen through their own calls, SetTempShake and
    /// PlaySound.
    /// </summary>
    public void OnTeamKnockedBack(bool isLeftTeam, float distance)
    {
    }

    public void OnTeamLost(bool isLeftTeam) => FightTeamsManager.Lose(isLeftTeam);

    public void OnFightEnded(bool playerWon)
    {
        // The fight music fades whoever won, so this stays ahead of the branch.
        MusicManager.FadeOutFight();
        if (playerWon)
        {
            FightStartEndManager.ShowWin();
        }
        else
        {
            FightStartEndManager.ShowLose();
        }
    }

    public void SetTempShake(float strength, float duration) => ScreenShakeManager.SetTempShake(strength, duration);

    /// <summary>
    /// Both 1f arguments are fixed, so the fight can vary only the sound and its mixer.
    /// </summary>
    public void PlaySound(ESoundName soundName, EAudioMixer audioMixer) => SoundsManager.PlaySound(soundName, 1f, 1f, audioMixer);

    /// <summary>
    /// A view still standing in the slot is destroyed before the new one is made.
    /// </summary>
    public void OnPlayerCardDrawn(CardData card, ECardHandPosition position) => FightPlayerCardsManager.SpawnCard(card, position);

    public void OnPlayerCardPlayStarted(CardData card, ECardHandPosition position) => FightPlayerCardsManager.StartPlay(card, position);

    /// <summary>
    /// The view goes only if it still shows this card, so a late removal can't take away a
    /// different card drawn into the slot since.
    /// </summary>
    public void OnPlayerCardRemoved(CardData card, ECardHandPosition position) => FightPlayerCardsManager.RemoveCard(card, position);

    public void OnPlayerEnergyChanged(bool playUseAnimation) => FightUIManager.OnPlayerEnergyChanged(playUseAnimation);

    public void OnPlayerEnergyNotEnough() => FightUIManager.OnPlayerEnergyNotEnough();

    public void OnPlayerDeckCountChanged() => FightUIManager.OnPlayerDeckCountChanged();

    public void OnPlayerPlayedCard() => FightUIManager.OnPlayerPlayedCard();

    public void OnOpponentCardShown(CardData card) => FightOpponentCardsManager.ShowCard(card);

    public void OnOpponentCardPlayStarted(CardData card) => FightOpponentCardsManager.StartPlay(card);

    public void OnOpponentCardRemoved(CardData card) => FightOpponentCardsManager.RemoveCard(card);

    public void OnOpponentEnergyChanged() => FightUIManager.OnOpponentEnergyChanged();

    public void OnOpponentDeckCountChanged() => FightUIManager.OnOpponentDeckCountChanged();

    public void OnOpponentPlayedCard() => FightUIManager.OnOpponentPlayedCard();

    public void OnCardApplied(CardData card, bool isPlayedByPlayer, bool isCopy)
    {
    }

    /// <summary>
    /// A bug without a view gives null, and the trigger is dropped.
    /// </summary>
    public void PlayBugAnimation(FightBug bug, string trigger) => FightTeamsManager.GetBug(bug)?.PlayAnimation(trigger);

    public void OnOpponentOuch() => FightUIManager.OnOpponentOuch();

    public void OnPlayerOuch() => FightUIManager.OnPlayerOuch();

    public void SpawnBuffFX(FightBug bug) => FightTeamsManager.GetBug(bug)?.SpawnBuffFX();

    public void SpawnDebuffFX(FightBug bug) => FightTeamsManager.GetBug(bug)?.SpawnDebuffFX();

    public void SpawnSpecialBuffFX(FightBug bug) => FightTeamsManager.GetBug(bug)?.SpawnSpecialBuffFX();

    public void SpawnSpecialFX(FightBug bug) => FightTeamsManager.GetBug(bug)?.SpawnSpecialFX();

    public void SpawnKickFX(FightBug bug, float kickStrength) => FightTeamsManager.GetBug(bug)?.SpawnKickFX(kickStrength);

    public void SpawnWindFx(float strength, bool isPlayer) => FightFXManager.SpawnWindFx(strength, isPlayer);

    public void SpawnAddCardFX(bool isPlayer) => FightFXManager.SpawnAddCardFX(isPlayer);

    public void OnAddModifier(FightModifier modifier, bool isLeftTeam) => FightModifiersManager.OnAddModifier(modifier, isLeftTeam);

    /// <summary>
    /// The side is dropped here, so the HUD has to find the icon from the modifier alone.
    /// </summary>
    public void OnRemoveModifier(FightModifier modifier, bool isLeftTeam) => FightModifiersManager.OnRemoveModifier(modifier);

    public void ShowModifier(FightModifier modifier, bool isLeftTeam) => FightModifiersManager.ShowModifier(modifier);

    public void CheckKnockback(float strength) => AchievementsManager.CheckKnockback(strength);

    public void CheckFightModifiers()
    {
        // With no current fight the check is skipped altogether, rather than run with a count of
        // zero.
        if (FightCore.Current is { } fight)
        {
            AchievementsManager.CheckFightModifiers(fight.Modifiers.PlayerModifierCount);
        }
    }

    public void CheckWin()
    {
        // The whole fight is handed over, so this has to be called while it is still the current
        // one.
        if (FightCore.Current is { } fight)
        {
            AchievementsManager.CheckWin(fight);
        }
    }
}
