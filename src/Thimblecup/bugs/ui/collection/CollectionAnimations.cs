/*
 * Builds the animator controllers for the collection screen, for a grid slot and for the sell-all
 * question. Screen and Slot follow one pattern: declare the triggers, add a state per clip, let a
 * trigger enter its state from any other, and let the short reactions run out into a resting
 * state. Mode and Shake make the clips that differ only in a few values. Tracks reach their
 * targets by path, so the names in CollectionNames must match the objects under the animator.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>
/// The collection screen's clips. The screen: the notebook pops in (Show) and steps back under the bug panel
/// (Hide); the mode clips pull the chosen bookmark down and pop its bar in; TeamFull shakes the team counter.
/// A slot: Bounce for a mark taken, No for a full team, NoSell for a bug that cannot be sold.
/// </summary>
public static class CollectionAnimations
{
    /// <summary>Where a bookmark rests, and how far it drops while its mode is on.</summary>
    public static readonly Vector2 BookmarkTeamAt = new(930f, -44f);
    public static readonly Vector2 BookmarkSellAt = new(1060f, -44f);
    /// <summary>
    /// Added to y while a mode is on, which takes a bookmark from -44 to -16.
    /// </summary>
    public const float BOOKMARK_DROP = 28f;

    private const float SHOW_TIME = 0.25f;
    private const float HIDE_TIME = 0.2f;
    private const float MODE_TIME = 0.25f;
    private const float FULL_TIME = 0.45f;
    /// <summary>
    /// Hide stops at this alpha and Show starts from it, so the notebook dims behind the bug panel
    /// without vanishing, and returns without a jump.
    /// </summary>
    private const float HIDDEN_ALPHA = 0.55f;

    private static readonly string _notebook = CollectionNames.NOTEBOOK_PATH;
    private static readonly string _bookmarkTeam = CollectionNames.InNotebook(CollectionNames.BOOKMARK_TEAM);
    private static readonly string _bookmarkSell = CollectionNames.InNotebook(CollectionNames.BOOKMARK_SELL);
    private static readonly string _teamBar = CollectionNames.InNotebook(CollectionNames.TEAM_BAR);
    private static readonly string _sellBar = CollectionNames.InNotebook(CollectionNames.SELL_BAR);
    /// <summary>
    /// The counter sits inside the team bar, so its path needs the bar's name as well.
    /// </summary>
    private static readonly string _counter = CollectionNames.InNotebook(CollectionNames.TEAM_BAR + "/" + CollectionNames.TEAM_COUNTER);

    public static AnimatorController Screen()
    {
        var c = new AnimatorController("Collection");
        // The trigger names are the constants of CollectionUIManager, so the code that fires them
        // and these transitions cannot drift apart.
        c.AddTrigger(CollectionUIManager.ANIMATOR_TRIGGER_MAIN).AddTrigger(CollectionUIManager.ANIMATOR_TRIGGER_TEAM)
            .AddTrigger(CollectionUIManager.ANIMATOR_TRIGGER_SELL).AddTrigger(CollectionUIManager.ANIMATOR_TRIGGER_TEAM_FULL)
            .AddTrigger(CollectionUIManager.ANIMATOR_TRIGGER_SHOW).AddTrigger(CollectionUIManager.ANIMATOR_TRIGGER_HIDE);

        c.AddState("Main", Mode("Main", team: false, sell: false));
        // The bar overshoots before it settles: 0.9 at the start, 1.03 at 0.175 s and 1 at 0.25 s.
        c.AddState("Team", Mode("Team", team: true, sell: false).Scale(_teamBar, TrackInterpolation.Smooth,
            (0f, new Vector2(0.9f)), (MODE_TIME * 0.7f, new Vector2(1.03f)), (MODE_TIME, Vector2.One)));
        c.AddState("Sell", Mode("Sell", team: false, sell: true).Scale(_sellBar, TrackInterpolation.Smooth,
            (0f, new Vector2(0.9f)), (MODE_TIME * 0.7f, new Vector2(1.03f)), (MODE_TIME, Vector2.One)));
        // With drops off, both bookmark keys are the lowered position, so the team bookmark stays
        // down while the counter shakes. The longer length leaves room for the counter's tracks,
        // which end at 0.45 s.
        c.AddState("TeamFull", Mode("TeamFull", team: true, sell: false, FULL_TIME, drops: false)
            .Rotation(_counter, (0f, 0f), (0.06f, -9f), (0.14f, 8f), (0.22f, -6f), (0.3f, 4f), (0.38f, 0f))
            .Scale(_counter, TrackInterpolation.Smooth, (0f, Vector2.One), (0.1f, new Vector2(1.18f)), (FULL_TIME, Vector2.One))
            .Color(_counter, (0f, GameColors.Ink), (0.05f, GameColors.Berry), (FULL_TIME, GameColors.Ink)));
        c.AddState("Show", AnimationClip.Create("Show", SHOW_TIME)
            .Float<CanvasGroup>(_notebook, SetAlpha, (0f, HIDDEN_ALPHA), (SHOW_TIME * 0.6f, 1f))
            .Scale(_notebook, TrackInterpolation.Smooth, (0f, new Vector2(0.97f)), (SHOW_TIME * 0.7f, new Vector2(1.005f)), (SHOW_TIME, Vector2.One)));
        // Hide has no timed way out, so the notebook stays dimmed until a trigger arrives. A mode
        // trigger would restore it as well as Show, because the mode clips set full alpha and
        // scale.
        c.AddState("Hide", AnimationClip.Create("Hide", HIDE_TIME)
            .Float<CanvasGroup>(_notebook, SetAlpha, (0f, 1f), (HIDE_TIME, HIDDEN_ALPHA))
            .Scale(_notebook, TrackInterpolation.Smooth, (0f, Vector2.One), (HIDE_TIME, new Vector2(0.97f))));

        c.AddAnyStateTransition("Main").WhenTrigger(CollectionUIManager.ANIMATOR_TRIGGER_MAIN);
        c.AddAnyStateTransition("Team").WhenTrigger(CollectionUIManager.ANIMATOR_TRIGGER_TEAM);
        c.AddAnyStateTransition("Sell").WhenTrigger(CollectionUIManager.ANIMATOR_TRIGGER_SELL);
        c.AddAnyStateTransition("TeamFull").WhenTrigger(CollectionUIManager.ANIMATOR_TRIGGER_TEAM_FULL);
        c.AddAnyStateTransition("Show").WhenTrigger(CollectionUIManager.ANIMATOR_TRIGGER_SHOW);
        c.AddAnyStateTransition("Hide").WhenTrigger(CollectionUIManager.ANIMATOR_TRIGGER_HIDE);
        // The shake belongs to team mode, so it leads back there and not to the default state.
        c.AddTransition("TeamFull", "Team").WithExitTime(1f);
        // Show runs out into Main, so the notebook comes back with both bookmarks up unless
        // another trigger comes in between.
        c.AddTransition("Show", "Main").WithExitTime(1f);
        c.SetDefaultState("Main");
        return c;
    }

    /// <summary>Idle, then a bounce, a refusal or a refused sale, back to idle.</summary>
    public static AnimatorController Slot()
    {
        const string body = CollectionNames.SLOT_BODY;
        var card = body + "/Card";
        var c = new AnimatorController("Collection slot");
        c.AddTrigger(BugCollectionDisplay.ANIMATOR_TRIGGER_BOUNCE).AddTrigger(BugCollectionDisplay.ANIMATOR_TRIGGER_NO)
            .AddTrigger(BugCollectionDisplay.ANIMATOR_TRIGGER_NO_SELL);
        // Idle writes scale, rotation and colour although none of them moves. The other slot clips
        // write the same three, so a reaction cut short by another leaves no tilt or tint behind.
        c.AddState("Idle", AnimationClip.Create("Idle", 1f, loop: true)
            .Scale(body, (0f, Vector2.One)).Rotation(body, (0f, 0f)).Color(card, (0f, Color.White)));
        // The card squashes wide and low (1.08 by 0.94), then stretches narrow and tall (0.97 by
        // 1.04), before it returns to its own shape.
        c.AddState("Bounce", AnimationClip.Create("Bounce", 0.28f)
            .Scale(body, TrackInterpolation.Smooth, (0f, Vector2.One), (0.08f, new Vector2(1.08f, 0.94f)), (0.17f, new Vector2(0.97f, 1.04f)), (0.28f, Vector2.One))
            .Rotation(body, (0f, 0f)).Color(card, (0f, Color.White)));
        // A white flash on a white card shows nothing, so this refusal is the shake alone; NoSell
        // adds a pale red tint to the same movement.
        c.AddState("No", Shake("No", Color.White, body, card));
        c.AddState("NoSell", Shake("NoSell", Color.Hex("#ffc9c0"), body, card));
        c.AddAnyStateTransition("Bounce").WhenTrigger(BugCollectionDisplay.ANIMATOR_TRIGGER_BOUNCE);
        c.AddAnyStateTransition("No").WhenTrigger(BugCollectionDisplay.ANIMATOR_TRIGGER_NO);
        c.AddAnyStateTransition("NoSell").WhenTrigger(BugCollectionDisplay.ANIMATOR_TRIGGER_NO_SELL);
        // Each reaction plays to its end and returns by itself, so callers fire one trigger and
        // need not reset the slot.
        c.AddTransition("Bounce", "Idle").WithExitTime(1f);
        c.AddTransition("No", "Idle").WithExitTime(1f);
        c.AddTransition("NoSell", "Idle").WithExitTime(1f);
        c.SetDefaultState("Idle");
        return c;
    }

    /// <summary>The sale list's question: closed, popping open, open, closing.</summary>
    public static AnimatorController Confirmation() => SheetPopAnimations.Controller(
        "Sell all confirmation", SellConfirmation.ANIMATOR_TRIGGER_OPEN, SellConfirmation.ANIMATOR_TRIGGER_CLOSE, CollectionNames.SELL_DIALOG, 0.2f, 0.15f, 0.8f, 0.92f);

    /// <summary>The notebook whole, its bookmarks where the mode puts them.</summary>
    /// <summary>A mode's pose: the notebook whole and the bookmarks up, the mode's own dropping when <paramref name="drops"/>.</summary>
    private static AnimationClip Mode(string name, bool team, bool sell, float length = MODE_TIME, bool drops = true) => AnimationClip.Create(name, length)
        .Float<CanvasGroup>(_notebook, SetAlpha, (0f, 1f))
        .Scale(_notebook, (0f, Vector2.One))
        .Position(_bookmarkTeam, TrackInterpolation.Smooth, (0f, BookmarkTeamAt + Drop(team && !drops)), (MODE_TIME, BookmarkTeamAt + Drop(team)))
        .Position(_bookmarkSell, TrackInterpolation.Smooth, (0f, BookmarkSellAt + Drop(sell && !drops)), (MODE_TIME, BookmarkSellAt + Drop(sell)));

    /// <summary>
    /// Mode adds this to the resting place at both of its keys. For Team the first key gives 0 and
    /// the last 28, so the bookmark slides down; for Main both give 0 and it stays up.
    /// </summary>
    private static Vector2 Drop(bool down) => new(0f, down ? BOOKMARK_DROP : 0f);

    /// <summary>
    /// The swings die down from 6 degrees to 3 and the card is level at 0.36 s. The tint peaks at
    /// 0.06 s and fades until the clip ends at 0.4 s.
    /// </summary>
    private static AnimationClip Shake(string name, Color flash, string body, string card) => AnimationClip.Create(name, 0.4f)
        .Scale(body, (0f, Vector2.One))
        .Rotation(body, (0f, 0f), (0.05f, -6f), (0.12f, 6f), (0.2f, -4f), (0.28f, 3f), (0.36f, 0f))
        .Color(card, (0f, Color.White), (0.06f, flash), (0.4f, Color.White));

    /// <summary>
    /// The alpha tracks of Mode, Show and Hide share this setter, and all of them need a
    /// CanvasGroup on the notebook.
    /// </summary>
    private static void SetAlpha(CanvasGroup group, float alpha) => group.Alpha = alpha;
}
