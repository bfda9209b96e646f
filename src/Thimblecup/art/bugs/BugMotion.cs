/*
 * Turns a bug's rig into animation clips. Each public method opens a MotionClipBuilder of a fixed
 * length, adds keyed tracks and waves for the rig's nodes, and builds one clip under a
 * BugFigureStates name; nothing is kept between calls. Private helpers add the motion that several
 * clips share: eyes, wings, and hops that also steer the shadow. Times are seconds from the clip's
 * start, positive X is forward and negative Y is up. Looping clips bring their keyed tracks back
 * to the starting value at the end, so a changed length needs its last keys changed as well.
 */
using System.Numerics;
using Thimblecup.Bugs;
using Thimblecup.Engine.Animation;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// The figure's motion as clips: a breathing idle with bobbing antennae, blinking and wing motion by
/// wing type; leaning into a push or bracing against one (each with a short ease in and out, since the
/// animator cuts between states); a charge; a special attack by body plan; tumbling onto its back
/// when it loses; and the screen figure's still pose and terrarium loops.
/// </summary>
internal static class BugMotion
{
    /// <summary>
    /// Idle writes its middle and last scale keys as the literals 1.2 and 2.4, so a new length here
    /// needs new keys there. Blink reads the builder's length and follows by itself.
    /// </summary>
    public const float IDLE_LENGTH = 2.4f;

    /// <summary>
    /// The name can be replaced to build this same motion under another state name. Each scale
    /// track starts and ends at One, which keeps the loop free of a jump at the seam.
    /// </summary>
    public static AnimationClip Idle(BugMotionRig r, string name = BugFigureStates.IDLE)
    {
        var b = new MotionClipBuilder(r, IDLE_LENGTH);
        b.Scale(r.Body, (0f, Vector2.One), (1.2f, new Vector2(1.025f, 0.972f)), (2.4f, Vector2.One));
        b.Wave(r.Head, 2.2f, 1, 0.1f);
        b.Wave(r.Abdomen, 1.6f, 1, 0.35f);
        b.Wave(r.AntennaNear, 5f, 2);
        b.Wave(r.AntennaFar, 5f, 2, 0.15f);
        Blink(b, r, 1.55f);
        foreach (var (path, far, index) in r.Legs)
        {
            // The offsets keep the legs from swaying in step: near leg 1 gets 0.2, while far leg 1
            // gets 0.2 + 0.5 = 0.7.
            b.Wave(path, 1.4f, 1, index * 0.2f + (far ? 0.5f : 0f));
        }

        IdleWings(b, r);
        b.Wave(r.ClawNear, 4f, 2);
        b.Wave(r.ClawFar, 3f, 2, 0.3f);
        b.Wave(r.ArmNear, 3f, 1);
        b.Wave(r.ArmFar, 3f, 1, 0.2f);
        b.Scale(r.Glow, (0f, Vector2.One), (1.2f, new Vector2(1.3f)), (2.4f, Vector2.One));
        b.Scale(r.Shadow, (0f, Vector2.One), (1.2f, new Vector2(1.03f, 1f)), (2.4f, Vector2.One));
        return b.Build(name, loop: true);
    }

    /// <summary>
    /// No track is added, so the clip carries only its state name and a short length, and moves no
    /// node.
    /// </summary>
    public static AnimationClip Still(BugMotionRig r) => new MotionClipBuilder(r, 0.1f).Build(BugFigureStates.STILL, loop: false);

