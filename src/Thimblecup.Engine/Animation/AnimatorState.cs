namespace Thimblecup.Engine.Animation;

/// <summary>A state of an <see cref="AnimatorController"/>: a clip (or none), a speed, and its transitions out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, float speed, int index)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Index = index;
    }

    public string Name { get; }

    /// <summary>Null for an empty state: it plays nothing and counts as finished at once.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the play rate (negative counts as zero).</summary>
    public float Speed { get; set; }

    /// <summary>When set, a float parameter that also multiplies the play rate.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>When set, a float parameter read on entering: where in the clip to start, as normalised time.</summary>
    public string? CycleOffsetParameter { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal int Index { get; }

    internal float Length => Clip?.Length ?? 0f;

    internal bool Loops => Clip != null && Clip.Loops;

    internal void Add(AnimatorTransition t) => _transitions.Add(t);

    public override string ToString() => $"AnimatorState '{Name}'";
}
