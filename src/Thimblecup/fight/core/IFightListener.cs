using Thimblecup.Audio;

namespace Thimblecup.Fight.Core;

/// <summary>
/// Everything a fight reports for the screen to show: card views, HUD changes, bug animations and effects,
/// camera shakes and sounds. The fight never waits for the screen; it times card plays itself
/// (<see cref="FightCardTimes"/>), so a fight runs the same with or without one. Positions, stats, energy,
/// the pusher and the modifier lists are read from the fight each frame instead.
/// </summary>
public interface IFightListener
{
    /// <summary>The fight has started: the player's hand is drawn and the opponent's first card chosen.</summary>
    void OnFightStarted();

    /// <summary>The push went to the other side (<see cref="FightCore.IsPusherLeft"/>).</summary>
    void OnPusherChanged();

    /// <summary>The two teams have just met and touch.</summary>
    void OnTeamsMet();

    /// <summary>A knockback landed (blocked ones are not reported; their modifier icon flashes instead).</summary>
    void OnTeamKnockedBack(bool isLeftTeam, float distance);

    /// <summary>Every bug of that team plays its lose animation.</summary>
    void OnTeamLost(bool isLeftTeam);

    /// <summary>The fight is over: fade the fight music, then the win or lose screen.</summary>
    void OnFightEnded(bool playerWon);

    void SetTempShake(float strength, float duration);

    void PlaySound(ESoundName soundName, EAudioMixer audioMixer);

    /// <summary>A card was drawn into a hand slot: make its view there.</summary>
    void OnPlayerCardDrawn(CardData card, ECardHandPosition position);

    /// <summary>A hand card was clicked and paid for: its "Play" clip starts.</summary>
    void OnPlayerCardPlayStarted(CardData card, ECardHandPosition position);

    /// <summary>A hand card leaves: its play has ended, or the hand was discarded before it was played.</summary>
    void OnPlayerCardRemoved(CardData card, ECardHandPosition position);

    void OnPlayerEnergyChanged(bool playUseAnimation);

    void OnPlayerEnergyNotEnough();

    void OnPlayerDeckCountChanged();

    void OnPlayerPlayedCard();

    /// <summary>The opponent shows the card it will play after its wait.</summary>
    void OnOpponentCardShown(CardData card);

    /// <summary>The opponent pays for its shown card: its "Play" clip starts.</summary>
    void OnOpponentCardPlayStarted(CardData card);

    /// <summary>The opponent's card has taken effect and leaves the screen.</summary>
    void OnOpponentCardRemoved(CardData card);

    void OnOpponentEnergyChanged();

    void OnOpponentDeckCountChanged();

    void OnOpponentPlayedCard();

    /// <summary>A card takes effect, before its show; <paramref name="isCopy"/> when another card copied it.</summary>
    void OnCardApplied(CardData card, bool isPlayedByPlayer, bool isCopy);

    /// <summary>Fires an attack trigger (<see cref="CardData.GetAnimationTrigger"/>) on a bug.</summary>
    void PlayBugAnimation(FightBug bug, string trigger);

    void OnOpponentOuch();

    void OnPlayerOuch();

    void SpawnBuffFX(FightBug bug);

    void SpawnDebuffFX(FightBug bug);

    void SpawnSpecialBuffFX(FightBug bug);

    void SpawnSpecialFX(FightBug bug);

    void SpawnKickFX(FightBug bug, float kickStrength);

    void SpawnWindFx(float strength, bool isPlayer);

    void SpawnAddCardFX(bool isPlayer);

    void OnAddModifier(FightModifier modifier, bool isLeftTeam);

    void OnRemoveModifier(FightModifier modifier, bool isLeftTeam);

    /// <summary>Flashes the icon of a modifier (a knockback it blocked).</summary>
    void ShowModifier(FightModifier modifier, bool isLeftTeam);

    /// <summary>The knockback achievement check, with the strength in card points.</summary>
    void CheckKnockback(float strength);

    /// <summary>The many-modifiers check, after each modifier the player gains (<see cref="FightModifiers.PlayerModifierCount"/>).</summary>
    void CheckFightModifiers();

    /// <summary>The win checks, before the win screen (<see cref="FightCore.TotalFightTime"/>).</summary>
    void CheckWin();
}
