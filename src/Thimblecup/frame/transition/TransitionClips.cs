using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Frame;
using Thimblecup.Scenes;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Frame.Transition;

/// <summary>
/// The animation of the scene-change cover. "Quit" drops the honey curtain with its bug medallion, "QuitDay"
/// drops the dawn curtain, raises the sun, turns the calendar's page to the new day and lets the rooster
/// sing, "Arrive" lifts the curtain away. A cover plays to its end before it lifts, so the new day's two
/// events always fire, in order, once.
/// </summary>
internal static class TransitionClips
{
    public const string STATE_HIDDEN = "Hidden";
    public const string STATE_COVER = "Cover";
    public const string STATE_COVER_DAY = "CoverDay";
    public const string STATE_ARRIVE = "Arrive";

    public const float COVER_LENGTH = 0.58f;
    public const float COVER_DAY_LENGTH = 2.1f;
    public const float ARRIVE_LENGTH = 0.5f;

    /// <summary>When the calendar page is edge-on and the new number goes on it.</summary>
    public const float DAY_CHANGE_TIME = 1.08f;

    public const float ROOSTER_TIME = 1.5f;

    private const string CURTAIN = TransitionScreen.CURTAIN;
    private const string ORDINARY = CURTAIN + "/" + TransitionScreen.ORDINARY;
    private const string DAY = CURTAIN + "/" + TransitionScreen.DAY;

    private static readonly Vector2 _up = new(0f, -TransitionScreen.CURTAIN_HEIGHT);

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Scene transition");
        c.AddState(STATE_HIDDEN, Hidden());
        c.AddState(STATE_COVER, Cover());
        c.AddState(STATE_COVER_DAY, CoverDay());
        c.AddState(STATE_ARRIVE, Arrive());
        c.AddAnyStateTransition(STATE_COVER).WhenTrigger(ANIMATOR_TRANSITION_QUIT);
        c.AddAnyStateTransition(STATE_COVER_DAY).WhenTrigger(ANIMATOR_TRANSITION_QUIT_DAY);
        c.AddTransition(STATE_COVER, STATE_ARRIVE).WhenTrigger(ANIMATOR_TRANSITION_ARRIVE).WithExitTime();
        c.AddTransition(STATE_COVER_DAY, STATE_ARRIVE).WhenTrigger(ANIMATOR_TRANSITION_ARRIVE).WithExitTime();
        c.AddTransition(STATE_ARRIVE, STATE_HIDDEN).WithExitTime();

        // An uncover asked for with nothing covered is used up here, not kept for the next change.
        c.AddTransition(STATE_HIDDEN, STATE_HIDDEN).WhenTrigger(ANIMATOR_TRANSITION_ARRIVE);
        return c;
    }

    private static AnimationClip Hidden() => AnimationClip.Create(STATE_HIDDEN, 0f)
        .Active(CURTAIN, (0f, false))
        .Position(CURTAIN, (0f, _up));

    private static AnimationClip Cover() => AnimationClip.Create(STATE_COVER, COVER_LENGTH)
        .Active(CURTAIN, (0f, true))
        .Active(ORDINARY, (0f, true))
        .Active(DAY, (0f, false))
        .Position(CURTAIN, TrackInterpolation.Smooth, Drop(0f))
        .Scale(ORDINARY + "/" + TransitionScreen.MEDALLION, TrackInterpolation.Smooth,
            (0f, new Vector2(0.6f)), (0.28f, new Vector2(0.6f)), (0.44f, new Vector2(1.08f)), (COVER_LENGTH, Vector2.One));

    private static AnimationClip CoverDay()
    {
        var calendar = DAY + "/" + TransitionScreen.CALENDAR;
        return AnimationClip.Create(STATE_COVER_DAY, COVER_DAY_LENGTH)
            .Active(CURTAIN, (0f, true))
            .Active(ORDINARY, (0f, false))
            .Active(DAY, (0f, true))
            .Position(CURTAIN, TrackInterpolation.Smooth, Drop(0.04f))
            .Position(DAY + "/" + TransitionScreen.SUN, TrackInterpolation.Smooth,
                (0f, TransitionScreen.SunLow), (0.45f, TransitionScreen.SunLow), (1.35f, TransitionScreen.SunHigh), (COVER_DAY_LENGTH, TransitionScreen.SunHigh))
            .Rotation(DAY + "/" + TransitionScreen.SUN, (0f, -12f), (COVER_DAY_LENGTH, 10f))
            .Scale(calendar, TrackInterpolation.Smooth,
                (0f, new Vector2(0.5f)), (0.5f, new Vector2(0.5f)), (0.68f, new Vector2(1.08f)), (0.8f, Vector2.One),
                (ROOSTER_TIME - 0.05f, Vector2.One), (ROOSTER_TIME + 0.08f, new Vector2(1.1f)), (ROOSTER_TIME + 0.25f, Vector2.One))
            .Scale(calendar + "/" + TransitionScreen.NUMBER,
                (0f, Vector2.One), (DAY_CHANGE_TIME - 0.14f, Vector2.One), (DAY_CHANGE_TIME, new Vector2(1f, 0.02f)),
                (DAY_CHANGE_TIME + 0.12f, new Vector2(1f, 1.12f)), (DAY_CHANGE_TIME + 0.22f, Vector2.One))
            .Event(DAY_CHANGE_TIME, nameof(SceneTransitionManager.OnAnimatorDayChange))
            .Event(ROOSTER_TIME, nameof(SceneTransitionManager.OnaAnimatorRosterSing));
    }

    private static AnimationClip Arrive() => AnimationClip.Create(STATE_ARRIVE, ARRIVE_LENGTH)
        .Active(CURTAIN, (0f, true), (ARRIVE_LENGTH, false))
        .Position(CURTAIN, TrackInterpolation.Smooth, (0f, Vector2.Zero), (0.12f, new Vector2(0f, 16f)), (ARRIVE_LENGTH, _up));

    /// <summary>The curtain falls, overshoots a little and settles.</summary>
    private static (float, Vector2)[] Drop(float delay)
    {
        (float, Vector2)[] fall = [(delay, _up), (delay + 0.36f, new Vector2(0f, 16f)), (delay + 0.46f, new Vector2(0f, -5f)), (delay + 0.56f, Vector2.Zero)];
        return delay > 0f ? [(0f, _up), .. fall] : fall;
    }

    /// <summary>The bug on the medallion sways and bobs while the cover is down.</summary>
    public static AnimatorController BugIdle() => AnimatorController.Single(AnimationClip.Create("Bug idle", 1.6f, loop: true)
        .Rotation("", TrackInterpolation.Smooth, (0f, -3f), (0.8f, 3f), (1.6f, -3f))
        .Scale("", TrackInterpolation.Smooth, (0f, Vector2.One), (0.4f, new Vector2(1.04f, 0.96f)), (0.8f, Vector2.One), (1.2f, new Vector2(1.04f, 0.96f)), (1.6f, Vector2.One)));

    /// <summary>Three dots taking turns to swell: still going.</summary>
    public static AnimatorController Dots()
    {
        var clip = AnimationClip.Create("Dots", 0.9f, loop: true);
        for (var i = 0; i < 3; i++)
        {
            var start = i * 0.2f;
            clip.Scale($"Dot {i + 1}", TrackInterpolation.Smooth,
                (0f, new Vector2(0.7f)), (start, new Vector2(0.7f)), (start + 0.15f, new Vector2(1.15f)), (start + 0.3f, new Vector2(0.7f)), (0.9f, new Vector2(0.7f)));
        }

        return AnimatorController.Single(clip);
    }
}