    /// <summary>The pose held while pushing (lean forward) or being pushed (lean back), reached by an ease in.</summary>
    public static AnimationClip Lean(BugMotionRig r, bool pushing, ELeanPhase phase)
    {
        // These are the full lean values that all three phases share. The ease in ends on them,
        // the hold stays at or swings around them, and the ease out starts from them, so changing
        // one here keeps the cuts between the clips matched.
        var lean = pushing ? 7f : -6f;
        var head = pushing ? 5f : -5f;
        var antenna = pushing ? -12f : 10f;
        var legA = pushing ? 10f : -12f;
        var legB = pushing ? -10f : 8f;
        var eye = pushing ? 0.85f : 0.62f;
        // The name is joined from two parts and must equal a BugFigureStates constant: pushed with
        // phase Out gives "Pushed" + "Out", which is PUSHED_OUT. The hold adds nothing and keeps
        // the plain name.
        var name = (pushing ? BugFigureStates.PUSH : BugFigureStates.PUSHED) + phase switch
        {
            ELeanPhase.In => "In",
            ELeanPhase.Out => "Out",
            _ => "",
        };

        if (phase != ELeanPhase.Hold)
        {
            var length = phase == ELeanPhase.In ? 0.15f : 0.12f;
            // The pair holds the share of the lean at the first and last key. For a pushed bug
            // easing out it is (1, 0), so the body turns from -6 to 0 in 0.12 s.
            var (from, to) = phase == ELeanPhase.In ? (0f, 1f) : (1f, 0f);
            var b = new MotionClipBuilder(r, length);
            b.Rotate(r.Body, (0f, lean * from), (length, lean * to));
            b.Rotate(r.Head, (0f, head * from), (length, head * to));
            b.Rotate(r.AntennaNear, (0f, antenna * from), (length, antenna * to));
            b.Rotate(r.AntennaFar, (0f, antenna * from), (length, antenna * to));
            foreach (var (path, far, index) in r.Legs)
            {
                var target = IsGaitA(far, index) ? legA : legB;
                b.Rotate(path, (0f, target * from), (length, target * to));
            }

            // Eye height rests at 1 rather than 0, so it is interpolated from 1 instead of
            // multiplied like the angles. Pushed and easing out, it goes from 0.62 back to 1.
            var e = new Vector2(1f, float.Lerp(1f, eye, from));
            var e2 = new Vector2(1f, float.Lerp(1f, eye, to));
            b.Scale(r.Eye, (0f, e), (length, e2));
            b.Scale(r.EyeFar, (0f, e), (length, e2));
            return b.Build(name, loop: false);
        }

        // The pushed length of 0.4 must match the last key of the tremble below, which is written
        // as a literal. The pushing track takes its times from len and adapts to a new length.
        var hold = new MotionClipBuilder(r, pushing ? 0.48f : 0.4f);
        var len = hold.Length;
        hold.Wave(r.Body, 1f, 2, 0f, lean);
        hold.Rotate(r.Head, (0f, head), (len, head));
        hold.Wave(r.AntennaNear, 3f, 2, 0f, antenna);
        hold.Wave(r.AntennaFar, 3f, 2, 0.2f, antenna);
        foreach (var (path, far, index) in r.Legs)
        {
            // While pushing, the group only picks the phase, and the swing of 10 equals the plus
            // and minus 10 at which the ease in leaves the legs. While pushed, the group picks the
            // angle that each braced leg trembles around.
            var a = IsGaitA(far, index);
            if (pushing)
            {
                // Scrambling steps: the two tripods swing against each other.
                hold.Wave(path, 10f, 2, a ? 0.25f : 0.75f);
            }
            else
            {
                hold.Wave(path, 1.5f, 4, index * 0.1f, a ? legA : legB);
            }
        }

        var eyes = new Vector2(1f, eye);
        hold.Scale(r.Eye, (0f, eyes), (len, eyes));
        hold.Scale(r.EyeFar, (0f, eyes), (len, eyes));
        if (pushing)
        {
            hold.Move(r.Mover, (0f, Vector2.Zero), (len * 0.5f, new Vector2(3f, 0f)), (len, Vector2.Zero));
        }
        else
        {
            // A strained tremble.
            hold.Move(r.Mover, (0f, Vector2.Zero), (0.1f, new Vector2(-1.5f, 0f)), (0.2f, new Vector2(1f, 0f)), (0.3f, new Vector2(-1.5f, 0f)), (0.4f, Vector2.Zero));
        }

        BusyWings(hold, r, 0f, len);
        return hold.Build(name, loop: true);
    }

