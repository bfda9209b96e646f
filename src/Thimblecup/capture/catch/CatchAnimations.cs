/*
 * Builds the two animator controllers of the catch screen in code, each on first use, and shares
 * them until Reset. On the screen, a start trigger leads through Enter to Catching, where a walk
 * returns, a miss ends in Hidden, and a catch goes on through Show, the size states and Exit.
 * Events at fixed clip times call back into CatchManager, so clip lengths also set the pace of the
 * game. The bar's controller answers the triggers CatchBar.TryCatch sets and falls back to Idle.
 * Clips rely on what the state before them left, so transitions and keys must be changed together.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// The catch screen's two state machines: the screen's own (enter, sweep, walk, miss, catch, show, size,
/// exit), raising the four events the catch controller listens for, and the bar's (result flashes and the
/// bonus-net candies). Paths here are made of <see cref="CatchNames"/>, the names the builder gives.
/// </summary>
public static class CatchAnimations
{
    public const string WORLD = CatchNames.WORLD;
    public const string CANVAS = CatchNames.CANVAS;
    public const string PLAY = CANVAS + "/" + CatchNames.PLAY;
    public const string SHOW = CANVAS + "/" + CatchNames.SHOW;
    /// <summary>
    /// No clip here moves this object, only the bug holder and dust below it, so its own position
    /// and scale are free for other code to set.
    /// </summary>
    public const string DISTANCE_ROOT = WORLD + "/" + CatchNames.DISTANCE_ROOT;
    public const string BUG_HOLDER = DISTANCE_ROOT + "/" + CatchNames.BUG_HOLDER;
    public const string DUST = DISTANCE_ROOT + "/" + CatchNames.DUST;
    public const string SWING = WORLD + "/" + CatchNames.NET + "/" + CatchNames.SWING;
    public const string BAR_PANEL = PLAY + "/" + CatchNames.BAR_PANEL;
    public const string DISTANCE_PANEL = PLAY + "/" + CatchNames.DISTANCE_PANEL;
    /// <summary>
    /// The walk clip bobs this inner body and leaves the kid object above it alone, so moving the
    /// kid along the path does not clash with the animation.
    /// </summary>
    public const string KID_BODY = DISTANCE_PANEL + "/" + CatchNames.PATH + "/" + CatchNames.KID + "/" + CatchNames.KID_BODY;
    public const string SHADE = SHOW + "/" + CatchNames.SHADE;
    public const string CARD = SHOW + "/" + CatchNames.CARD;
    public const string SIZE_TEXT = CARD + "/" + CatchNames.SIZE_ROW + "/" + CatchNames.SIZE_TEXT;
    public const string END_BUTTON = CARD + "/" + CatchNames.END_BUTTON;

    /// <summary>
    /// These paths begin below the bar, not at the canvas like those above, because the bar has its
    /// own controller.
    /// </summary>
    public const string BAR_FLASH = CatchNames.BAR_FLASH;
    public const string BAR_CURSOR = CatchNames.BAR_CURSOR;
    public const string BAR_CANDIES = CatchNames.BAR_CANDIES;
    public const string BAR_CANDY_SECOND = BAR_CANDIES + "/" + CatchNames.BAR_CANDY_SECOND;
    public const string BAR_PLUS_ONE = BAR_CANDIES + "/" + CatchNames.BAR_PLUS_ONE;
    public const string BAR_PLUS_TWO = BAR_CANDIES + "/" + CatchNames.BAR_PLUS_TWO;

    /// <summary>Where the bar board and the distance card rest, as anchored positions.</summary>
    public static readonly Vector2 BAR_PANEL_REST = new(0, -118);
    /// <summary>
    /// Enter slides both panels to these points and no other clip keys them, so they stay there for
    /// the rest of the catch.
    /// </summary>
    public static readonly Vector2 DISTANCE_PANEL_REST = new(0, 104);

    /// <summary>
    /// Null until the property is first read; the built controller is then shared by all readers.
    /// </summary>
    private static AnimatorController? _screen;
    private static AnimatorController? _bar;

    public static AnimatorController Screen => _screen ??= BuildScreen();

    public static AnimatorController Bar => _bar ??= BuildBar();

    /// <summary>
    /// The next read of either property builds a new controller; an animator already holding the
    /// old one is not touched.
    /// </summary>
    [StaticStateReset]
    internal static void Reset()
    {
        _screen = null;
        _bar = null;
    }

    /// <summary>
    /// States are joined by name, so a name in a transition must match its AddState exactly.
    /// </summary>
    private static AnimatorController BuildScreen()
    {
        var c = new AnimatorController("Catch Screen");
        c.AddState("Hidden", Visible(AnimationClip.Create("Hidden", 0f), world: false, play: false, show: false));
        c.AddState("Enter", Enter());
        c.AddState("Catching", Visible(AnimationClip.Create("Catching", 1f, loop: true), world: true, play: true, show: false)
            .Float<CanvasGroup>(PLAY, static (g, v) => g.Alpha = v, (0f, 1f)));
        c.AddState("Walk", Walk());
        c.AddState("Miss", Miss());
        c.AddState("Catch", Catch());
        c.AddState("Show", Show());
        // Keeps the end button hidden until the size trigger arrives; SizeDone is the same pose
        // with the button on.
        c.AddState("ShowIdle", Visible(AnimationClip.Create("ShowIdle", 1f, loop: true), world: true, play: false, show: true).Active(END_BUTTON, (0f, false)));
        c.AddState("SizeEnd", SizeEnd());
        c.AddState("SizeDone", Visible(AnimationClip.Create("SizeDone", 1f, loop: true), world: true, play: false, show: true).Active(END_BUTTON, (0f, true)));
        c.AddState("Exit", Exit());

        // Works from any state, so a new catch can begin whatever is showing; allowing
        // self-transition lets a start during Enter replay it.
        c.AddAnyStateTransition("Enter").WhenTrigger(CatchManager.ANIMATOR_TRIGGER_START).AllowTransitionToSelf();
        c.AddTransition("Enter", "Catching").WithExitTime();
        // The three answers to a press leave only from Catching, so none of them can cut short
        // Enter or another answer.
        c.AddTransition("Catching", "Walk").WhenTrigger(CatchManager.ANIMATOR_TRIGGER_WALK);
        c.AddTransition("Catching", "Miss").WhenTrigger(CatchManager.ANIMATOR_TRIGGER_MISS);
        c.AddTransition("Catching", "Catch").WhenTrigger(CatchManager.ANIMATOR_TRIGGER_CATCH);
        c.AddTransition("Walk", "Catching").WithExitTime();
        c.AddTransition("Miss", "Hidden").WithExitTime();
        c.AddTransition("Catch", "Show").WithExitTime();
        c.AddTransition("Show", "ShowIdle").WithExitTime();
        c.AddTransition("ShowIdle", "SizeEnd").WhenTrigger(CatchManager.ANIMATOR_TRIGGER_SIZE_END);
        c.AddTransition("SizeEnd", "SizeDone").WithExitTime();
        c.AddTransition("SizeDone", "Exit").WhenTrigger(CatchManager.ANIMATOR_TRIGGER_END);
        // A second way out for an end trigger that comes without a size trigger, skipping SizeEnd
        // and SizeDone.
        c.AddTransition("ShowIdle", "Exit").WhenTrigger(CatchManager.ANIMATOR_TRIGGER_END);
        c.AddTransition("Exit", "Hidden").WithExitTime();
        c.AddBool(CatchManager.ANIMATOR_BOOL_HONEY);
        return c;
    }

    /// <summary>
    /// Keys all three roots at time 0, so a state using it does not depend on where it was entered
    /// from. Walk, Miss and Catch go without it because they are entered only from Catching, which
    /// has world and play on and show off.
    /// </summary>
    private static AnimationClip Visible(AnimationClip clip, bool world, bool play, bool show) => clip
        .Active(WORLD, (0f, world))
        .Active(PLAY, (0f, play))
        .Active(SHOW, (0f, show));

    /// <summary>
    /// Also undoes the last catch: a miss leaves the bug at (−1100, −560) and a catch leaves it at
    /// scale 0 with the net swoop at 0.2. Without the keys at time 0 the next bug would start from
    /// there. The bar comes down from y 122 to −118 while the distance card goes from −116 to 104.
    /// </summary>
    private static AnimationClip Enter() => Visible(AnimationClip.Create("Enter", 0.45f), world: true, play: true, show: false)
        .Float<CanvasGroup>(PLAY, static (g, v) => g.Alpha = v, (0f, 0f), (0.25f, 1f))
        .Position(BAR_PANEL, TrackInterpolation.Smooth, (0f, BAR_PANEL_REST + new Vector2(0, 240)), (0.4f, BAR_PANEL_REST))
        .Position(DISTANCE_PANEL, TrackInterpolation.Smooth, (0f, DISTANCE_PANEL_REST - new Vector2(0, 220)), (0.4f, DISTANCE_PANEL_REST))
        .Position(BUG_HOLDER, (0f, Vector2.Zero))
        .Scale(BUG_HOLDER, TrackInterpolation.Smooth, (0f, new Vector2(0.2f, 0.2f)), (0.3f, new Vector2(1.08f, 1.08f)), (0.45f, Vector2.One))
        .Alpha(DUST, (0f, 0f))
        .Float<CatchManager>("", static (m, v) => m.SetNetSwoop(v), (0f, 0f))
        .Rotation(SWING, (0f, 0f));

    private static AnimationClip Walk()
    {
        // Four bobs of 9 units and two tilts of 7 degrees, both ending at zero because Catching
        // does not key the body. The cast to int drops fractions, so values below 1 show picture
        // 0. The event sits at the clip's end and must move with its length.
        var clip = AnimationClip.Create("Walk", 1f)
            .Rotation(KID_BODY, TrackInterpolation.Smooth, (0f, 0f), (0.25f, -7f), (0.5f, 0f), (0.75f, -7f), (1f, 0f))
            .Position(KID_BODY, TrackInterpolation.Smooth, (0f, Vector2.Zero), (0.125f, new Vector2(0, -9)), (0.25f, Vector2.Zero),
                (0.375f, new Vector2(0, -9)), (0.5f, Vector2.Zero), (0.625f, new Vector2(0, -9)), (0.75f, Vector2.Zero), (0.875f, new Vector2(0, -9)), (1f, Vector2.Zero))
            .Float<Image>(KID_BODY, static (i, v) => i.Sprite = CatchSceneArt.Kid((int)v),
                (0f, 0f), (0.125f, 1f), (0.25f, 0f), (0.375f, 1f), (0.5f, 0f), (0.625f, 1f), (0.75f, 0f), (0.875f, 1f), (0.999f, 1f), (1f, 1f))
            .Event(1f, nameof(CatchManager.OnAnimationWalkEnd));
        return clip;
    }

    /// <summary>
    /// The dust appears at 0.35 as the bug takes off, and the play group has faded by 1.2, so the
    /// event at 1.25 comes when both are gone.
    /// </summary>
    private static AnimationClip Miss() => AnimationClip.Create("Miss", 1.25f)
        .Position(BUG_HOLDER, TrackInterpolation.Smooth, (0f, Vector2.Zero), (0.2f, new Vector2(0, -60)), (0.35f, new Vector2(-20, -10)), (0.95f, new Vector2(-1100, -560)))
        .Scale(BUG_HOLDER, TrackInterpolation.Smooth, (0f, Vector2.One), (0.2f, new Vector2(0.92f, 1.12f)), (0.35f, new Vector2(1.1f, 0.9f)), (0.95f, new Vector2(0.55f, 0.55f)))
        .Alpha(DUST, (0f, 0f), (0.35f, 0.95f), (1.1f, 0f))
        .Scale(DUST, (0.3f, new Vector2(0.6f, 0.6f)), (1.1f, new Vector2(1.5f, 1.3f)))
        .Float<CanvasGroup>(PLAY, static (g, v) => g.Alpha = v, (0f, 1f), (0.9f, 1f), (1.2f, 0f))
        .Event(1.25f, nameof(CatchManager.OnAnimationMissEnd));

    /// <summary>
    /// The net is fully down at 0.35 and the bug shrinks to nothing from 0.3 to 0.45, under it. No
    /// later clip up to Exit keys the bug's scale, so it stays gone until Enter. Play fades out by
    /// the end, before Show switches it off.
    /// </summary>
    private static AnimationClip Catch() => AnimationClip.Create("Catch", 1f)
        .Float<CatchManager>("", static (m, v) => m.SetNetSwoop(v), new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.35f, 1f), new Keyframe(0.75f, 1f), new Keyframe(1f, 0.2f)))
        .Rotation(SWING, TrackInterpolation.Smooth, (0f, 0f), (0.3f, -28f), (0.45f, 8f), (0.6f, -4f), (0.8f, 0f))
        .Scale(BUG_HOLDER, TrackInterpolation.Smooth, (0f, Vector2.One), (0.3f, Vector2.One), (0.45f, Vector2.Zero))
        .Float<CanvasGroup>(PLAY, static (g, v) => g.Alpha = v, (0f, 1f), (0.85f, 1f), (1f, 0f));

    /// <summary>
    /// Restores the alpha and card scale that Exit leaves at 0 and 0.85. The start event fires on
    /// the first frame, the end event once the card has settled at 0.6.
    /// </summary>
    private static AnimationClip Show() => Visible(AnimationClip.Create("Show", 0.6f), world: true, play: false, show: true)
        .Active(END_BUTTON, (0f, false))
        .Float<CanvasGroup>(SHOW, static (g, v) => g.Alpha = v, (0f, 0f), (0.2f, 1f))
        .Scale(CARD, TrackInterpolation.Smooth, (0f, new Vector2(0.5f, 0.5f)), (0.4f, new Vector2(1.06f, 1.06f)), (0.6f, Vector2.One))
        .Scale(SIZE_TEXT, (0f, Vector2.One))
        .Event(0f, nameof(CatchManager.OnAnimatorShowStart))
        .Event(0.6f, nameof(CatchManager.OnAnimatorShowEnd));

    /// <summary>
    /// The button turns on at 0.1, the moment its own scale keys begin at 0.6, so it is never seen
    /// at full size first.
    /// </summary>
    private static AnimationClip SizeEnd() => Visible(AnimationClip.Create("SizeEnd", 0.45f), world: true, play: false, show: true)
        .Scale(SIZE_TEXT, TrackInterpolation.Smooth, (0f, Vector2.One), (0.15f, new Vector2(1.35f, 1.35f)), (0.35f, Vector2.One))
        .Active(END_BUTTON, (0f, false), (0.1f, true))
        .Scale(END_BUTTON, TrackInterpolation.Smooth, (0.1f, new Vector2(0.6f, 0.6f)), (0.3f, new Vector2(1.08f, 1.08f)), (0.45f, Vector2.One));

    /// <summary>
    /// Show stays active here so that the fade can be seen; Hidden switches it off afterwards.
    /// </summary>
    private static AnimationClip Exit() => Visible(AnimationClip.Create("Exit", 0.35f), world: true, play: false, show: true)
        .Float<CanvasGroup>(SHOW, static (g, v) => g.Alpha = v, (0f, 1f), (0.35f, 0f))
        .Scale(CARD, TrackInterpolation.Smooth, (0f, Vector2.One), (0.35f, new Vector2(0.85f, 0.85f)));

    private static AnimatorController BuildBar()
    {
        var c = new AnimatorController("Catch Bar");
        // The resting pose every answer returns to; it clears the flash by alpha alone and leaves
        // its colour as it was.
        c.AddState("Idle", AnimationClip.Create("Idle", 0f)
            .Float<Image>(BAR_FLASH, static (i, v) => i.Color = i.Color.WithAlpha(v), (0f, 0f))
            .Active(BAR_CANDIES, (0f, false))
            .Scale(BAR_CURSOR, (0f, Vector2.One))
            .Position("", (0f, Vector2.Zero)));
        c.AddState("Success", Flash("Success", CatchZoneColors.Catch));
        c.AddState("Walk", Flash("Walk", CatchZoneColors.Approach));
        // A shake that swings 16, 14, 10, then 6 units and is still by 0.38, inside the 0.6-second
        // flash.
        c.AddState("Fail", Flash("Fail", GameColors.Berry)
            .Position("", (0f, Vector2.Zero), (0.06f, new Vector2(-16, 0)), (0.14f, new Vector2(14, 0)), (0.22f, new Vector2(-10, 0)), (0.3f, new Vector2(6, 0)), (0.38f, Vector2.Zero)));
        c.AddState("OneCandy", Candies("OneCandy", two: false));
        c.AddState("TwoCandies", Candies("TwoCandies", two: true));

        c.AddAnyStateTransition("Success").WhenTrigger(CatchBar.ANIMATOR_TRIGGER_SUCCESS);
        c.AddAnyStateTransition("Walk").WhenTrigger(CatchBar.ANIMATOR_TRIGGER_WALK);
        c.AddAnyStateTransition("Fail").WhenTrigger(CatchBar.ANIMATOR_TRIGGER_FAIL);
        // TryCatch sets the success trigger and then the candy trigger in the same call. The candy
        // states can be reached only from Success, so that state has to be entered first.
        c.AddTransition("Success", "OneCandy").WhenTrigger(CatchBar.ANIMATOR_TRIGGER_ONECANDY);
        c.AddTransition("Success", "TwoCandies").WhenTrigger(CatchBar.ANIMATOR_TRIGGER_TWOCANDIES);
        foreach (var state in new[] { "Success", "Walk", "Fail", "OneCandy", "TwoCandies" })
        {
            c.AddTransition(state, "Idle").WithExitTime();
        }

        return c;
    }

    /// <summary>
    /// The key times are fixed, not scaled by length: at 1.6 seconds the flash still ends at 0.6,
    /// and a length under 0.6 would cut the fade.
    /// </summary>
    private static AnimationClip Flash(string name, Engine.Mathematics.Color color, float length = 0.6f) => AnimationClip.Create(name, length)
        .Float<Image>(BAR_FLASH, (i, v) => i.Color = color.WithAlpha(v), (0f, 0f), (0.05f, 0.9f), (0.6f, 0f))
        .Scale(BAR_CURSOR, TrackInterpolation.Smooth, (0f, Vector2.One), (0.1f, new Vector2(1.3f, 1.3f)), (0.3f, Vector2.One));

    /// <summary>
    /// Repeats the success flash, since this state takes over from Success, and runs on to 1.6
    /// while the candies rise and fade. With two set, the second candy and the plus-two label show;
    /// otherwise only the plus-one label does. TryCatch asks for two at distance places 0 and 1,
    /// and for one at place 2.
    /// </summary>
    private static AnimationClip Candies(string name, bool two) => Flash(name, CatchZoneColors.Catch, 1.6f)
        .Active(BAR_CANDIES, (0f, true))
        .Active(BAR_CANDY_SECOND, (0f, two))
        .Active(BAR_PLUS_ONE, (0f, !two))
        .Active(BAR_PLUS_TWO, (0f, two))
        .Position(BAR_CANDIES, TrackInterpolation.Smooth, (0f, new Vector2(0, -40)), (0.5f, new Vector2(0, -120)), (1.6f, new Vector2(0, -150)))
        .Scale(BAR_CANDIES, TrackInterpolation.Smooth, (0f, new Vector2(0.4f, 0.4f)), (0.35f, new Vector2(1.15f, 1.15f)), (0.55f, Vector2.One))
        .Float<CanvasGroup>(BAR_CANDIES, static (g, v) => g.Alpha = v, (0f, 0f), (0.15f, 1f), (1.3f, 1f), (1.6f, 0f));
}
