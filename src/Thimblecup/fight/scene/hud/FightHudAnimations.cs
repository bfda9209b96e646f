/*
 * Builds four animator controllers for the fight HUD, one behind each public property, and keeps
 * them in static fields until Reset clears them. The builders share one pattern: add states with
 * their clips, then transitions, then the bools and triggers those transitions test. Clip tracks
 * find their targets by the FightHudNames constants that FightHudBuilder gives its scene objects,
 * so a name must stay the same on both sides. FightHudBuilder assigns the controllers, and both
 * portraits and both energy counters get the same instance.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;
using N = Thimblecup.Fight.Scene.Hud.FightHudNames;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>The HUD's small state machines: faces, energy counters, the pusher gauge and the modifier icons.</summary>
public static class FightHudAnimations
{
    /// <summary>
    /// Null means not built yet; the matching property fills the field on its first read.
    /// </summary>
    private static AnimatorController? _face;
    private static AnimatorController? _energy;
    private static AnimatorController? _pusher;
    private static AnimatorController? _modifierIcon;

    public static AnimatorController Face => _face ??= BuildFace();

    public static AnimatorController Energy => _energy ??= BuildEnergy();

    public static AnimatorController Pusher => _pusher ??= BuildPusher();

    public static AnimatorController ModifierIcon => _modifierIcon ??= BuildModifierIcon();

    /// <summary>
    /// Clears the fields so that the next read of a property builds a new controller. A further
    /// cached controller needs its own line here, or it would outlive the reset.
    /// </summary>
    [StaticStateReset]
    internal static void Reset()
    {
        _face = null;
        _energy = null;
        _pusher = null;
        _modifierIcon = null;
    }

    /// <summary>
    /// Keys the three face pictures at time 0, so entering a state also hides the picture of the
    /// state before. Callers pass true for one picture: "Ouch" shows FACE_OUCH and switches the
    /// other two off.
    /// </summary>
    private static AnimationClip Mood(string name, float length, bool neutral, bool attack, bool ouch, bool loop = false) => AnimationClip.Create(name, length, loop)
        .Active(N.FACE_NEUTRAL, (0f, neutral))
        .Active(N.FACE_ATTACK, (0f, attack))
        .Active(N.FACE_OUCH, (0f, ouch));

    private static AnimatorController BuildFace()
    {
        var c = new AnimatorController("Fight Face");
        // First and last keys match, so the loop restarts without a jump. The single rotation and
        // colour keys undo the sway and tint that Bad puts on the same picture.
        c.AddState("Neutral", Mood("Neutral", 3f, true, false, false, loop: true)
            .Scale(N.FACE_NEUTRAL, TrackInterpolation.Smooth, (0f, Vector2.One), (1.5f, new Vector2(1.02f, 0.98f)), (3f, Vector2.One))
            .Rotation(N.FACE_NEUTRAL, (0f, 0f))
            .Color(N.FACE_NEUTRAL, (0f, Color.White)));
        // Reuses the neutral picture with a sway and a cool tint. Its scale key is needed because
        // Neutral can be left in the middle of its breathing.
        c.AddState("Bad", Mood("Bad", 0.5f, true, false, false, loop: true)
            .Rotation(N.FACE_NEUTRAL, TrackInterpolation.Smooth, (0f, -3f), (0.25f, 3f), (0.5f, -3f))
            .Scale(N.FACE_NEUTRAL, (0f, Vector2.One))
            .Color(N.FACE_NEUTRAL, (0f, Color.Hex("#e8f0ff"))));
        // The movement ends at 0.3 but the clip lasts 0.7, so the attack face stays at rest for
        // 0.4 before it gives way.
        c.AddState("Attack", Mood("Attack", 0.7f, false, true, false)
            .Scale(N.FACE_ATTACK, TrackInterpolation.Smooth, (0f, new Vector2(0.9f, 0.9f)), (0.12f, new Vector2(1.12f, 1.12f)), (0.3f, Vector2.One))
            .Rotation(N.FACE_ATTACK, TrackInterpolation.Smooth, (0f, 0f), (0.12f, -6f), (0.3f, 0f)));
        // The shake dies down in swings of -10, 9, -6 and 4, then returns to zero at 0.38.
        c.AddState("Ouch", Mood("Ouch", 0.7f, false, false, true)
            .Position(N.FACE_OUCH, (0f, Vector2.Zero), (0.06f, new Vector2(-10, 0)), (0.14f, new Vector2(9, 0)), (0.22f, new Vector2(-6, 0)), (0.3f, new Vector2(4, 0)), (0.38f, Vector2.Zero))
            .Color(N.FACE_OUCH, (0f, Color.Hex("#ffb0a0")), (0.3f, Color.White)));
        // The bool is tested only in Neutral and Bad, so a change during Attack or Ouch waits for
        // those clips to end.
        c.AddTransition("Neutral", "Bad").WhenBool(FightUIFace.ANIMATOR_BOOL_BAD, true);
        c.AddTransition("Bad", "Neutral").WhenBool(FightUIFace.ANIMATOR_BOOL_BAD, false);
        // A trigger can interrupt any state, and a second hit during Attack restarts the clip
        // instead of being ignored.
        c.AddAnyStateTransition("Attack").WhenTrigger(FightUIFace.ANIMATOR_TRIGGER_ATTACK).AllowTransitionToSelf();
        c.AddAnyStateTransition("Ouch").WhenTrigger(FightUIFace.ANIMATOR_TRIGGER_OUCH).AllowTransitionToSelf();
        // Both reactions return to Neutral even if the bool is set; the Neutral to Bad transition
        // then carries the face on.
        c.AddTransition("Attack", "Neutral").WithExitTime();
        c.AddTransition("Ouch", "Neutral").WithExitTime();
        c.AddBool(FightUIFace.ANIMATOR_BOOL_BAD);
        c.AddTrigger(FightUIFace.ANIMATOR_TRIGGER_ATTACK);
        c.AddTrigger(FightUIFace.ANIMATOR_TRIGGER_OUCH);
        return c;
    }

    private static AnimatorController BuildEnergy()
    {
        var c = new AnimatorController("Fight Energy");
        // A zero-length pose that restores scale, position and number colour after Use or No,
        // including when one of them cut the other short.
        c.AddState("Idle", AnimationClip.Create("Idle", 0f)
            .Scale(N.ENERGY_DROP, (0f, Vector2.One))
            .Position(N.ENERGY_DROP, (0f, Vector2.Zero))
            .Color(N.ENERGY_VALUE, (0f, Art.UI.GameColors.Cream)));
        c.AddState("Use", AnimationClip.Create("Use", 0.35f)
            .Scale(N.ENERGY_DROP, TrackInterpolation.Smooth, (0f, Vector2.One), (0.1f, new Vector2(1.25f, 0.85f)), (0.22f, new Vector2(0.92f, 1.1f)), (0.35f, Vector2.One)));
        // The number goes from red back to the same cream that Idle sets, so leaving the state
        // causes no colour jump.
        c.AddState("No", AnimationClip.Create("No", 0.45f)
            .Position(N.ENERGY_DROP, (0f, Vector2.Zero), (0.07f, new Vector2(-12, 0)), (0.16f, new Vector2(11, 0)), (0.25f, new Vector2(-8, 0)), (0.34f, new Vector2(5, 0)), (0.45f, Vector2.Zero))
            .Color(N.ENERGY_VALUE, (0f, Color.Hex("#ff8a7a")), (0.45f, Art.UI.GameColors.Cream)));
        c.AddAnyStateTransition("Use").WhenTrigger(FightUIEnergy.ANIMATOR_TRIGGER_USE).AllowTransitionToSelf();
        c.AddAnyStateTransition("No").WhenTrigger(FightUIEnergy.ANIMATOR_TRIGGER_NO).AllowTransitionToSelf();
        c.AddTransition("Use", "Idle").WithExitTime();
        c.AddTransition("No", "Idle").WithExitTime();
        c.AddTrigger(FightUIEnergy.ANIMATOR_TRIGGER_USE);
        c.AddTrigger(FightUIEnergy.ANIMATOR_TRIGGER_NO);
        return c;
    }

    private static AnimatorController BuildPusher()
    {
        var c = new AnimatorController("Fight Pusher");
        // Pulses both pictures alike, so whichever of them is active moves.
        c.AddState("Idle", AnimationClip.Create("Idle", 1.2f, loop: true)
            .Scale(N.PUSH_IMAGE, TrackInterpolation.Smooth, (0f, Vector2.One), (0.6f, new Vector2(1.08f, 1.08f)), (1.2f, Vector2.One))
            .Scale(N.HOLD_IMAGE, TrackInterpolation.Smooth, (0f, Vector2.One), (0.6f, new Vector2(1.05f, 1.05f)), (1.2f, Vector2.One)));
        // Has no Active track: the choice between push and hold is made outside the animator. The
        // medals tilt in opposite directions and end at 0, as Idle has no rotation track to
        // straighten them.
        c.AddState("Change", AnimationClip.Create("Change", 0.4f)
            .Scale(N.PUSH_IMAGE, TrackInterpolation.Smooth, (0f, new Vector2(0.4f, 0.4f)), (0.2f, new Vector2(1.3f, 1.3f)), (0.4f, Vector2.One))
            .Scale(N.HOLD_IMAGE, TrackInterpolation.Smooth, (0f, new Vector2(0.4f, 0.4f)), (0.2f, new Vector2(1.3f, 1.3f)), (0.4f, Vector2.One))
            .Rotation(N.PUSHER_LEFT, TrackInterpolation.Smooth, (0f, 0f), (0.2f, -12f), (0.4f, 0f))
            .Rotation(N.PUSHER_RIGHT, TrackInterpolation.Smooth, (0f, 0f), (0.2f, 12f), (0.4f, 0f)));
        c.AddAnyStateTransition("Change").WhenTrigger(FightUIPusherIcons.ANIMATOR_TRIGGER_CHANGE).AllowTransitionToSelf();
        c.AddTransition("Change", "Idle").WithExitTime();
        c.AddTrigger(FightUIPusherIcons.ANIMATOR_TRIGGER_CHANGE);
        return c;
    }

    private static AnimatorController BuildModifierIcon()
    {
        var c = new AnimatorController("Fight Modifier Icon");
        // No transition leads back here, so later triggers replay Show and not the entrance. The
        // flash is held at alpha 0 meanwhile.
        c.AddState("Appear", AnimationClip.Create("Appear", 0.3f)
            .Scale("", TrackInterpolation.Smooth, (0f, new Vector2(0.2f, 0.2f)), (0.2f, new Vector2(1.2f, 1.2f)), (0.3f, Vector2.One))
            .Alpha(N.MODIFIER_FLASH, (0f, 0f)));
        c.AddState("Idle", AnimationClip.Create("Idle", 0f).Scale("", (0f, Vector2.One)).Alpha(N.MODIFIER_FLASH, (0f, 0f)));
        // Ends at scale one and alpha 0, the values Idle holds, so the exit is seamless.
        c.AddState("Show", AnimationClip.Create("Show", 0.5f)
            .Scale("", TrackInterpolation.Smooth, (0f, Vector2.One), (0.12f, new Vector2(1.45f, 1.45f)), (0.5f, Vector2.One))
            .Alpha(N.MODIFIER_FLASH, (0f, 0.9f), (0.5f, 0f)));
        c.AddTransition("Appear", "Idle").WithExitTime();
        c.AddAnyStateTransition("Show").WhenTrigger(FightUIModifierIcon.ANIMATOR_TRIGGER_SHOW).AllowTransitionToSelf();
        c.AddTransition("Show", "Idle").WithExitTime();
        c.AddTrigger(FightUIModifierIcon.ANIMATOR_TRIGGER_SHOW);
        return c;
    }
}