    /// <summary>The charge every bug can do: wind up, rush forward head first, come back.</summary>
    public static AnimationClip Attack1(BugMotionRig r)
    {
        var b = new MotionClipBuilder(r, 0.6f);
        // The wind-up ends at 0.14 and the rush peaks at 0.26. The body, head, antenna and leg
        // tracks share those two times, so retiming the charge means moving the keys in all of
        // them.
        Hop(b, r, (0f, Vector2.Zero), (0.14f, new Vector2(-12f, 0f)), (0.26f, new Vector2(30f, -4f)), (0.34f, new Vector2(28f, 0f)), (0.6f, Vector2.Zero));
        b.Rotate(r.Body, (0f, 0f), (0.14f, -8f), (0.26f, 12f), (0.36f, 8f), (0.6f, 0f));
        b.Rotate(r.Head, (0f, 0f), (0.14f, -10f), (0.26f, 14f), (0.4f, 4f), (0.6f, 0f));
        b.Rotate(r.AntennaNear, (0f, 0f), (0.14f, 8f), (0.26f, -20f), (0.6f, 0f));
        b.Rotate(r.AntennaFar, (0f, 0f), (0.14f, 8f), (0.26f, -20f), (0.6f, 0f));
        foreach (var (path, far, index) in r.Legs)
        {
            // The sign makes the two leg groups swing opposite ways: at the rush one is at 18 and
            // the other at -18.
            var s = IsGaitA(far, index) ? 1f : -1f;
            b.Rotate(path, (0f, 0f), (0.14f, -15f * s), (0.26f, 18f * s), (0.45f, 0f), (0.6f, 0f));
        }

        Squint(b, r, (0f, 1f), (0.12f, 0.7f), (0.26f, 1.1f), (0.6f, 1f));
        b.Rotate(r.ClawNear, (0f, 0f), (0.14f, -14f), (0.26f, 8f), (0.6f, 0f));
        BusyWings(b, r, 0.08f, 0.42f);
        return b.Build(BugFigureStates.ATTACK1, loop: false);
    }

