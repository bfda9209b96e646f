/*
 * Gives the fight a listener whose callbacks have empty bodies, so each report returns at once and
 * changes nothing. No callback returns a value, so the fight gets no answer that could alter its
 * course. A tool derives from the class, overrides the callbacks it wants to record and passes its
 * own object to the fight; an override need not call the base method. A new member of the
 * interface needs an empty virtual method here too, or the class no longer compiles.
 */
using Thimblecup.Audio;

namespace Thimblecup.Fight.Core;

/// <summary>
/// A listener that shows nothing, for fights run without a screen (tests, the balance simulator). Each
/// method is virtual, so a tool can count what it needs and leave the rest.
/// </summary>
public class NullFightListener : IFightListener
{
    /// <summary>One shared instance; it holds no state.</summary>
    public static readonly NullFightListener Instance = new();

    public virtual void OnFightStarted()
    {
    }

    public virtual void OnPusherChanged()
    {
    }

    public virtual void OnTeamsMet()
    {
    }

    /// <summary>
    /// A count made here misses blocked knockbacks, which are reported through ShowModifier
    /// instead.
    /// </summary>
    public virtual void OnTeamKnockedBack(bool isLeftTeam, float distance)
    {
    }

    public virtual void OnTeamLost(bool isLeftTeam)
    {
    }

    public virtual void OnFightEnded(bool playerWon)
    {
    }

    public virtual void SetTempShake(float strength, float duration)
    {
    }

    public virtual void PlaySound(ESoundName soundName, EAudioMixer audioMixer)
    {
    }

    public virtual void OnPlayerCardDrawn(CardData card, ECardHandPosition position)
    {
    }

    public virtual void OnPlayerCardPlayStarted(CardData card, ECardHandPosition position)
    {
    }

    /// <summary>
    /// Called for a finished play and for a discarded hand card alike, so a count of plays belongs
    /// in OnPlayerCardPlayStarted.
    /// </summary>
    public virtual void OnPlayerCardRemoved(CardData card, ECardHandPosition position)
    {
    }

    public virtual void OnPlayerEnergyChanged(bool playUseAnimation)
    {
    }

    public virtual void OnPlayerEnergyNotEnough()
    {
    }

    public virtual void OnPlayerDeckCountChanged()
    {
    }

    public virtual void OnPlayerPlayedCard()
    {
    }

    public virtual void OnOpponentCardShown(CardData card)
    {
    }

    public virtual void OnOpponentCardPlayStarted(CardData card)
    {
    }

    public virtual void OnOpponentCardRemoved(CardData card)
    {
    }

    public virtual void OnOpponentEnergyChanged()
    {
    }

    public virtual void OnOpponentDeckCountChanged()
    {
    }

    public virtual void OnOpponentPlayedCard()
    {
    }

    /// <summary>
    /// One play can lead to more than one call, as a copied card is reported too; check isCopy when
    /// counting cards.
    /// </summary>
    public virtual void OnCardApplied(CardData card, bool isPlayedByPlayer, bool isCopy)
    {
    }

    public virtual void PlayBugAnimation(FightBug bug, string trigger)
    {
    }

    public virtual void OnOpponentOuch()
    {
    }

    public virtual void OnPlayerOuch()
    {
    }

    public virtual void SpawnBuffFX(FightBug bug)
    {
    }

    public virtual void SpawnDebuffFX(FightBug bug)
    {
    }

    public virtual void SpawnSpecialBuffFX(FightBug bug)
    {
    }

    public virtual void SpawnSpecialFX(FightBug bug)
    {
    }

    public virtual void SpawnKickFX(FightBug bug, float kickStrength)
    {
    }

    public virtual void SpawnWindFx(float strength, bool isPlayer)
    {
    }

    public virtual void SpawnAddCardFX(bool isPlayer)
    {
    }

    public virtual void OnAddModifier(FightModifier modifier, bool isLeftTeam)
    {
    }

    public virtual void OnRemoveModifier(FightModifier modifier, bool isLeftTeam)
    {
    }

    public virtual void ShowModifier(FightModifier modifier, bool isLeftTeam)
    {
    }

    public virtual void CheckKnockback(float strength)
    {
    }

    public virtual void CheckFightModifiers()
    {
    }

    public virtual void CheckWin()
    {
    }
}
