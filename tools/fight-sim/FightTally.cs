using Thimblecup.Fight;
using Thimblecup.Fight.Core;

namespace Thimblecup.Tools.FightSim;

/// <summary>
/// Counts, for one fight, the knockbacks that landed on each side and the cards each side played; when traced,
/// also tells every applied card.
/// </summary>
public sealed class FightTally : NullFightListener
{
    public int KnockbacksOnPlayer { get; private set; }

    public int KnockbacksOnOpponent { get; private set; }

    public int PlayerCards { get; private set; }

    public int OpponentCards { get; private set; }

    /// <summary>Receives one line per applied card and knockback while set.</summary>
    public Action<string>? Trace { get; set; }

    public void Clear() => KnockbacksOnPlayer = KnockbacksOnOpponent = PlayerCards = OpponentCards = 0;

    public override void OnTeamKnockedBack(bool isLeftTeam, float distance)
    {
        Trace?.Invoke($"  knockback {distance:0.00} on {(isLeftTeam ? "player" : "opponent")}");
        if (isLeftTeam)
        {
            KnockbacksOnPlayer++;
        }
        else
        {
            KnockbacksOnOpponent++;
        }
    }

    public override void OnCardApplied(CardData card, bool isPlayedByPlayer, bool isCopy) =>
        Trace?.Invoke($"  {(isPlayedByPlayer ? "player" : "opponent")} {(isCopy ? "copies" : "plays")} {card.DataObject.Title}");

    public override void OnPlayerPlayedCard() => PlayerCards++;

    public override void OnOpponentPlayedCard() => OpponentCards++;
}