    /// <summary>The body plan's own move: a sting, a horn toss, a gust, a claw snap, a dash, a loop, a leap or a strike.</summary>
    public static AnimationClip Attack2(BugMotionRig r)
    {
        // All plans share this 0.8 s length and the squint after the switch. There is no default
        // case, so a plan not listed gets a clip with only the squint.
        var b = new MotionClipBuilder(r, 0.8f);
        switch (r.Plan)
        {
            case EBugType.Bee:
                Hop(b, r, (0f, Vector2.Zero), (0.2f, new Vector2(-4f, -14f)), (0.36f, new Vector2(16f, -8f)), (0.55f, new Vector2(10f, -6f)), (0.8f, Vector2.Zero));
                // The sting at -38 falls on 0.36, when the hop is furthest forward; both keys have
                // to move together.
                b.Rotate(r.Abdomen, (0f, 0f), (0.2f, 10f), (0.36f, -38f), (0.5f, -30f), (0.8f, 0f));
                b.Rotate(r.Body, (0f, 0f), (0.2f, -5f), (0.36f, 6f), (0.8f, 0f));
                BusyWings(b, r, 0f, 0.8f);
                break;
            case EBugType.Beetle:
                Hop(b, r, (0f, Vector2.Zero), (0.2f, new Vector2(4f, 0f)), (0.38f, new Vector2(20f, -10f)), (0.55f, new Vector2(14f, 0f)), (0.8f, Vector2.Zero));
                b.Rotate(r.Head, (0f, 0f), (0.2f, 12f), (0.38f, -26f), (0.55f, -20f), (0.8f, 0f));
                b.Rotate(r.Body, (0f, 0f), (0.2f, 6f), (0.38f, -8f), (0.8f, 0f));
                b.Rotate(r.Shell, (0f, 0f), (0.3f, 0f), (0.4f, 22f), (0.6f, 22f), (0.8f, 0f));
                break;
            case EBugType.Butterfly:
                Hop(b, r, (0f, Vector2.Zero), (0.2f, new Vector2(0f, -18f)), (0.4f, new Vector2(10f, -22f)), (0.6f, new Vector2(6f, -18f)), (0.8f, Vector2.Zero));
                foreach (var (path, far, hind) in r.Wings)
                {
                    // Far wings turn the opposite way and less, and hind wings less again. A far
                    // hind wing gets -0.6 * 0.8 = -0.48, so the 25 key becomes -12. The wings are
                    // keyed here directly instead of through BusyWings.
                    var s = (far ? -0.6f : 1f) * (hind ? 0.8f : 1f);
                    b.Rotate(path, (0f, 0f), (0.15f, 25f * s), (0.3f, -20f * s), (0.45f, 25f * s), (0.6f, -20f * s), (0.8f, 0f));
                }

                b.Rotate(r.Body, (0f, 0f), (0.3f, -4f), (0.6f, 3f), (0.8f, 0f));
                break;
            case EBugType.Crab:
                Hop(b, r, (0f, Vector2.Zero), (0.22f, new Vector2(14f, 0f)), (0.44f, new Vector2(14f, 0f)), (0.7f, Vector2.Zero), (0.8f, Vector2.Zero));
                b.Rotate(r.ClawNear, (0f, 0f), (0.12f, -20f), (0.22f, 12f), (0.34f, -20f), (0.44f, 12f), (0.6f, 0f), (0.8f, 0f));
                // The far claw repeats the near claw's two snaps 0.04 s later and with smaller
                // angles.
                b.Rotate(r.ClawFar, (0f, 0f), (0.16f, -14f), (0.26f, 8f), (0.38f, -14f), (0.48f, 8f), (0.64f, 0f), (0.8f, 0f));
                b.Rotate(r.Body, (0f, 0f), (0.22f, 4f), (0.44f, 4f), (0.8f, 0f));
                break;
            case EBugType.Dragonfly:
                Hop(b, r, (0f, Vector2.Zero), (0.15f, new Vector2(0f, -16f)), (0.35f, new Vector2(34f, -20f)), (0.5f, new Vector2(30f, -16f)), (0.8f, Vector2.Zero));
                b.Rotate(r.Body, (0f, 0f), (0.35f, 8f), (0.6f, 0f));
                b.Rotate(r.Abdomen, (0f, 0f), (0.35f, 10f), (0.55f, -4f), (0.8f, 0f));
                BusyWings(b, r, 0f, 0.8f);
                break;
            case EBugType.Fly:
                Hop(b, r, (0f, Vector2.Zero), (0.2f, new Vector2(0f, -26f)), (0.5f, new Vector2(12f, -26f)), (0.8f, Vector2.Zero));
                // The turn runs from 0.18 to 0.52, while the hop is close to its top. It ends at
                // -360, which looks the same as 0, so the clip finishes upright without turning
                // back.
                b.Rotate(r.Mover, (0f, 0f), (0.18f, 0f), (0.52f, -360f), (0.8f, -360f));
                BusyWings(b, r, 0f, 0.8f);
                break;
            case EBugType.Treehopper:
                b.Scale(r.Body, (0f, Vector2.One), (0.15f, new Vector2(1.1f, 0.85f)), (0.22f, new Vector2(0.94f, 1.08f)), (0.62f, Vector2.One), (0.67f, new Vector2(1.12f, 0.86f)), (0.8f, Vector2.One));
                // The hop stays at zero until 0.15 so that the crouch in the body scale finishes
                // before the bug leaves the ground. Landing is at 0.62, followed by the squash at
                // 0.67.
                Hop(b, r, (0f, Vector2.Zero), (0.15f, Vector2.Zero), (0.4f, new Vector2(14f, -50f)), (0.62f, new Vector2(22f, 0f)), (0.8f, Vector2.Zero));
                b.Rotate(r.Mover, (0f, 0f), (0.15f, 0f), (0.4f, -12f), (0.62f, 0f), (0.8f, 0f));
                foreach (var (path, far, index) in r.Legs)
                {
                    b.Rotate(path, (0f, 0f), (0.15f, -8f), (0.25f, 22f), (0.55f, 10f), (0.65f, -4f), (0.8f, 0f));
                }

                break;
            case EBugType.Mantis:
                Hop(b, r, (0f, Vector2.Zero), (0.18f, new Vector2(-4f, 0f)), (0.3f, new Vector2(18f, 0f)), (0.5f, new Vector2(14f, 0f)), (0.8f, Vector2.Zero));
                // The near arm strikes at 0.3, together with the furthest lunge, and the far arm
                // follows 0.04 s later.
                b.Rotate(r.ArmNear, (0f, 0f), (0.18f, 15f), (0.3f, -65f), (0.42f, -55f), (0.6f, 0f), (0.8f, 0f));
                b.Rotate(r.ArmFar, (0f, 0f), (0.22f, 15f), (0.34f, -60f), (0.46f, -50f), (0.64f, 0f), (0.8f, 0f));
                b.Rotate(r.Body, (0f, 0f), (0.3f, 6f), (0.8f, 0f));
                b.Rotate(r.Head, (0f, 0f), (0.3f, 8f), (0.8f, 0f));
                break;
        }

        Squint(b, r, (0f, 1f), (0.18f, 0.75f), (0.35f, 1.1f), (0.8f, 1f));
        return b.Build(BugFigureStates.ATTACK2, loop: false);
    }

