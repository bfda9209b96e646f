using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// Puts a developer fight into its telling state once the scene has started: the banners skipped, the fight
/// running, a few modifiers on each side and some energy; or straight to the win or lose screen.
/// </summary>
[ExecutionOrder(100)]
public sealed class FightDevSetup : Component
{
    private EFightDevShow _show;

    internal void Configure(EFightDevShow show) => _show = show;

    protected override void Start()
    {
        if (FightManager.Core is not { } fight)
        {
            return;
        }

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
}
