using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Animators advance after the frame's
/// updates and routines (so triggers set in Update act the same frame), on scaled or real time.
/// <para>Each advance, in order: transitions whose conditions already hold are checked; then the
/// state plays on, firing the events it passes (<see cref="AnimationEventStepper"/>), and after each
/// stretch of play the transitions are checked again. Play is cut at an exit-time point where a
/// transition with exit time can go, and the rest of the step goes to the next state, so a long step
/// through several short states fires all their events, in order, once each.</para>
/// <para>Transitions: from-any-state ones are checked first, then the state's own, in the order they
/// were added; the first that can go is taken, and the triggers it reads are used up. A trigger that
/// no transition can use stays set until one can, or until <see cref="ResetTrigger"/>. With exit
/// time, a looping state can leave only as it passes the exit time in some pass (a trigger arriving
/// later waits for the next pass); a non-looping state can leave on any frame once it is past it.
/// A transition's duration keeps the source state playing that many seconds before the destination
/// starts (no blending); nothing else can be taken meanwhile. A from-any-state transition restarts the
/// state it leads to only when it allows a transition to self.</para>
/// <para>Events that change state (<see cref="Play"/>, or a trigger) while a stretch of play fires
/// its events take effect once every event up to the current time has fired. On entering a state, its
/// events at the start time fire at once. The pose is written after the advance, and also when
/// leaving a state, so a state skipped within one step still leaves its final pose behind; a finished
/// non-looping clip writes its last pose once and then leaves the properties alone.</para>
/// <para>Enabling the animator (again) starts the default state with triggers cleared, unless
/// <see cref="KeepStateOnDisable"/>; bools, floats and ints keep their values.</para>
/// </summary>
public sealed class Animator : Component
{
    private const int MAX_CHANGES_PER_STEP = 32;
    private const int MAX_STRETCHES_PER_STEP = 256;

    private readonly AnimatorParameters _parameters = new();
    private readonly List<AnimationEvent> _crossed = new();
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private readonly AnimationEventDispatcher _events;
    private AnimatorController? _controller;
    private AnimatorState? _state;

    // Seconds of the state's clip played since entering; it keeps growing through loops.
    private double _time;
    private bool _entryEventsPending;
    private bool _poseSettled;
    private AnimatorTransition? _transition;
    private double _transitionLeft;
    private AnimatorState? _playRequest;
    private float _playRequestTime;
    private bool _advancing;

    public Animator()
    {
        _events = new AnimationEventDispatcher(this);
    }

    /// <summary>Setting a controller starts its default state (an active animator's state is replaced).</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            if (_advancing)
            {
                throw new InvalidOperationException($"{this}: the controller cannot change while the animator is firing its events");
            }