    /// <summary>Knocked out: a hop, a flip onto its back, legs wiggling in the air, spiral eyes. It stays there.</summary>
    public static AnimationClip Lose(BugMotionRig r)
    {
        var b = new MotionClipBuilder(r, 1.5f);
        // Mirroring the mover in Y sends a point at this height to the opposite side of its
        // origin, and the equal offset brings it back to zero: with -60, the point goes to 60 and
        // then to 0. The shadow hangs under the mover and is mirrored too, so once flipped it
        // needs the same offset, not the negated one used at 0.2.
        var flipped = r.BodyBounds.Y;
        b.Move(r.Mover, (0f, Vector2.Zero), (0.2f, new Vector2(-10f, -30f)), (0.45f, new Vector2(-18f, flipped)), (1.5f, new Vector2(-18f, flipped)));
        b.Scale(r.Mover, (0f, Vector2.One), (0.2f, Vector2.One), (0.45f, new Vector2(1f, -1f)), (1.5f, new Vector2(1f, -1f)));
        b.Rotate(r.Mover, (0f, 0f), (0.2f, -20f), (0.45f, 0f), (1.5f, 0f));

        // The shadow stays on the ground under the flipped body.
        b.Move(r.Shadow, (0f, Vector2.Zero), (0.2f, new Vector2(0f, 30f)), (0.45f, new Vector2(0f, flipped)), (1.5f, new Vector2(0f, flipped)));
        b.Scale(r.Shadow, (0f, Vector2.One), (0.2f, new Vector2(0.7f)), (0.45f, new Vector2(1.1f, 1f)), (1.5f, new Vector2(1.1f, 1f)));
        foreach (var (path, far, index) in r.Legs)
        {
            b.Rotate(path, (0f, 0f), (0.45f, 0f));
            // The wiggle starts at 0.45, exactly where the track above stops holding the leg still
            // and where the flip ends.
            b.Wave(path, 16f, 6, index * 0.22f + (far ? 0.4f : 0f), 0f, 0.45f, 1.5f);
        }

        b.Rotate(r.AntennaNear, (0f, 0f), (0.45f, 25f), (1.5f, 25f));
        b.Rotate(r.AntennaFar, (0f, 0f), (0.45f, 25f), (1.5f, 25f));
        // Wings crumple flat against the body rather than poke into the ground.
        foreach (var (path, _, _) in r.Wings)
        {
            b.Rotate(path, (0f, 0f), (0.45f, 10f), (1.5f, 10f));
            b.Scale(path, (0f, Vector2.One), (0.3f, Vector2.One), (0.45f, new Vector2(0.9f, 0.35f)), (1.5f, new Vector2(0.9f, 0.35f)));
        }

        // The normal eye sprite is needed for the first key, so the eye stays as painted until 0.4
        // and then changes just before the flip completes. The swap is skipped when the figure has
        // no eye node or no dizzy sprite.
        var eye = r.Parts.Find(BugPartNames.EYE)?.Sprite;
        if (r.Eye != null && r.Parts.DizzyEye != null)
        {
            b.Sprite(r.Eye, (0f, eye), (0.4f, r.Parts.DizzyEye));
        }

        return b.Build(BugFigureStates.LOSE, loop: false);
    }

