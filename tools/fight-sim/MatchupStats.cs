using System.Globalization;

namespace Thimblecup.Tools.FightSim;

/// <summary>The fights of one player team against one opponent, summed up as a CSV row.</summary>
public sealed class MatchupStats
{
    public const string HEADER =
        "index,opponent,team,boss,fights,win_rate,median_s,p90_s,p99_s,stalemates,long_fights,player_knockbacks,opponent_knockbacks,player_cards,opponent_cards,player_energy_left,candies_won,money_won,candies_with_money,team_level_cost";

    private readonly List<float> _times = new();
    private int _wins;
    private int _stalemates;
    private int _long;
    private long _playerKnockbacks;
    private long _opponentKnockbacks;
    private long _playerCards;
    private long _opponentCards;
    private long _energyLeft;

    public MatchupStats(SimOpponent opponent, string team)
    {
        Opponent = opponent;
        Team = team;
    }

    public SimOpponent Opponent { get; }

    /// <summary>Candies and money the earlier wins paid (with the new game's purse), and candies that money buys.</summary>
    public int CandiesWon { get; init; }

    public int MoneyWon { get; init; }

    public int CandiesWithMoney { get; init; }

    /// <summary>Candies the team's levels cost (the starter's averaged over its drawn teams).</summary>
    public float TeamLevelCost { get; init; }

    public string Team { get; }

    public int Fights => _times.Count + _stalemates;

    public int Stalemates => _stalemates;

    public float WinRate => Fights == 0 ? 0f : _wins / (float)Fights;

    /// <summary>Median fight time of the fights that ended (stalemates are counted apart).</summary>
    public float Median => Percentile(0.5f);

    public float P90 => Percentile(0.9f);

    public float P99 => Percentile(0.99f);

    /// <summary>Fights, stalemates among them, that ran past half the cap: the tail a stalemate comes from.</summary>
    public int LongFights => _long;

    /// <summary>Per fight: knockbacks each side landed and cards each side paid for.</summary>
    public float PlayerKnockbacks => _playerKnockbacks / (float)Math.Max(1, Fights);

    public float OpponentKnockbacks => _opponentKnockbacks / (float)Math.Max(1, Fights);

    public float PlayerCards => _playerCards / (float)Math.Max(1, Fights);

    public float OpponentCards => _opponentCards / (float)Math.Max(1, Fights);

    public void Add(bool? playerWon, float time, FightTally tally, int energyLeft, float cap)
    {
        _long += time > cap * 0.5f ? 1 : 0;
        if (playerWon is null)
        {
            _stalemates++;
        }
        else
        {
            _times.Add(time);
            _wins += playerWon.Value ? 1 : 0;
        }

        _playerKnockbacks += tally.KnockbacksOnOpponent;
        _opponentKnockbacks += tally.KnockbacksOnPlayer;
        _playerCards += tally.PlayerCards;
        _opponentCards += tally.OpponentCards;
        _energyLeft += energyLeft;
    }

    public string ToCsv()
    {
        var n = Math.Max(1, Fights);
        return string.Join(
            ',',
            Opponent.Index.ToString(CultureInfo.InvariantCulture),
            Opponent.Name,
            Team,
            Opponent.IsBoss ? "true" : "false",
            Fights.ToString(CultureInfo.InvariantCulture),
            F(WinRate, "0.000"),
            F(Median, "0.0"),
            F(P90, "0.0"),
            F(P99, "0.0"),
            _stalemates.ToString(CultureInfo.InvariantCulture),
            _long.ToString(CultureInfo.InvariantCulture),
            F(_playerKnockbacks / (float)n, "0.00"),
            F(_opponentKnockbacks / (float)n, "0.00"),
            F(_playerCards / (float)n, "0.00"),
            F(_opponentCards / (float)n, "0.00"),
            F(_energyLeft / (float)n, "0.00"),
            CandiesWon.ToString(CultureInfo.InvariantCulture),
            MoneyWon.ToString(CultureInfo.InvariantCulture),
            CandiesWithMoney.ToString(CultureInfo.InvariantCulture),
            F(TeamLevelCost, "0"));
    }

    private float Percentile(float p)
    {
        if (_times.Count == 0)
        {
            return 0f;
        }

        _times.Sort();
        return _times[Math.Min(_times.Count - 1, (int)(p * _times.Count))];
    }

    private static string F(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
