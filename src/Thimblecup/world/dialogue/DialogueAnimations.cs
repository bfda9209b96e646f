/*
 * Builds the state machine that moves and fades the dialogue box, while the box's manager decides
 * when. The manager sets the triggers; events near the end of the Delay and Closing clips call it
 * back by method name, to open on the first line or to run the callbacks. Opening, Pop and Closing
 * move on by themselves when their clips end. Each clip sets the group's alpha and the box's
 * position itself, so neither depends on the state before.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Dialogue;

/// <summary>
/// The dialogue box's animator: hidden, a short delay before opening, the box rising in, a pop for each new
/// line, an idle bob of the arrow, and the box sinking away. "Delay" and "Close" end with the events the
/// manager waits for.
/// </summary>
public static class DialogueAnimations
{
    public const float DELAY_TIME = 0.8f;
    public const float OPEN_TIME = 0.3f;
    public const float POP_TIME = 0.18f;
    public const float CLOSE_TIME = 0.22f;

    /// <summary>Where the box rests, and where it hides below the screen.</summary>
    public static readonly Vector2 BoxRest = new(0f, -28f);
    public static readonly Vector2 BoxHidden = new(0f, 360f);

    /// <summary>
    /// Same position as DialogueBoxBuilder gives the arrow; change both, or the arrow jumps when
    /// Shown starts to drive it.
    /// </summary>
    private static readonly Vector2 _arrowRest = new(-44f, -26f);

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Dialogue box");
        c.AddTrigger(DialogueManager.ANIMATOR_TRIGGER_POP).AddTrigger(DialogueManager.ANIMATOR_TRIGGER_OPEN)
            .AddTrigger(DialogueManager.ANIMATOR_TRIGGER_CLOSE).AddTrigger(DialogueManager.ANIMATOR_TRIGGER_DELAY);
        c.AddState("Hidden", Hidden("Hidden", 0.01f));
        // Delay has no timed way out: the event at 0.784 s calls OnAnimatorDelayEnd, which sets
        // the Open trigger. Without it the box would stay hidden.
        c.AddState("Delay", Hidden("Delay", DELAY_TIME).Event(DELAY_TIME * 0.98f, nameof(DialogueManager.OnAnimatorDelayEnd)));
        // Positive y runs downward, so the box rises from 360 to -42 at 0.225 s, 14 past its rest,
        // then settles at -28.
        c.AddState("Opening", AnimationClip.Create("Opening", OPEN_TIME)
            .Float<CanvasGroup>("", SetGroup, (0f, 0f), (OPEN_TIME * 0.5f, 1f))
            .Position(DialogueNames.BOX, TrackInterpolation.Smooth, (0f, BoxHidden), (OPEN_TIME * 0.75f, BoxRest - new Vector2(0f, 14f)), (OPEN_TIME, BoxRest))
            .Scale(DialogueNames.PORTRAIT_PATH, TrackInterpolation.Smooth, (0f, new Vector2(0.7f)), (OPEN_TIME * 0.8f, new Vector2(1.08f)), (OPEN_TIME, Vector2.One)));
        c.AddState("Shown", AnimationClip.Create("Shown", 1.2f, loop: true)
            .Float<CanvasGroup>("", SetGroup, (0f, 1f))
            .Position(DialogueNames.BOX, (0f, BoxRest))
            .Position(DialogueNames.ARROW_PATH, TrackInterpolation.Smooth, (0f, _arrowRest), (0.6f, _arrowRest + new Vector2(0f, 10f)), (1.2f, _arrowRest)));
        c.AddState("Pop", AnimationClip.Create("Pop", POP_TIME)
            .Float<CanvasGroup>("", SetGroup, (0f, 1f))
            .Position(DialogueNames.BOX, TrackInterpolation.Smooth, (0f, BoxRest), (POP_TIME * 0.4f, BoxRest - new Vector2(0f, 8f)), (POP_TIME, BoxRest))
            .Scale(DialogueNames.PORTRAIT_PATH, TrackInterpolation.Smooth, (0f, Vector2.One), (POP_TIME * 0.4f, new Vector2(1.06f, 0.95f)), (POP_TIME, Vector2.One)));
        c.AddState("Closing", AnimationClip.Create("Closing", CLOSE_TIME)
            .Float<CanvasGroup>("", SetGroup, (0f, 1f), (CLOSE_TIME, 0f))
            .Position(DialogueNames.BOX, TrackInterpolation.Smooth, (0f, BoxRest), (CLOSE_TIME, BoxHidden))
            .Event(CLOSE_TIME * 0.98f, nameof(DialogueManager.OnAnimatorCloseEnd)));

        c.AddAnyStateTransition("Delay").WhenTrigger(DialogueManager.ANIMATOR_TRIGGER_DELAY);
        // Open works from any state because the box may come from Hidden, from Delay, or from a
        // Closing clip still playing when a new dialogue cuts the close short.
        c.AddAnyStateTransition("Opening").WhenTrigger(DialogueManager.ANIMATOR_TRIGGER_OPEN);
        c.AddTransition("Opening", "Shown").WithExitTime(1f);
        foreach (var from in new[] { "Shown", "Pop" })
        {
            c.AddTransition(from, "Pop").WhenTrigger(DialogueManager.ANIMATOR_TRIGGER_POP).AllowTransitionToSelf();
        }

        c.AddTransition("Pop", "Shown").WithExitTime(1f);
        // Opening is listed too, since two quick presses can end a one-line dialogue before its
        // 0.3 s are over.
        foreach (var from in new[] { "Delay", "Opening", "Shown", "Pop" })
        {
            c.AddTransition(from, "Closing").WhenTrigger(DialogueManager.ANIMATOR_TRIGGER_CLOSE);
        }

        c.AddTransition("Closing", "Hidden").WithExitTime(1f);
        return c;
    }

    private static AnimationClip Hidden(string name, float length) => AnimationClip.Create(name, length)
        .Float<CanvasGroup>("", SetGroup, (0f, 0f))
        .Position(DialogueNames.BOX, (0f, BoxHidden));

    /// <summary>The box fades with its group, and takes the pointer only while it can be seen.</summary>
    private static void SetGroup(CanvasGroup group, float alpha)
    {
        group.Alpha = alpha;
        group.BlocksRaycasts = alpha > 0.01f;
    }
}
