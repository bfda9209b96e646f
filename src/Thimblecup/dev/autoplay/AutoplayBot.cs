using System.Numerics;
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Capture.Catch;
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Picking;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Scene;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.World.Map;
using Thimblecup.World.Table;

namespace Thimblecup.Dev.Autoplay;

/// <summary>
/// Plays the game through its real controls with the pointer (<c>--autoplay</c>): on the map it forms and
/// levels its team and fights when the team looks strong enough (<see cref="TeamAutoplay"/>), else opens a
/// reachable destination and presses go; in a capture it searches the spots, presses the catch button when
/// the cursor is about to be inside a zone (now and then it presses off on purpose), and in the reveal
/// looks at each bug and keeps or sells it; now and then it opens a gift on the table (<see cref="GiftAutoplay"/>); in a fight it plays cards from its hand (<see cref="FightAutoplay"/>). It waits
/// for scene changes and animations like a patient player, and logs a warning when it has done nothing for a minute.
/// </summary>
public sealed class AutoplayBot : Component
{
    /// <summary>Share of the catch attempts pressed outside every zone.</summary>
    private const float MISS_CHANCE = 0.15f;

    /// <summary>Share of the revealed bugs sold instead of kept.</summary>
    private const float SELL_CHANCE = 0.25f;

    /// <summary>
    /// From this many bugs on, every revealed bug is sold: a long run then keeps a collection (and a save)
    /// of a steady size, so its memory shows leaks rather than a growing collection.
    /// </summary>
    private const int COLLECTION_CAP = 300;

    /// <summary>Frames between the decision to press and the click reaching the button.</summary>
    private const int PRESS_LAG_FRAMES = 2;

    /// <summary>Keeps the aim this far inside a zone's edges.</summary>
    private const float ZONE_MARGIN = 0.02f;

    private const float AIM_PAUSE = 0.3f;

    /// <summary>Seconds without a click or press after which the bot reports itself idle (soaks count these lines).</summary>
    public const float IDLE_WARNING_SECONDS = 60f;

    /// <summary>
    /// Seconds a caught bug may stay on show before the bot presses its End button whether or not the button
    /// came up: the show's own animation, the size gauge and its flourish take well under two seconds.
    /// </summary>
    public const float SHOW_PATIENCE_SECONDS = 8f;

    /// <summary>The start of the line logged when the bot has been idle too long.</summary>
    public const string IDLE_WARNING = "Autoplay has done nothing for";

    private readonly TeamAutoplay _team = new();
    private FightAutoplay? _fight;
    private MenusAutoplay? _menus;
    private TableAutoplay? _table;
    private GiftAutoplay? _gifts;
    private BotPointer? _pointer;
    private Random _random = new(0);
    private float _waitLeft;
    private float _aimTime;
    private float _lastCursor;
    private bool _missThisTime;
    private bool _warned;
    private float _idleTime;
    private bool _idleReported;
    private float _showTime;

    protected override void Awake() => _random = new Random(GameRandom.Range(0, int.MaxValue));

