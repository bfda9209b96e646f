using Thimblecup.Engine.Core;
using Thimblecup.World.Tournament;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// The opponent handed over to the fight scene by the screen that starts a fight. Read once when the fight
/// starts and then cleared; a fight that finds it empty (a start straight into the scene) fights the
/// ladder's current opponent.
/// </summary>
public static class FightOpponentChoice
{
    private static OpponentDataObject? _opponent;

    public static OpponentDataObject? Opponent => _opponent;

    public static void SetOpponent(OpponentDataObject? opponent) => _opponent = opponent;

    /// <summary>The handed-over opponent, else the ladder's current one; the slot is emptied.</summary>
    public static OpponentDataObject Take()
    {
        var opponent = _opponent ?? TournamentManager.CurrentOpponent;
        _opponent = null;
        return opponent;
    }

    [StaticStateReset]
    internal static void Reset() => _opponent = null;
}
