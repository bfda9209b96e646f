/*
 * Defines the end screen's clips and the state machine that plays them, built on first use and
 * then shared through EndScreen. A trigger from FightStartEndManager starts an entrance from any
 * state; when it has played through, the machine moves on to an idle loop. The win states can also
 * go to Stop, which fades the panel out. The clips find objects by the FightNames constants and
 * call the manager's methods by name, so FightStartEndBuilder must build matching objects.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// The end screen's state machine: hidden during the fight; "Win", "WinBadge" and "Lose" bring in their panel
/// and call back for the jingle and the end music; "Stop" puts the win panel away once confirmed.
/// </summary>
public static class FightStartEndAnimations
{
    private static AnimatorController? _endScreen;

    public static AnimatorController EndScreen => _endScreen ??= Build();

    /// <summary>
    /// Drops the shared controller on a static reset, so the next read of EndScreen builds a new
    /// one.
    /// </summary>
    [StaticStateReset]
    internal static void Reset() => _endScreen = null;

    /// <summary>
    /// Sets all three objects on or off at time 0. A clip based on it therefore starts from a known
    /// picture whatever played before, such as a win panel left over from an earlier state.
    /// </summary>
    private static AnimationClip Panels(string name, float length, bool shade, bool win, bool lose, bool loop = false) => AnimationClip.Create(name, length, loop)
        .Active(FightNames.SHADE, (0f, shade))
        .Active(FightNames.WIN_PANEL, (0f, win))
        .Active(FightNames.LOSE_PANEL, (0f, lose));

    /// <summary>
    /// Shared entrance for both outcomes. The panel grows from 0.3 to 1.08 at 0.35 seconds and
    /// settles at 1 by 0.5, with the jingle at 0.15 and the music at 0.6. Using nameof keeps the
    /// event names in step if the manager's methods are renamed.
    /// </summary>
    private static AnimationClip Enter(string name, string panel, bool badge, bool isWin)
    {
        var clip = Panels(name, 0.9f, true, isWin, !isWin)
            .Float<CanvasGroup>(FightNames.SHADE, static (g, v) => g.Alpha = v, (0f, 0f), (0.4f, 1f))
            .Scale(panel, TrackInterpolation.Smooth, (0f, new Vector2(0.3f, 0.3f)), (0.35f, new Vector2(1.08f, 1.08f)), (0.5f, Vector2.One))
            .Float<CanvasGroup>(panel, static (g, v) => g.Alpha = v, (0f, 0f), (0.2f, 1f))
            .Event(0.15f, isWin ? nameof(FightStartEndManager.OnAnimatorPlaySoundWin) : nameof(FightStartEndManager.OnAnimatorPlaySoundLose))
            .Event(0.6f, isWin ? nameof(FightStartEndManager.OnAnimatorPlayMusicWin) : nameof(FightStartEndManager.OnAnimatorPlayMusicLose));
        if (isWin)
        {
            // The badge stays at zero size until the panel has settled at 0.5, swells to 1.25 and
            // reaches full size at 0.9, the clip's last moment. With badge false the object is
            // switched off.
            clip.Active(FightNames.WIN_BADGE, (0f, badge))
                .Scale(FightNames.WIN_BADGE, TrackInterpolation.Smooth, (0f, Vector2.Zero), (0.5f, Vector2.Zero), (0.75f, new Vector2(1.25f, 1.25f)), (0.9f, Vector2.One));
        }

        return clip;
    }

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Fight End Screen");
        c.AddState("Hidden", Panels("Hidden", 0f, false, false, false));
        c.AddState("Win", Enter("Win", FightNames.WIN_PANEL, false, true));
        c.AddState("WinBadge", Enter("WinBadge", FightNames.WIN_PANEL, true, true));
        c.AddState("Lose", Enter("Lose", FightNames.LOSE_PANEL, false, false));
        // The first and last angles are both -4, so the swing repeats without a jump.
        c.AddState("WinIdle", AnimationClip.Create("WinIdle", 2f, loop: true)
            .Rotation(FightNames.WIN_BADGE, TrackInterpolation.Smooth, (0f, -4f), (1f, 4f), (2f, -4f)));
        c.AddState("LoseIdle", AnimationClip.Create("LoseIdle", 1f, loop: true));
        // The shade stays on while the panel shrinks and fades over 0.4 seconds.
        c.AddState("Stop", Panels("Stop", 0.4f, true, true, false)
            .Scale(FightNames.WIN_PANEL, TrackInterpolation.Smooth, (0f, Vector2.One), (0.4f, new Vector2(0.8f, 0.8f)))
            .Float<CanvasGroup>(FightNames.WIN_PANEL, static (g, v) => g.Alpha = v, (0f, 1f), (0.4f, 0f)));
        c.AddAnyStateTransition("Win").WhenTrigger(FightStartEndManager.ANIMATOR_TRIGGER_WIN);
        c.AddAnyStateTransition("WinBadge").WhenTrigger(FightStartEndManager.ANIMATOR_TRIGGER_WIN_BADGE);
        c.AddAnyStateTransition("Lose").WhenTrigger(FightStartEndManager.ANIMATOR_TRIGGER_LOSE);
        c.AddTransition("Win", "WinIdle").WithExitTime();
        c.AddTransition("WinBadge", "WinIdle").WithExitTime();
        c.AddTransition("Lose", "LoseIdle").WithExitTime();
        // Stop is accepted during both win entrances as well as in the idle loop, so a player who
        // confirms early need not wait. The lose states have no such transition.
        c.AddTransition("WinIdle", "Stop").WhenTrigger(FightStartEndManager.ANIMATOR_TRIGGER_STOP);
        c.AddTransition("Win", "Stop").WhenTrigger(FightStartEndManager.ANIMATOR_TRIGGER_STOP);
        c.AddTransition("WinBadge", "Stop").WhenTrigger(FightStartEndManager.ANIMATOR_TRIGGER_STOP);
        c.AddTrigger(FightStartEndManager.ANIMATOR_TRIGGER_WIN);
        c.AddTrigger(FightStartEndManager.ANIMATOR_TRIGGER_WIN_BADGE);
        c.AddTrigger(FightStartEndManager.ANIMATOR_TRIGGER_LOSE);
        c.AddTrigger(FightStartEndManager.ANIMATOR_TRIGGER_STOP);
        return c;
    }
}
