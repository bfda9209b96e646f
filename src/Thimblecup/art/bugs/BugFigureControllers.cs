/*
 * Builds the state machines that play a bug figure's motion clips and shares them between figures.
 * Fight and Screen both go through Get, which looks in a static cache and, on a miss, wraps the
 * parts in a motion rig and hands it to BuildFight or BuildScreen. Those two turn the rig into one
 * clip per state, declare the parameters, then wire the transitions that read them. The fight
 * graph mixes held booleans with one-shot triggers; the screen graph moves on triggers alone.
 */
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// The animator controllers of the two figures, made once per painted part set and body:
/// the fight figure (idle, push, pushed, two attacks, lose, driven by the fight's booleans and
/// triggers) and the screen figure (idle, still, three terrarium loops).
/// </summary>
internal static class BugFigureControllers
{
    /// <summary>
    /// Parts are compared by reference and the body name by value, so parts painted at another size
    /// or in the other palette get a controller of their own.
    /// </summary>
    private static readonly Dictionary<(BugFigureParts Parts, string Body, bool Fight), AnimatorController> _cache = new();

    public static AnimatorController Fight(BugFigureParts parts, string bodyName) => Get(parts, bodyName, true);

    public static AnimatorController Screen(BugFigureParts parts, string bodyName) => Get(parts, bodyName, false);

    private static AnimatorController Get(BugFigureParts parts, string bodyName, bool fight)
    {
        var key = (parts, bodyName, fight);
        if (!_cache.TryGetValue(key, out var c))
        {
            var rig = new BugMotionRig(parts, bodyName);
            c = fight ? BuildFight(rig) : BuildScreen(rig);
            // Stored only once the build has finished; a build that throws leaves no entry and the
            // next request tries again.
            _cache[key] = c;
        }

        return c;
    }

    private static AnimatorController BuildFight(BugMotionRig r)
    {
        var c = new AnimatorController("Bug figure");
        c.AddState(BugFigureStates.IDLE, BugMotion.Idle(r)).CycleOffsetParameter = BugView.ANIMATOR_FLOAT_OFFSET;
        c.AddState(BugFigureStates.PUSH_IN, BugMotion.Lean(r, true, ELeanPhase.In));
        c.AddState(BugFigureStates.PUSH, BugMotion.Lean(r, true, ELeanPhase.Hold));
        c.AddState(BugFigureStates.PUSH_OUT, BugMotion.Lean(r, true, ELeanPhase.Out));
        c.AddState(BugFigureStates.PUSHED_IN, BugMotion.Lean(r, false, ELeanPhase.In));
        c.AddState(BugFigureStates.PUSHED, BugMotion.Lean(r, false, ELeanPhase.Hold));
        c.AddState(BugFigureStates.PUSHED_OUT, BugMotion.Lean(r, false, ELeanPhase.Out));
        c.AddState(BugFigureStates.ATTACK1, BugMotion.Attack1(r));
        c.AddState(BugFigureStates.ATTACK2, BugMotion.Attack2(r));
        c.AddState(BugFigureStates.LOSE, BugMotion.Lose(r));
        c.AddBool(BugView.ANIMATOR_BOOL_PUSH).AddBool(BugView.ANIMATOR_BOOL_PUSHED).AddFloat(BugView.ANIMATOR_FLOAT_OFFSET);
        c.AddTrigger(BugView.ANIMATOR_TRIGGER_ATTACK1).AddTrigger(BugView.ANIMATOR_TRIGGER_ATTACK2).AddTrigger(BugView.ANIMATOR_TRIGGER_LOSE);

        // Reaches LOSE from attacks and leans alike. No transition from LOSE to another state is
        // added below, so a beaten figure stays down.
        c.AddAnyStateTransition(BugFigureStates.LOSE).WhenTrigger(BugView.ANIMATOR_TRIGGER_LOSE);
        // The states an attack may interrupt. The attacks themselves are left out, so a second
        // attack trigger has no direct edge out of a running one, and neither has LOSE.
        string[] calm = [BugFigureStates.IDLE, BugFigureStates.PUSH_IN, BugFigureStates.PUSH, BugFigureStates.PUSH_OUT, BugFigureStates.PUSHED_IN, BugFigureStates.PUSHED, BugFigureStates.PUSHED_OUT];
        foreach (var state in calm)
        {
            // Attacks come first so a card's move never waits for a lean to finish.
            c.AddTransition(state, BugFigureStates.ATTACK1).WhenTrigger(BugView.ANIMATOR_TRIGGER_ATTACK1);
            c.AddTransition(state, BugFigureStates.ATTACK2).WhenTrigger(BugView.ANIMATOR_TRIGGER_ATTACK2);
        }

        c.AddTransition(BugFigureStates.IDLE, BugFigureStates.PUSH_IN).WhenBool(BugView.ANIMATOR_BOOL_PUSH, true);
        c.AddTransition(BugFigureStates.IDLE, BugFigureStates.PUSHED_IN).WhenBool(BugView.ANIMATOR_BOOL_PUSHED, true);
        Lean(c, BugFigureStates.PUSH_IN, BugFigureStates.PUSH, BugFigureStates.PUSH_OUT, BugView.ANIMATOR_BOOL_PUSH);
        Lean(c, BugFigureStates.PUSHED_IN, BugFigureStates.PUSHED, BugFigureStates.PUSHED_OUT, BugView.ANIMATOR_BOOL_PUSHED);
        // Edge order matters here: the return to IDLE has no condition and must stay last. ATTACK1
        // ending while the push flag is held goes straight to PUSH_IN; with both flags down it
        // goes to IDLE.
        foreach (var from in new[] { BugFigureStates.PUSH_OUT, BugFigureStates.PUSHED_OUT, BugFigureStates.ATTACK1, BugFigureStates.ATTACK2 })
        {
            c.AddTransition(from, BugFigureStates.PUSH_IN).WhenBool(BugView.ANIMATOR_BOOL_PUSH, true).WithExitTime();
            c.AddTransition(from, BugFigureStates.PUSHED_IN).WhenBool(BugView.ANIMATOR_BOOL_PUSHED, true).WithExitTime();
            c.AddTransition(from, BugFigureStates.IDLE).WithExitTime();
        }

        return c;
    }

