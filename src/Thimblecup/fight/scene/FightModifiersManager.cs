using Thimblecup.Fight.Core;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// The scene's window on both sides' modifiers: the fight keeps the lists and their timers; this answers the
/// screens' questions and tells the HUD when icons come and go.
/// </summary>
public sealed class FightModifiersManager : Singleton<FightModifiersManager>
{
    private static FightModifiers? Modifiers => FightManager.Core?.Modifiers;

    public static int PlayerModifierCount => Modifiers?.PlayerModifierCount ?? 0;

    public static bool HasModifier(EModifierEffect effect, bool isLeftTeam) => Modifiers?.HasModifier(effect, isLeftTeam) ?? false;

    public static IReadOnlyList<FightModifier> GetModifiers(bool isLeftTeam) => Modifiers?.GetModifiers(isLeftTeam) ?? [];

    /// <summary>Scene start: no icon is left over.</summary>
    public static void Initialize() => Hud.FightUIManager.ClearModifiers();

    public static void OnAddModifier(FightModifier modifier, bool isLeftTeam) => Hud.FightUIManager.OnAddModifier(modifier, isLeftTeam);

    public static void OnRemoveModifier(FightModifier modifier) => Hud.FightUIManager.OnRemoveModifier(modifier);

    public static void ShowModifier(FightModifier modifier) => Hud.FightUIManager.ShowModifier(modifier);
}