            _controller = value;
            _parameters.Rebase(value);
            _bindings.Clear();
            _state = null;
            _transition = null;
            _playRequest = null;
            if (value != null && IsActiveAndEnabled)
            {
                EnterDefault();
            }
        }
    }

    /// <summary>Multiplies every state's play rate (negative counts as zero).</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Scaled;

    /// <summary>When true, disabling and enabling again resumes where it was instead of restarting the default state.</summary>
    public bool KeepStateOnDisable { get; set; }

    public AnimatorState? CurrentState => _state;

    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>Time in the current state as passes of its clip (1.5 = halfway through the second pass); 1 for an empty state.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_state == null)
            {
                return 0f;
            }

            var length = _state.Length;
            return length <= 0f ? 1f : (float)(_time / length);
        }
    }

    /// <summary>Seconds of clip played in the current state (keeps growing through loops).</summary>
    public float StateTime => (float)_time;

    /// <summary>True while a transition with a duration waits to switch.</summary>
    public bool IsInTransition => _transition != null;

    public string NextStateName => _transition?.Destination.Name ?? "";

    /// <summary>Every event fired, before its receivers (diagnostics, tests).</summary>
    public event Action<AnimationEvent>? EventFired
    {
        add => _events.Fired += value;
        remove => _events.Fired -= value;
    }

    internal int SystemIndex { get; set; } = -1;

    public bool IsInState(string stateName) => _state != null && _state.Name == stateName;

    /// <summary>
    /// Every track of every clip of the controller whose path or target resolves to nothing on this object,
    /// and every event without a receiver, as readable lines; empty when the object fits its clips. Clips
    /// resolve lazily when first played, so this is how a test proves states never entered fit too.
    /// </summary>
    public IReadOnlyList<string> FindUnresolved()
    {
        var problems = new List<string>();
        if (_controller == null)
        {
            return problems;
        }

        var seen = new HashSet<AnimationClip>();
        foreach (var state in _controller.States)
        {
            if (state.Clip == null || !seen.Add(state.Clip))
            {
                continue;
            }

            foreach (var track in state.Clip.Tracks)
            {
                var obj = AnimationTargets.ResolvePath(SceneObject, track.Path);
                if (obj == null || track.Bind(obj) == null)
                {
                    problems.Add($"clip '{state.Clip.Name}' of '{SceneObject.Name}': no {track.TargetKind} at '{track.Path}' for its {track.GetType().Name}");
                }
            }

            foreach (var e in state.Clip.Events)
            {
                if (!_events.HasReceiver(e))
                {
                    problems.Add($"clip '{state.Clip.Name}' of '{SceneObject.Name}': event {e} has no receiver");
                }
            }
        }

        return problems;
    }

    public bool HasState(string stateName) => _controller?.FindState(stateName) != null;

    /// <summary>Calls <paramref name="callback"/> whenever an event named <paramref name="functionName"/> fires, besides the methods of that name.</summary>
    public void AddEventListener(string functionName, Action callback) => _events.AddListener(functionName, callback);

    public bool RemoveEventListener(string functionName, Action callback) => _events.RemoveListener(functionName, callback);

    public void SetTrigger(string name) => _parameters.SetFlag(name, AnimatorParameterType.Trigger, true);

    public void ResetTrigger(string name) => _parameters.SetFlag(name, AnimatorParameterType.Trigger, false);

    /// <summary>Whether a trigger is set and waiting for a transition.</summary>
    public bool IsTriggerSet(string name) => _parameters.GetFlag(name, AnimatorParameterType.Trigger);

    public void SetBool(string name, bool value) => _parameters.SetFlag(name, AnimatorParameterType.Bool, value);

    public bool GetBool(string name) => _parameters.GetFlag(name, AnimatorParameterType.Bool);

    public void SetFloat(string name, float value) => _parameters.SetFloat(name, value);

    public float GetFloat(string name) => _parameters.GetFloat(name);

    public void SetInteger(string name, int value) => _parameters.SetInt(name, value);

    public int GetInteger(string name) => _parameters.GetInt(name);

    /// <summary>
    /// Jumps to a state at a normalised time, cancelling a waiting transition. Its start events fire
    /// on the next advance; called from an animation event, it takes effect once that stretch's events have fired.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = _controller?.FindState(stateName);
        if (state == null)
        {
            Log.Warning($"{this}: no state '{stateName}' to play");
            return;
        }

        if (_advancing)
        {
            _playRequest = state;
            _playRequestTime = normalizedTime;
            return;
        }

        Enter(state, normalizedTime, false);
    }

    /// <summary>Resolves the tracks' paths again (after the object's children were rebuilt).</summary>
    public void Rebind() => _bindings.Clear();

    /// <summary>Advances by <paramref name="seconds"/> of play now, whatever the update mode (tools, tests, skipping ahead).</summary>
    public void Advance(float seconds) => Step(seconds);

    protected internal override void Awake() => _parameters.Owner = ToString();

    protected internal override void OnEnable()
    {
        AnimationSystem.Add(this);
        if (_controller != null && (_state == null || !KeepStateOnDisable))
        {
            _parameters.ClearTriggers();
            EnterDefault();
        }
    }

    protected internal override void OnDisable()
    {
        AnimationSystem.Remove(this);
        if (!KeepStateOnDisable)
        {
            _transition = null;
        }
    }

    /// <summary>The frame's advance, from the animation system.</summary>
    internal void Tick() => Step(UpdateMode == AnimatorUpdateMode.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void Step(double seconds)
    {
        if (_advancing)
        {
            Log.Warning($"{this}: advance asked for while it is already advancing; ignored");
            return;
        }

        if (_controller == null || !Live)
        {
            return;
        }

        _advancing = true;
        try
        {
            Run(Math.Max(0.0, seconds * Math.Max(0f, Speed)));
        }
        finally
        {
            _advancing = false;
        }
    }

    private void Run(double remaining)
    {
        if (_state == null)
        {
            EnterDefault();
            if (_state == null)
            {
                return;
            }
        }

        var changes = 0;
        if (_entryEventsPending)
        {
            FireEntryEvents();
            TakePlayRequests(ref changes);
        }

        // Parameters set since the last frame can move the machine before any time passes.
        if (_transition == null && Live)
        {
            TryTransition(_time, _time, ref changes);
        }

        for (var stretch = 0; remaining > 0 && changes < MAX_CHANGES_PER_STEP && stretch < MAX_STRETCHES_PER_STEP && Live; stretch++)
        {
            var rate = StateRate(_state!);
            var budget = _transition == null ? remaining : Math.Min(remaining, _transitionLeft);
            var end = _time + budget * rate;
            if (_transition == null && rate > 0)
            {
                var exit = EarliestExitPoint(_time, end);
                if (exit < end)
                {
                    end = exit;
                    budget = (exit - _time) / rate;
                }
            }

            var start = _time;
            _time = end;
            remaining -= budget;
            FireEvents(start, end, false);
            if (!Live || TakePlayRequests(ref changes))
            {
                continue;
            }

            if (_transition != null)
            {
                _transitionLeft -= budget;
                if (_transitionLeft <= 1e-9)
                {
                    var destination = _transition.Destination;
                    _transition = null;
                    SwitchTo(destination, ref changes);
                }

                continue;
            }

            TryTransition(start, end, ref changes);
        }

        ApplyPose(false);
    }

    private bool Live => IsActiveAndEnabled && !IsDestroyed;

    private void EnterDefault()
    {
        var state = _controller?.DefaultState;
        if (state != null)
        {
            Enter(state, 0f, false);
        }
    }

    /// <summary>Starts <paramref name="state"/>; its start events fire now or on the next advance.</summary>
    private void Enter(AnimatorState state, float normalizedTime, bool fireNow)
    {
        _state = state;
        _transition = null;
        _poseSettled = false;
        var offset = (double)normalizedTime;
        if (state.CycleOffsetParameter != null)
        {
            offset += _parameters.GetFloat(state.CycleOffsetParameter);
        }

        if (state.Loops)
        {
            offset -= Math.Floor(offset);
        }

        _time = Math.Max(0.0, offset) * state.Length;
        _entryEventsPending = true;
        if (fireNow)
        {
            FireEntryEvents();
        }
    }

    private void FireEntryEvents()
    {
        _entryEventsPending = false;
        FireEvents(_time, _time, true);
    }

    private void SwitchTo(AnimatorState destination, ref int changes)
    {
        ApplyPose(true);
        Enter(destination, 0f, true);
        changes++;
        TakePlayRequests(ref changes);
    }

    /// <summary>Applies Play calls made by events; true when one was.</summary>
    private bool TakePlayRequests(ref int changes)
    {
        var took = false;
        while (_playRequest != null && changes < MAX_CHANGES_PER_STEP)
        {
            var state = _playRequest;
            _playRequest = null;
            ApplyPose(true);
            Enter(state, _playRequestTime, true);
            changes++;
            took = true;
        }

        return took;
    }

    private bool TryTransition(double stretchStart, double stretchEnd, ref int changes)
    {
        var t = FindTransition(stretchStart, stretchEnd);
        if (t == null)
        {
            return false;
        }

        _parameters.Consume(t.Conditions);
        if (t.Duration > 0f)
        {
            _transition = t;
            _transitionLeft = t.Duration;
            changes++;
            return true;
        }

        SwitchTo(t.Destination, ref changes);
        return true;
    }

    private AnimatorTransition? FindTransition(double stretchStart, double stretchEnd)
    {
        var any = _controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if (CanTake(any[i], stretchStart, stretchEnd))
            {
                return any[i];
            }
        }

        var own = _state!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (CanTake(own[i], stretchStart, stretchEnd))
            {
                return own[i];
            }
        }

        return null;
    }

    private bool CanTake(AnimatorTransition t, double stretchStart, double stretchEnd)
    {
        if (!Allowed(t) || !_parameters.Holds(t.Conditions))
        {
            return false;
        }

        if (!t.HasExitTime)
        {
            return true;
        }

        var state = _state!;
        double length = state.Length;
        if (length <= 0)
        {
            return true;
        }

        if (!state.Loops)
        {
            return _time >= t.ExitTime * length;
        }

        return NextExitPoint(t.ExitTime, length, stretchStart) <= stretchEnd;
    }

    private bool Allowed(AnimatorTransition t) => t.Source != null || t.CanTransitionToSelf || t.Destination != _state;

    /// <summary>The earliest state time in (from, to] where an exit-time transition whose conditions hold could go; +infinity when none.</summary>
    private double EarliestExitPoint(double from, double to)
    {
        var state = _state!;
        double length = state.Length;
        var best = double.PositiveInfinity;
        if (length <= 0)
        {
            return best;
        }

        Consider(_controller!.AnyStateTransitions);
        Consider(state.Transitions);
        return best;

        void Consider(IReadOnlyList<AnimatorTransition> list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var t = list[i];
                if (!t.HasExitTime || !Allowed(t) || !_parameters.Holds(t.Conditions))
                {
                    continue;
                }

                var p = state.Loops ? NextExitPoint(t.ExitTime, length, from) : t.ExitTime * length;
                if (p > from && p <= to && p < best)
                {
                    best = p;
                }
            }
        }
    }

    /// <summary>The first state time after <paramref name="after"/> at normalised time exitTime + n, n = 0, 1, 2...</summary>
    private static double NextExitPoint(float exitTime, double length, double after)
    {
        var first = exitTime * length;
        if (first > after)
        {
            return first;
        }

        return first + (Math.Floor((after - first) / length) + 1) * length;
    }

    private static double Rate(AnimatorState state) => Math.Max(0f, state.Speed);

    private double StateRate(AnimatorState state)
    {
        var rate = Rate(state);
        return state.SpeedParameter == null ? rate : rate * Math.Max(0f, _parameters.GetFloat(state.SpeedParameter));
    }

    private void FireEvents(double from, double to, bool includeStart)
    {
        var clip = _state?.Clip;
        if (clip == null || clip.Events.Count == 0)
        {
            return;
        }

        _crossed.Clear();
        var n = AnimationEventStepper.Collect(clip, from, to, _state!.Loops, _crossed, includeStart);
        for (var i = 0; i < n; i++)
        {
            _events.Dispatch(_crossed[i]);
        }

        _crossed.Clear();
    }

    private void ApplyPose(bool force)
    {
        var state = _state;
        var clip = state?.Clip;
        if (clip == null || clip.Tracks.Count == 0 || (_poseSettled && !force))
        {
            return;
        }

        double length = clip.Length;
        float local;
        if (state!.Loops)
        {
            local = (float)(_time - Math.Floor(_time / length) * length);
        }
        else
        {
            local = (float)Math.Min(_time, length);
            _poseSettled = _time >= length;
        }

        Binding(clip).Apply(local);
    }

    private ClipBinding Binding(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var b) || b.Version != clip.Version)
        {
            b = new ClipBinding(clip, SceneObject);
            _bindings[clip] = b;
        }

        return b;
    }
}
