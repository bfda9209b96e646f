namespace Thimblecup.Engine.Animation;

/// <summary>
/// The shape of a state machine, shared by every animator that uses it: states, a default state,
/// transitions from states and from any state, and the parameters the conditions read (declared by
/// the conditions themselves, or explicitly to give a default). Playback lives in each <see cref="Animator"/>.
/// <code>
/// var c = new AnimatorController();
/// c.AddState("Hidden", null);
/// c.AddState("Open", openClip);
/// c.AddTransition("Hidden", "Open").WhenTrigger("Open");
/// c.AddAnyStateTransition("Hidden").WhenTrigger("Close");
/// </code>
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly Dictionary<string, (AnimatorParameterType Type, float Default)> _parameters = new(StringComparer.Ordinal);

    public AnimatorController(string name = "")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; private set; }

    internal IReadOnlyDictionary<string, (AnimatorParameterType Type, float Default)> Parameters => _parameters;

    /// <summary>A controller with one state playing <paramref name="clip"/> (a looping idle, a one-off effect).</summary>
    public static AnimatorController Single(AnimationClip clip) => Single(clip.Name, clip);

    public static AnimatorController Single(string stateName, AnimationClip clip)
    {
        var c = new AnimatorController(clip.Name);
        c.AddState(stateName, clip);
        return c;
    }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (_byName.ContainsKey(name))
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{name}'", nameof(name));
        }

        var s = new AnimatorState(name, clip, speed, _states.Count);
        _states.Add(s);
        _byName.Add(name, s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorState? FindState(string name) => _byName.GetValueOrDefault(name);

    public AnimatorState GetState(string name) =>
        _byName.TryGetValue(name, out var s) ? s : throw new ArgumentException($"Controller '{Name}' has no state '{name}'", nameof(name));

    public AnimatorController SetDefaultState(string name)
    {
        DefaultState = GetState(name);
        return this;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = GetState(from);
        var t = new AnimatorTransition(this, source, GetState(to));
        source.Add(t);
        return t;
    }

    /// <summary>A transition checked from whatever state is playing, before that state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(this, null, GetState(to));
        _anyState.Add(t);
        return t;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value);

    public AnimatorController AddInteger(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);

    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        if (_parameters.TryGetValue(name, out var known) && known.Type != type)
        {
            throw new ArgumentException($"Parameter '{name}' of controller '{Name}' is a {known.Type}, not a {type}", nameof(name));
        }

        _parameters[name] = (type, value);
        return this;
    }

    internal void Declare(string name, AnimatorParameterType type)
    {
        if (!_parameters.TryGetValue(name, out var known))
        {
            _parameters.Add(name, (type, 0f));
        }
        else if (known.Type != type)
        {
            throw new ArgumentException($"Parameter '{name}' of controller '{Name}' is a {known.Type}, a condition reads it as a {type}", nameof(name));
        }
    }

    public override string ToString() => $"AnimatorController '{Name}' ({_states.Count} states)";
}
