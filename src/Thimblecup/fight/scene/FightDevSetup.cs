/*
 * Drives a developer fight through FightManager's static calls, according to the show chosen in
 * Configure. Start needs the fight that FightManager builds in its own Start, hence the late
 * execution order; it ends the fight at once for Win and Lose, and otherwise adds modifiers and
 * energy. Update then acts only for Kicks, playing knockback cards from the player's hand on a
 * timer.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Fight.Core;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// Puts a developer fight into its telling state once the scene has started: the banners skipped, the fight
/// running, a few modifiers on each side and some energy; or straight to the win or lose screen.
/// </summary>
[ExecutionOrder(100)]
public sealed class FightDevSetup : Component
{
    /// <summary>Seconds between the kicks of the kicks scene; a kick's effects last about as long.</summary>
    private const float KICK_EVERY = 1.2f;

    private EFightDevShow _show;
    private float _nextKick = 0.5f;

    internal void Configure(EFightDevShow show) => _show = show;

    protected override void Start()
    {
        // No fight exists when FightManager found an empty team and went back to the map.
        if (FightManager.Core is not { } fight)
        {
            return;
        }

        // The start sequence starts the fight itself, so it is stopped before StartFight is called
        // here.
        SceneObject.Find(FightNames.END_SCREEN)?.GetComponent<FightStartEndManager>()?.StopAllRoutines();
        SceneObject.Find(FightNames.READY)?.SetActive(false);
        FightManager.StartFight();
        switch (_show)
        {
            case EFightDevShow.Win:
                FightManager.WinFight();
                return;
            case EFightDevShow.Lose:
                FightManager.LoseFight();
                return;
        }

        var modifiers = fight.Modifiers;
        modifiers.AddModifier(new FightModifierData(EModifierEffect.Stats, new FightStats(1, 0, 0), "str-up", false, 40f), true);
        modifiers.AddModifier(new FightModifierData(EModifierEffect.Stats, new FightStats(0, 1, 1), "def-up", true, 1f), true);
        modifiers.AddModifier(new FightModifierData(EModifierEffect.KnockbackPower, new FightStats(1, 0, 0), "kick-up", false, 25f), true);
        modifiers.AddModifier(new FightModifierData(EModifierEffect.Fast, default, "fast", false, 30f), false);
        modifiers.AddModifier(new FightModifierData(EModifierEffect.Stats, new FightStats(0, -1, 0), "def-down", false, 20f), false);
        modifiers.AddModifier(new FightModifierData(EModifierEffect.NoKnockback, default, "shield", false, 12f), false);
        fight.PlayerCards.AddEnergy(4);
        fight.OpponentCards.AddEnergy(1);
    }

    protected override void Update()
    {
        if (_show != EFightDevShow.Kicks || FightManager.Core is not { IsFightOngoing: true } fight)
        {
            return;
        }

        _nextKick -= Time.DeltaTime;
        if (_nextKick > 0f)
        {
            return;
        }

        // Set before the hand is searched, so a try that finds no playable knockback card also
        // waits the full 1.2 seconds.
        _nextKick = KICK_EVERY;
        if (fight.PlayerCards.Energy < 8)
        {
            fight.PlayerCards.AddEnergy(4);
        }

        for (var i = 0; i < FightPlayerCards.HAND_SIZE; i++)
        {
            var position = (ECardHandPosition)i;
            // PlayCard is tested last, so only knockback cards reach it; a refused card passes the
            // search on to the next slot, and the first accepted one ends it.
            if (fight.PlayerCards.GetHandCard(position) is { } card && card.DataObject.Category == ECardCategory.Knockback && FightManager.PlayCard(position))
            {
                return;
            }
        }
    }
}
