using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Animation;

/// <summary>
/// One animated property of a clip, on the object at <see cref="Path"/> below the animated object
/// ("" is the animated object itself, "Body/Head" walks children by name). Each animator binds the
/// path once and then applies the track's value at the clip time it is playing.
/// </summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => Path = path ?? throw new ArgumentNullException(nameof(path));

    public string Path { get; }

    /// <summary>The time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>What the track needs on its object, for the warning when it is missing.</summary>
    public abstract string TargetKind { get; }

    /// <summary>What this track drives on <paramref name="obj"/>, or null when the object has nothing suitable.</summary>
    protected internal abstract object? Bind(SceneObject obj);

    /// <summary>Writes the value at <paramref name="time"/> (clip seconds) to a target from <see cref="Bind"/>.</summary>
    protected internal abstract void Apply(object target, float time);
}