    /// <summary>
    /// Wires the middle of a lean; the caller adds the way in and the way out of easeOut. The flag
    /// is tested only in the hold state, so one that drops during easeIn still passes through hold
    /// and easeOut.
    /// </summary>
    private static void Lean(AnimatorController c, string easeIn, string hold, string easeOut, string flag)
    {
        c.AddTransition(easeIn, hold).WithExitTime();
        c.AddTransition(hold, easeOut).WhenBool(flag, false);
    }

    /// <summary>
    /// No edge leads back to IDLE: once a trigger has fired, the figure moves only between STILL
    /// and the terrarium loops.
    /// </summary>
    private static AnimatorController BuildScreen(BugMotionRig r)
    {
        var c = new AnimatorController("Screen bug");
        c.AddState(BugFigureStates.IDLE, BugMotion.Idle(r)).CycleOffsetParameter = UIBug.ANIMATOR_FLOAT_OFFSET;
        c.AddState(BugFigureStates.STILL, BugMotion.Still(r));
        c.AddState(BugFigureStates.TERRARIUM1, BugMotion.Terrarium(r, 1)).CycleOffsetParameter = UIBug.ANIMATOR_FLOAT_OFFSET;
        c.AddState(BugFigureStates.TERRARIUM2, BugMotion.Terrarium(r, 2)).CycleOffsetParameter = UIBug.ANIMATOR_FLOAT_OFFSET;
        c.AddState(BugFigureStates.TERRARIUM3, BugMotion.Terrarium(r, 3)).CycleOffsetParameter = UIBug.ANIMATOR_FLOAT_OFFSET;
        c.AddFloat(UIBug.ANIMATOR_FLOAT_OFFSET);
        c.AddAnyStateTransition(BugFigureStates.STILL).WhenTrigger(UIBug.ANIMATOR_TRIGGER_STILL);
        c.AddAnyStateTransition(BugFigureStates.TERRARIUM1).WhenTrigger(UIBug.ANIMATOR_TRIGGER_TERRARIUM1);
        c.AddAnyStateTransition(BugFigureStates.TERRARIUM2).WhenTrigger(UIBug.ANIMATOR_TRIGGER_TERRARIUM2);
        c.AddAnyStateTransition(BugFigureStates.TERRARIUM3).WhenTrigger(UIBug.ANIMATOR_TRIGGER_TERRARIUM3);
        return c;
    }

    [StaticStateReset]
    internal static void Reset() => _cache.Clear();
}
