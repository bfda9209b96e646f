namespace Thimblecup.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into <see cref="Destination"/>. It is taken when all
/// conditions hold and, with an exit time, once the source state reaches it (see <see cref="Animator"/>).
/// Triggers among the conditions are used up when it is taken. Built fluently:
/// <code>controller.AddTransition("Idle", "Open").WhenTrigger("Open").WithDuration(0.1f)</code>
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();
    private readonly AnimatorController _controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        _controller = controller;
        Source = source;
        Destination = destination;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>Normalised time of the source state (1 = one pass of its clip).</summary>
    public float ExitTime { get; private set; } = 1f;

    /// <summary>Seconds the source state keeps playing after the transition is taken, before the destination starts.</summary>
    public float Duration { get; private set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition When(AnimatorCondition condition)
    {
        _conditions.Add(condition);
        _controller.Declare(condition.Parameter, condition.Type);
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) =>
        When(new AnimatorCondition(trigger, AnimatorParameterType.Trigger, AnimatorConditionMode.If));

    public AnimatorTransition WhenBool(string name, bool value) =>
        When(new AnimatorCondition(name, AnimatorParameterType.Bool, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot));

    public AnimatorTransition WhenFloatGreater(string name, float threshold) =>
        When(new AnimatorCondition(name, AnimatorParameterType.Float, AnimatorConditionMode.Greater, threshold));

    public AnimatorTransition WhenFloatLess(string name, float threshold) =>
        When(new AnimatorCondition(name, AnimatorParameterType.Float, AnimatorConditionMode.Less, threshold));

    /// <summary>An int test: <see cref="AnimatorConditionMode.Equals"/>, NotEqual, Greater or Less.</summary>
    public AnimatorTransition WhenInt(string name, AnimatorConditionMode mode, int threshold)
    {
        if (mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot)
        {
            throw new ArgumentException($"Int parameter '{name}' needs Equals, NotEqual, Greater or Less", nameof(mode));
        }

        return When(new AnimatorCondition(name, AnimatorParameterType.Int, mode, threshold));
    }

    /// <summary>Waits until the source state reaches <paramref name="normalizedTime"/> before it can be taken.</summary>
    public AnimatorTransition WithExitTime(float normalizedTime = 1f)
    {
        if (!(normalizedTime >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), "Exit time must be zero or more");
        }

        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    public override string ToString() => $"{Source?.Name ?? "Any State"} -> {Destination.Name}";
}
