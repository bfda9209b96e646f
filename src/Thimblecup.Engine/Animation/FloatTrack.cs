using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Animation;

/// <summary>
/// Any other float, written through a setter. The binder picks what the setter gets (the object
/// itself, or one of its components, found once per animator).
/// </summary>
public sealed class FloatTrack : ScalarTrack
{
    private readonly Func<SceneObject, object?> _bind;
    private readonly Action<object, float> _set;

    public FloatTrack(string path, Func<SceneObject, object?> bind, Action<object, float> set, TrackInterpolation interpolation, IEnumerable<TrackKey<float>> keys)
        : base(path, interpolation, keys)
    {
        _bind = bind;
        _set = set;
    }

    public FloatTrack(string path, Func<SceneObject, object?> bind, Action<object, float> set, AnimationCurve curve)
        : base(path, curve)
    {
        _bind = bind;
        _set = set;
    }

    public override string TargetKind => "float target";

    /// <summary>Binds the setter to the object at the path.</summary>
    public static (Func<SceneObject, object?> Bind, Action<object, float> Set) ForObject(Action<SceneObject, float> setter) =>
        (static o => o, (o, v) => setter((SceneObject)o, v));

    /// <summary>Binds the setter to the first <typeparamref name="T"/> component of the object at the path.</summary>
    public static (Func<SceneObject, object?> Bind, Action<object, float> Set) ForComponent<T>(Action<T, float> setter)
        where T : class =>
        (static o => o.GetComponent<T>(), (o, v) => setter((T)o, v));

    protected internal override object? Bind(SceneObject obj) => _bind(obj);

    protected internal override void Apply(object target, float time) => _set(target, Sample(time));
}
