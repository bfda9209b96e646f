/*
 * Carries the finished HUD pieces to FightUIManager.Wire, which keeps them and passes the fight's
 * events on to them; every piece is required, so leaving one out doesn't compile.
 */
using Thimblecup.Engine.UI;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>What the HUD builder made for the <see cref="FightUIManager"/>.</summary>
internal sealed class FightUIParts
{
    public required SpeedButtonsController SpeedButtonsController { get; init; }

    public required FightUIPusherIcons PusherIcons { get; init; }

    public required FightUIModifiers Modifiers { get; init; }

    /// <summary>
    /// The player's and opponent's pieces share types, so the compiler won't notice if the two are
    /// swapped.
    /// </summary>
    public required FightUIFace PlayerFace { get; init; }

    public required FightUIFace OpponentFace { get; init; }

    public required FightUIEnergy PlayerEnergy { get; init; }

    public required FightUIEnergy OpponentEnergy { get; init; }

    public required FightUIDeckCount PlayerDeckCount { get; init; }

    public required FightUIDeckCount OpponentDeckCount { get; init; }

    public required Label PlayerName { get; init; }

    public required Label OpponentName { get; init; }

    public required Button PauseButton { get; init; }
}
