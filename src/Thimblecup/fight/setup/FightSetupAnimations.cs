/*
 * Builds two animator controllers in code, each a set of clips joined by transitions. The screen's
 * controller rests in Shown and plays Opening whenever its trigger fires. The team box's
 * controller follows a bool through Closed, Opening, Open and Closing, so its caller sets the
 * wanted state and the transitions do the rest. Clips find their targets by the names in
 * FightSetupNames, which the built objects must match.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Setup;

/// <summary>The set-up screen's animators: the board springing up on open with the boss lightning flickering, and the team box dropping open.</summary>
public static class FightSetupAnimations
{
    public const float OPEN_TIME = 0.3f;
    public const float ACTIONS_TIME = 0.16f;

    public static AnimatorController Screen()
    {
        var c = new AnimatorController("Fight set-up");
        c.AddTrigger(FightSetupUIManager.ANIMATOR_TRIGGER_OPEN);
        // The lightning stays at full alpha until 0.7 s, dips to 0.35 and then 0.5, and is steady
        // again from 1 s to the loop's end at 1.6 s, where it meets its starting value without a
        // jump.
        c.AddState("Shown", AnimationClip.Create("Shown", 1.6f, loop: true)
            .Scale(FightSetupNames.BOARD, (0f, Vector2.One))
            .Float<CanvasGroup>(FightSetupNames.LIGHTNINGS_PATH, static (g, a) => g.Alpha = a, (0f, 1f), (0.7f, 1f), (0.75f, 0.35f), (0.82f, 1f), (0.9f, 0.5f), (1f, 1f), (1.6f, 1f)));
        // The board grows from 0.9 to slightly too large (1.015 at 0.21 s) and settles at 1, the
        // scale Shown holds. The fade finishes earlier, at 0.15 s, and must end at 1, as Shown has
        // no alpha track for the board.
        c.AddState("Opening", AnimationClip.Create("Opening", OPEN_TIME)
            .Scale(FightSetupNames.BOARD, TrackInterpolation.Smooth, (0f, new Vector2(0.9f)), (OPEN_TIME * 0.7f, new Vector2(1.015f)), (OPEN_TIME, Vector2.One))
            .Float<CanvasGroup>(FightSetupNames.BOARD, static (g, a) => g.Alpha = a, (0f, 0f), (OPEN_TIME * 0.5f, 1f)));
        c.SetDefaultState("Shown");
        c.AddAnyStateTransition("Opening").WhenTrigger(FightSetupUIManager.ANIMATOR_TRIGGER_OPEN);
        c.AddTransition("Opening", "Shown").WithExitTime(1f);
        return c;
    }

    public static AnimatorController TeamActions()
    {
        var c = new AnimatorController("Team actions");
        c.AddBool(FightSetupTeamActions.ANIMATOR_BOOL_OPEN);
        c.AddState("Closed", AnimationClip.Create("Closed", 0.01f).Active(FightSetupNames.ACTIONS_BOX, (0f, false)));
        c.AddState("Opening", AnimationClip.Create("Opening", ACTIONS_TIME)
            .Active(FightSetupNames.ACTIONS_BOX, (0f, true))
            .Scale(FightSetupNames.ACTIONS_BOX, TrackInterpolation.Smooth, (0f, new Vector2(0.85f, 0.6f)), (ACTIONS_TIME, Vector2.One)));
        c.AddState("Open", AnimationClip.Create("Open", 1f, loop: true).Active(FightSetupNames.ACTIONS_BOX, (0f, true)).Scale(FightSetupNames.ACTIONS_BOX, (0f, Vector2.One)));
        // The box stays active while it shrinks and is switched off only at the last key;
        // switching it off sooner would hide the movement.
        c.AddState("Closing", AnimationClip.Create("Closing", ACTIONS_TIME)
            .Scale(FightSetupNames.ACTIONS_BOX, TrackInterpolation.Smooth, (0f, Vector2.One), (ACTIONS_TIME, new Vector2(0.9f, 0.7f)))
            .Active(FightSetupNames.ACTIONS_BOX, (0f, true), (ACTIONS_TIME, false)));
        c.AddTransition("Closed", "Opening").WhenBool(FightSetupTeamActions.ANIMATOR_BOOL_OPEN, true);
        // Lets the box be opened again while it is still closing, without passing through Closed.
        c.AddTransition("Closing", "Opening").WhenBool(FightSetupTeamActions.ANIMATOR_BOOL_OPEN, true);
        c.AddTransition("Opening", "Open").WithExitTime(1f);
        c.AddTransition("Opening", "Closing").WhenBool(FightSetupTeamActions.ANIMATOR_BOOL_OPEN, false);
        c.AddTransition("Open", "Closing").WhenBool(FightSetupTeamActions.ANIMATOR_BOOL_OPEN, false);
        c.AddTransition("Closing", "Closed").WithExitTime(1f);
        return c;
    }
}
