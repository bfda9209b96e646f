using Thimblecup.Fight.Core;

namespace Thimblecup.Tools.FightSim;

/// <summary>Counts, for one fight, the knockbacks that landed on each side and the cards each side played.</summary>
public sealed class FightTally : NullFightListener
{
    public int KnockbacksOnPlayer { get; private set; }

    public int KnockbacksOnOpponent { get; private set; }

    public int PlayerCards { get; private set; }

    public int OpponentCards { get; private set; }

    public void Clear() => KnockbacksOnPlayer = KnockbacksOnOpponent = PlayerCards = OpponentCards = 0;

    public override void OnTeamKnockedBack(bool isLeftTeam, float distance)
    {
        if (isLeftTeam)
        {
            KnockbacksOnPlayer++;
        }
        else
        {
            KnockbacksOnOpponent++;
        }
    }

    public override void OnPlayerPlayedCard() => PlayerCards++;

    public override void OnOpponentPlayedCard() => OpponentCards++;
}
