/*
 * Builds the two animator controllers that move a card view, one for the player's hand cards and
 * one for the card the opponent shows. Each is made on first use and kept in a static field until
 * Reset drops it; FightCardBuilder puts it on the animator at the card's root. The clips find the
 * body and its glow by the names in FightCardNames, so the built objects must carry those names.
 * Parameters named by PlayerCard and OpponentCard choose the state, and the last key of a Play
 * clip raises OnPlayAnimationEnd by name.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Core;

namespace Thimblecup.Fight.Scene.Cards;

/// <summary>
/// The card clips. A hand card slides up when drawn, lifts while hovered and flies up when played; an opponent
/// card drops in, waits and flies at the player's team. Each "Play" clip is exactly as long as the fight takes
/// to apply that card, with its end event at the end.
/// </summary>
public static class FightCardAnimations
{
    /// <summary>
    /// Each constant names both a state and its clip. Idle and Play exist in both controllers with
    /// different clips.
    /// </summary>
    public const string STATE_DRAW = "Draw";
    public const string STATE_IDLE = "Idle";
    public const string STATE_HOVERED = "Hovered";
    public const string STATE_PLAY = "Play";
    public const string STATE_SHOW = "Show";

    /// <summary>How far a hovered card lifts out of the hand.</summary>
    public static readonly Vector2 HOVER_LIFT = new(0f, -40f);

    private static AnimatorController? _player;
    private static AnimatorController? _opponent;

    public static AnimatorController Player => _player ??= BuildPlayer();

    public static AnimatorController Opponent => _opponent ??= BuildOpponent();

    /// <summary>
    /// Clearing the fields makes the next read of Player or Opponent build a new controller.
    /// </summary>
    [StaticStateReset]
    internal static void Reset()
    {
        _player = null;
        _opponent = null;
    }

    private static AnimatorController BuildPlayer()
    {
        const string B = FightCardNames.BODY;
        const string G = FightCardNames.BODY_GLOW;
        var play = FightCardTimes.PLAYER_CARD_PLAY;
        var c = new AnimatorController("Player Card");
        // Negative Y is up, as in HOVER_LIFT: the card rises from 320 below its place, overshoots
        // by 10 and settles.
        c.AddState(STATE_DRAW, AnimationClip.Create(STATE_DRAW, 0.3f)
            .Position(B, TrackInterpolation.Smooth, (0f, new Vector2(0, 320)), (0.25f, new Vector2(0, -10)), (0.3f, Vector2.Zero))
            .Scale(B, (0f, Vector2.One))
            .Alpha(G, (0f, 0f))
            .Float<CanvasGroup>(B, static (g, v) => g.Alpha = v, (0f, 0f), (0.12f, 1f)));
        // Idle and Hovered start from the same halfway pose (20 up, scale 1.03, glow 0.5) and run
        // to opposite ends, so change their first keys together.
        c.AddState(STATE_IDLE, AnimationClip.Create(STATE_IDLE, 0.15f)
            .Position(B, TrackInterpolation.Smooth, (0f, HOVER_LIFT * 0.5f), (0.15f, Vector2.Zero))
            .Scale(B, TrackInterpolation.Smooth, (0f, new Vector2(1.03f, 1.03f)), (0.15f, Vector2.One))
            .Alpha(G, (0f, 0.5f), (0.15f, 0f))
            .Float<CanvasGroup>(B, static (g, v) => g.Alpha = v, (0f, 1f)));
        c.AddState(STATE_HOVERED, AnimationClip.Create(STATE_HOVERED, 0.15f)
            .Position(B, TrackInterpolation.Smooth, (0f, HOVER_LIFT * 0.5f), (0.15f, HOVER_LIFT))
            .Scale(B, TrackInterpolation.Smooth, (0f, new Vector2(1.03f, 1.03f)), (0.15f, new Vector2(1.07f, 1.07f)))
            .Alpha(G, (0f, 0.5f), (0.15f, 1f))
            .Float<CanvasGroup>(B, static (g, v) => g.Alpha = v, (0f, 1f)));
        // Starts from the pose Hovered ends in, so a hovered card flies off without a jump. Inner
        // keys are fractions of the play time and stretch with it; the card stays opaque for the
        // first 55%.
        c.AddState(STATE_PLAY, AnimationClip.Create(STATE_PLAY, play)
            .Position(B, TrackInterpolation.Smooth, (0f, HOVER_LIFT), (play * 0.35f, new Vector2(0, -150)), (play, new Vector2(0, -330)))
            .Scale(B, TrackInterpolation.Smooth, (0f, new Vector2(1.07f, 1.07f)), (play * 0.35f, new Vector2(1.22f, 1.22f)), (play, new Vector2(0.7f, 0.7f)))
            .Alpha(G, (0f, 1f), (play * 0.5f, 1f), (play, 0f))
            .Float<CanvasGroup>(B, static (g, v) => g.Alpha = v, (0f, 1f), (play * 0.55f, 1f), (play, 0f))
            .Event(play, nameof(PlayerCard.OnPlayAnimationEnd)));
        // Draw has no hover transition, so a card hovered while being drawn reaches Idle first and
        // lifts from there.
        c.AddTransition(STATE_DRAW, STATE_IDLE).WithExitTime();
        c.AddTransition(STATE_IDLE, STATE_HOVERED).WhenBool(PlayerCard.ANIMATOR_BOOL_HOVERED, true);
        c.AddTransition(STATE_HOVERED, STATE_IDLE).WhenBool(PlayerCard.ANIMATOR_BOOL_HOVERED, false);
        // Play can interrupt any state, and no transition leads out of it.
        c.AddAnyStateTransition(STATE_PLAY).WhenTrigger(PlayerCard.ANIMATOR_TRIGGER_PLAY);
        c.AddBool(PlayerCard.ANIMATOR_BOOL_HOVERED);
        c.AddTrigger(PlayerCard.ANIMATOR_TRIGGER_PLAY);
        return c;
    }

    private static AnimatorController BuildOpponent()
    {
        const string B = FightCardNames.BODY;
        var play = FightCardTimes.OPPONENT_CARD_PLAY;
        var c = new AnimatorController("Opponent Card");
        c.AddState(STATE_SHOW, AnimationClip.Create(STATE_SHOW, 0.35f)
            .Position(B, TrackInterpolation.Smooth, (0f, new Vector2(0, -260)), (0.28f, new Vector2(0, 12)), (0.35f, Vector2.Zero))
            .Rotation(B, TrackInterpolation.Smooth, (0f, 12f), (0.35f, 0f))
            .Scale(B, (0f, Vector2.One))
            .Float<CanvasGroup>(B, static (g, v) => g.Alpha = v, (0f, 0f), (0.1f, 1f)));
        // The first and last position keys are equal, so the 8-unit bob loops without a jump until
        // the play trigger comes.
        c.AddState(STATE_IDLE, AnimationClip.Create(STATE_IDLE, 1.6f, loop: true)
            .Position(B, TrackInterpolation.Smooth, (0f, Vector2.Zero), (0.8f, new Vector2(0, -8)), (1.6f, Vector2.Zero))
            .Rotation(B, (0f, 0f))
            .Float<CanvasGroup>(B, static (g, v) => g.Alpha = v, (0f, 1f)));
        // A short pull to the right and up comes before the flight to the left and down, where the
        // player's team stands.
        c.AddState(STATE_PLAY, AnimationClip.Create(STATE_PLAY, play)
            .Position(B, TrackInterpolation.Smooth, (0f, Vector2.Zero), (play * 0.3f, new Vector2(30, -30)), (play, new Vector2(-620, 260)))
            .Scale(B, TrackInterpolation.Smooth, (0f, Vector2.One), (play * 0.3f, new Vector2(1.18f, 1.18f)), (play, new Vector2(0.5f, 0.5f)))
            .Rotation(B, TrackInterpolation.Smooth, (0f, 0f), (play, -25f))
            .Float<CanvasGroup>(B, static (g, v) => g.Alpha = v, (0f, 1f), (play * 0.6f, 1f), (play, 0f))
            .Event(play, nameof(OpponentCard.OnPlayAnimationEnd)));
        c.AddTransition(STATE_SHOW, STATE_IDLE).WithExitTime();
        c.AddAnyStateTransition(STATE_PLAY).WhenTrigger(OpponentCard.ANIMATOR_TRIGGER_PLAY);
        c.AddTrigger(OpponentCard.ANIMATOR_TRIGGER_PLAY);
        return c;
    }
}
