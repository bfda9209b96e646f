using System.Numerics;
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
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.World.Map;

namespace Thimblecup.Dev.Autoplay;

/// <summary>
/// Plays the game through its real controls with the pointer (<c>--autoplay</c>): on the map it forms and
/// levels its team and fights when the team looks strong enough (<see cref="TeamAutoplay"/>), else opens a
/// reachable destination and presses go; in a capture it searches the spots, presses the catch button when
/// the cursor is about to be inside a zone (now and then it presses off on purpose), and in the reveal
/// looks at each bug and keeps or sells it; in a fight it plays cards from its hand (<see cref="FightAutoplay"/>). It waits for scene changes and animations like a patient player.
/// </summary>
public sealed class AutoplayBot : Component
{
    /// <summary>Share of the catch attempts pressed outside every zone.</summary>
    private const float MISS_CHANCE = 0.15f;

    /// <summary>Share of the revealed bugs sold instead of kept.</summary>
    private const float SELL_CHANCE = 0.25f;

    /// <summary>Frames between the decision to press and the click reaching the button.</summary>
    private const int PRESS_LAG_FRAMES = 2;

    /// <summary>Keeps the aim this far inside a zone's edges.</summary>
    private const float ZONE_MARGIN = 0.02f;

    private const float AIM_PAUSE = 0.3f;

    private readonly TeamAutoplay _team = new();
    private FightAutoplay? _fight;
    private BotPointer? _pointer;
    private Random _random = new(0);
    private float _waitLeft;
    private float _aimTime;
    private float _lastCursor;
    private bool _missThisTime;
    private bool _warned;

    protected override void Awake() => _random = new Random(GameRandom.Range(0, int.MaxValue));

    protected override void Update()
    {
        if (_pointer == null && !TryTakePointer())
        {
            return;
        }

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

        if (TeamAutoplay.PressDialogue(pointer) is { } talk)
        {
            _waitLeft = talk;
            return;
        }

        switch (SceneManager.ActiveSceneName)
        {
            case SceneTransitionManager.SCENE_MAP:
                if (_team.PlayMap(pointer) is { } wait)
                {
                    _waitLeft = wait;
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
        if (CatchManager.SizeTarget > 0f && FindActive("End Button") is { } end)
        {
            Click(pointer, end, 0.5f);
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
            Click(pointer, sell != null && _random.NextDouble() < SELL_CHANCE ? sell : keep, 0.8f);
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
        _waitLeft = waitAfter;
    }

    private static SceneObject? FindActive(string name) => SceneObject.Find(name) is { ActiveInHierarchy: true } found ? found : null;
}