    protected override void Update()
    {
        if (_pointer == null && !TryTakePointer())
        {
            return;
        }

        WatchIdle();
        _showTime = CatchManager.IsShowing ? _showTime + Time.UnscaledDeltaTime : 0f;

        var pointer = _pointer!;
        if (pointer.IsBusy)
        {
            pointer.Step();
            return;
        }

        if (_waitLeft > 0f)
        {
            _waitLeft -= Time.UnscaledDeltaTime;
            return;
        }

        if (SceneTransitionManager.IsLoading || SceneObject.Find("Curtain") != null)
        {
            return;
        }

        _menus ??= new MenusAutoplay(_random);
        if (_menus.Play(pointer, Time.UnscaledDeltaTime) is { } menus)
        {
            NoteAction();
            _waitLeft = menus;
            return;
        }

        if (TeamAutoplay.PressDialogue(pointer) is { } talk)
        {
            NoteAction();
            _waitLeft = talk;
            return;
        }

        switch (SceneManager.ActiveSceneName)
        {
            case SceneTransitionManager.SCENE_MAP:
                _gifts ??= new GiftAutoplay();
                if (!TableHUDManager.IsSwitching && _gifts.Play(pointer) is { } gift)
                {
                    NoteAction();
                    _waitLeft = gift;
                    break;
                }

                if (_team.PlayMap(pointer) is { } wait)
                {
                    NoteAction();
                    _waitLeft = wait;
                    break;
                }

                if (TableHUDManager.IsSwitching)
                {
                    break;
                }

                _table ??= new TableAutoplay(_random);
                if (_table.Play(pointer, Time.UnscaledDeltaTime) is { } visit)
                {
                    NoteAction();
                    _waitLeft = visit;
                    break;
                }

                if (TableHUDManager.CurrentScreen != ETableHUDScreen.Map)
                {
                    // Back to the map through its tab before going out.
                    ClickTab(pointer, ETableHUDScreen.Map);
                    break;
                }

                PlayMap(pointer);
                break;
            case SceneTransitionManager.SCENE_CAPTURE:
                PlayCapture(pointer);
                break;
            case SceneTransitionManager.SCENE_MAIN_MENU:
            case SceneTransitionManager.SCENE_INTRO:
            case SceneTransitionManager.SCENE_OUTRO:
                // The story screens have one way on: continue into the game, or back to the map after the end.
                if ((FindActive("Button Continue") ?? FindActive("Button Back")) is { } onward)
                {
                    Click(pointer, onward, 2f);
                }

                break;
            case SceneTransitionManager.SCENE_FIGHT:
                _fight ??= new FightAutoplay(_random);
                _waitLeft = _fight.Play(pointer, Time.UnscaledDeltaTime);
                if (_waitLeft > 0f || FightManager.IsFightOngoing)
                {
                    NoteAction();
                }

                break;
        }
    }

    private bool TryTakePointer()
    {
        if (Application.InputScript is { } script)
        {
            _pointer = new BotPointer(script);
            return true;
        }

        if (!_warned)
        {
            _warned = true;
            Log.Warning("Autoplay has no scripted pointer to drive");
        }

        return false;
    }

    private void ClickTab(BotPointer pointer, ETableHUDScreen screen)
    {
        if (FindActive(TableHUDNames.Tab(screen)) is { } tab)
        {
            Click(pointer, tab, 0.6f);
        }
    }

    private void PlayMap(BotPointer pointer)
    {
        var open = MapManager.Destinations.FirstOrDefault(d => d.IsOpen);
        if (open is { IsReachable: true } && open.InfoPanel?.ButtonGo is { } go && go.SceneObject.ActiveInHierarchy)
        {
            Click(pointer, go.SceneObject, 1f);
            return;
        }

        var reachable = MapManager.Destinations.Where(d => d.IsReachable).ToList();
        if (reachable.Count > 0)
        {
            // The card grows open before its button can be pressed.
            Click(pointer, reachable[_random.Next(reachable.Count)].SceneObject, 0.6f);
        }
    }

    private void PlayCapture(BotPointer pointer)
    {
        if (CatchManager.IsCatching && CatchManager.CatchBar is { } bar)
        {
            PlayBar(pointer, bar);
            return;
        }

        _aimTime = 0f;
        if (CatchManager.IsShowing)
        {
            PlayShow(pointer);
            return;
        }

        switch (CaptureManager.State)
        {
            case ECaptureState.Searching:
                SearchASpot(pointer);
                break;
            case ECaptureState.Reveal:
                PlayReveal(pointer);
                break;
        }
    }

    /// <summary>
    /// Presses the show's End button once it comes up (a bug of size 0 shows a gauge target of 0, so the
    /// button, not the gauge, says when). A show that outlasts its animation by far is ended through the
    /// same button, with a warning, so a soak goes on and the log says what happened.
    /// </summary>
    private void PlayShow(BotPointer pointer)
    {
        if (FindActive("End Button") is { } end)
        {
            if (CatchManager.SizeTarget <= 0f)
            {
                Log.Info("Autoplay: ending the show of a bug of size 0");
            }

            Click(pointer, end, 0.5f);
            return;
        }

        if (_showTime > SHOW_PATIENCE_SECONDS && SceneObject.Find("End Button")?.GetComponent<Button>() is { } button)
        {
            Log.Warning($"Autoplay: the catch show has been up for {_showTime:0.0} s without its End button (gauge started {CatchManager.IsSizeGaugeStarted}, size target {CatchManager.SizeTarget:0.###}); pressing it");
            _showTime = 0f;
            NoteAction();
            button.OnClick.Invoke();
        }
    }