    /// <summary>Terrarium loops: 1 walks to and fro, 2 hovers or bobs, 3 spars with a neighbour.</summary>
    public static AnimationClip Terrarium(BugMotionRig r, int number)
    {
        // Any number other than 1 or 2 gives the sparring loop, which is named TERRARIUM3.
        switch (number)
        {
            case 1:
            {
                var b = new MotionClipBuilder(r, 6f);
                b.Move(r.Mover, (0f, Vector2.Zero), (2.6f, new Vector2(36f, 0f)), (3f, new Vector2(36f, 0f)), (5.6f, Vector2.Zero), (6f, Vector2.Zero));
                // Each turn is a mirror in X made while the walk stands still: the bug rests at 36
                // from 2.6 to 3 and turns between 2.65 and 2.85, then rests at 0 from 5.6 and
                // turns back by 5.85. Moving the walk keys without these would make it slide while
                // turning.
                b.Scale(r.Mover, (0f, Vector2.One), (2.65f, Vector2.One), (2.85f, new Vector2(-1f, 1f)), (5.65f, new Vector2(-1f, 1f)), (5.85f, Vector2.One), (6f, Vector2.One));
                foreach (var (path, far, index) in r.Legs)
                {
                    b.Wave(path, 11f, 12, IsGaitA(far, index) ? 0f : 0.5f);
                }

                b.Scale(r.Body, (0f, Vector2.One), (1.5f, new Vector2(1.02f, 0.98f)), (3f, Vector2.One), (4.5f, new Vector2(1.02f, 0.98f)), (6f, Vector2.One));
                b.Wave(r.AntennaNear, 6f, 4);
                b.Wave(r.AntennaFar, 6f, 4, 0.2f);
                Blink(b, r, 1.4f);
                Blink(b, r, 4.4f);
                IdleWings(b, r);
                return b.Build(BugFigureStates.TERRARIUM1, loop: true);
            }

            case 2:
            {
                var b = new MotionClipBuilder(r, 2.4f);
                // Every plan rises by 12, with or without wings, and at the top the shadow shrinks
                // to 1 - 12 / 80 = 0.85.
                Hop(b, r, (0f, Vector2.Zero), (1.2f, new Vector2(0f, -12f)), (2.4f, Vector2.Zero));
                foreach (var (path, far, index) in r.Legs)
                {
                    b.Wave(path, 3f, 1, index * 0.15f, 6f);
                }

                b.Wave(r.AntennaNear, 5f, 2);
                b.Wave(r.AntennaFar, 5f, 2, 0.2f);
                Blink(b, r, 1.7f);
                BusyWings(b, r, 0f, 2.4f);
                return b.Build(BugFigureStates.TERRARIUM2, loop: true);
            }

            default:
            {
                var b = new MotionClipBuilder(r, 1.6f);
                // The last argument makes the body sway around a slight lean of 2 rather than
                // around upright, while the mover steps 6 forward twice per loop.
                b.Wave(r.Body, 5f, 2, 0f, 2f);
                b.Move(r.Mover, (0f, Vector2.Zero), (0.4f, new Vector2(6f, 0f)), (0.8f, Vector2.Zero), (1.2f, new Vector2(6f, 0f)), (1.6f, Vector2.Zero));
                b.Wave(r.Head, 4f, 2, 0.1f);
                foreach (var (path, far, index) in r.Legs)
                {
                    b.Wave(path, 9f, 4, IsGaitA(far, index) ? 0f : 0.5f);
                }

                b.Wave(r.ClawNear, 12f, 2);
                b.Wave(r.ArmNear, 14f, 2);
                b.Wave(r.AntennaNear, 8f, 2);
                b.Wave(r.AntennaFar, 8f, 2, 0.2f);
                return b.Build(BugFigureStates.TERRARIUM3, loop: true);
            }
        }
    }

    /// <summary>
    /// Splits the legs into two alternating groups. With indices 0 to 2, near legs 0 and 2 and far
    /// leg 1 give true, and the other three give false, so neighbours on a side and opposite legs
    /// of the same index are in different groups.
    /// </summary>
    private static bool IsGaitA(bool far, int index) => (index % 2 == 0) != far;