    private void WatchIdle()
    {
        _idleTime += Time.UnscaledDeltaTime;
        if (_idleTime >= IDLE_WARNING_SECONDS && !_idleReported)
        {
            _idleReported = true;
            Log.Warning($"{IDLE_WARNING} {_idleTime:0} s in \"{SceneManager.ActiveSceneName}\" (capture state {CaptureManager.State}, catching {CatchManager.IsCatching}, showing {CatchManager.IsShowing}, size target {CatchManager.SizeTarget:0.###})");
        }
    }

    private void NoteAction()
    {
        _idleTime = 0f;
        _idleReported = false;
    }

    private void SearchASpot(BotPointer pointer)
    {
        var spots = CaptureManager.CaptureScene?.CaptureSpots.Where(s => s.IsClickable).ToList() ?? [];
        var fresh = spots.Where(s => !s.HasSearched).ToList();
        var choice = fresh.Count > 0 ? fresh : spots;
        if (choice.Count == 0 || choice[_random.Next(choice.Count)].Parts.ClickableObject is not { } target)
        {
            return;
        }

        var box = target.GetComponent<BoxCollider2D>();
        var world = Vector2.Transform(box?.Offset ?? Vector2.Zero, target.Transform.LocalToWorld);
        pointer.Click(Camera.Main?.WorldToReferencePoint(world) ?? world);
        NoteAction();
        _waitLeft = 0.8f;
    }

    /// <summary>Keeps the pointer on the catch button and presses when the cursor will be inside a zone as the click lands.</summary>
    private void PlayBar(BotPointer pointer, CatchBar bar)
    {
        if (FindActive("Catch Button") is not { } button)
        {
            return;
        }

        var v = bar.CursorValue;
        var predicted = v + (v - _lastCursor) * PRESS_LAG_FRAMES;
        _lastCursor = v;
        var center = ((RectTransform)button.Transform).WorldRect.Center;
        if (Vector2.Distance(pointer.Position, center) > 1f)
        {
            pointer.MoveTo(center);
            _aimTime = 0f;
            return;
        }

        _aimTime += Time.DeltaTime;
        if (_aimTime < AIM_PAUSE)
        {
            return;
        }

        var inZone = bar.Zones.Any(z => z.MinHit + ZONE_MARGIN < predicted && predicted < z.MaxHit - ZONE_MARGIN);
        var offZone = bar.Zones.All(z => !z.IsHit(predicted)) && MathF.Abs(predicted) < 0.9f;
        if (_missThisTime ? offZone : inZone)
        {
            pointer.Press();
            NoteAction();
            _aimTime = 0f;
            _missThisTime = _random.NextDouble() < MISS_CHANCE;
        }
    }

    private void PlayReveal(BotPointer pointer)
    {
        // The panel's buttons stay in place while it is put away, so only an open panel is answered.
        if (FindActive("Yes Button") is { } yes && yes.GetComponentInParent<BugPanelSellConfirmation>() is { IsOpen: true })
        {
            Click(pointer, yes, 0.6f);
        }
        else if (FindActive("Keep Button") is { } keep && keep.GetComponentInParent<BugPanel>() is { IsOpen: true })
        {
            var sell = FindActive("Sell Button");
            var sellChance = CollectionManager.Bugs.Count >= COLLECTION_CAP ? 1.0 : SELL_CHANCE;
            Click(pointer, sell != null && _random.NextDouble() < sellChance ? sell : keep, 0.8f);
        }
        else if (FindActive("Show Button") is { } show)
        {
            Click(pointer, show, 0.8f);
        }
        else if (FindActive("Done Button") is { } done)
        {
            Click(pointer, done, 1f);
        }
    }

    private void Click(BotPointer pointer, SceneObject target, float waitAfter)
    {
        var reference = target.Transform is RectTransform rect ? rect.WorldRect.Center : target.Transform.Position;
        pointer.Click(reference);
        NoteAction();
        _waitLeft = waitAfter;
    }

    private static SceneObject? FindActive(string name) => SceneObject.Find(name) is { ActiveInHierarchy: true } found ? found : null;
}