    /// <summary>
    /// Shuts both eyes to a tenth of their height in 0.06 s and reopens them by 0.14 s. The start
    /// must lie more than 0.14 s before the clip's end to keep the keys in order: at 1.55 in Idle,
    /// the eyes are shut at 1.61 and open at 1.69.
    /// </summary>
    private static void Blink(MotionClipBuilder b, BugMotionRig r, float at)
    {
        foreach (var eye in new[] { r.Eye, r.EyeFar })
        {
            b.Scale(eye, (0f, Vector2.One), (at, Vector2.One), (at + 0.06f, new Vector2(1f, 0.1f)), (at + 0.14f, Vector2.One), (b.Length, Vector2.One));
        }
    }

    /// <summary>
    /// Open is the eye's height relative to rest, with the width left at 1; values above 1 widen
    /// the eye. Both eyes get the same keys.
    /// </summary>
    private static void Squint(MotionClipBuilder b, BugMotionRig r, params (float Time, float Open)[] keys)
    {
        var k = keys.Select(x => (x.Time, new Vector2(1f, x.Open))).ToArray();
        b.Scale(r.Eye, k);
        b.Scale(r.EyeFar, k);
    }

    /// <summary>Moves the whole figure and keeps its shadow on the ground (smaller the higher it goes).</summary>
    private static void Hop(MotionClipBuilder b, BugMotionRig r, params (float Time, Vector2 Offset)[] keys)
    {
        b.Move(r.Mover, keys);
        // The shadow is the mover's child, so the negated Y cancels the rise while X is left alone
        // and the shadow follows along the ground. This helper writes the mover's position and the
        // shadow's position and size, so callers add only rotation to the mover.
        b.Move(r.Shadow, keys.Select(k => (k.Time, new Vector2(0f, -k.Offset.Y))).ToArray());
        // Height is negative Y, so a rise of 26 gives 1 - 26 / 80 = 0.675. A rise of 50 would give
        // 0.375 and is held at 0.5, and an offset below the ground stays at 1.
        b.Scale(r.Shadow, keys.Select(k => (k.Time, new Vector2(Math.Clamp(1f + k.Offset.Y / 80f, 0.5f, 1f)))).ToArray());
    }

    private static void IdleWings(MotionClipBuilder b, BugMotionRig r)
    {
        foreach (var (path, far, hind) in r.Wings)
        {
            switch (r.WingMotion)
            {
                case EWingMotion.Buzz:
                    // The buzz sits at fixed times from 0.5 to 1.1, so a clip that uses this
                    // helper has to be longer than 1.1 s; Idle and the first terrarium loop are.
                    b.Buzz(path, hind ? 11f : 14f, 0.5f, 1.1f, 0.04f);
                    break;
                case EWingMotion.Quiver:
                    b.Wave(path, 3f, 3, hind ? 0.2f : 0f);
                    break;
                case EWingMotion.Flap:
                    b.Wave(path, (far ? -8f : 12f) * (hind ? 0.8f : 1f), 1, hind ? 0.06f : 0f);
                    break;
                case EWingMotion.Still:
                    b.Wave(path, 1.2f, 1, hind ? 0.2f : 0f);
                    break;
            }
        }
    }

    /// <summary>
    /// Drives the wings hard between the two times. Quivering wings buzz here just like buzzing
    /// ones, and still wings match no case, so they get no track.
    /// </summary>
    private static void BusyWings(MotionClipBuilder b, BugMotionRig r, float from, float to)
    {
        foreach (var (path, far, hind) in r.Wings)
        {
            switch (r.WingMotion)
            {
                case EWingMotion.Buzz:
                case EWingMotion.Quiver:
                    b.Buzz(path, hind ? 12f : 16f, from, to, 0.04f);
                    break;
                case EWingMotion.Flap:
                {
                    // Aims at one flap per 0.4 s, rounded to whole cycles and at least one. A
                    // window of 2.4 s gives 6, and the 0.34 s window in Attack1 gives 0.85, which
                    // rounds to 1.
                    var cycles = Math.Max(1, (int)MathF.Round((to - from) / 0.4f));
                    b.Wave(path, (far ? -12f : 18f) * (hind ? 0.8f : 1f), cycles, 0f, 0f, from, to);
                    break;
                }
            }
        }
    }
}
