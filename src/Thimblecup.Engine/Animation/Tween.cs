using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Animation;

/// <summary>
/// One-off motions from code (UI polish): move, scale, rotate, fade, tint or any float, over a
/// time with an easing, on scaled or real time, with a completion callback. Tweens step after the
/// animators, so a tween wins over an animation on the same property. A new tween of the same kind
/// on the same target replaces the running one (which stops silently); a tween whose object is
/// destroyed stops silently.
/// </summary>
public static class Tween
{
    private static readonly List<TweenHandle> _running = new();

    public static int RunningCount => _running.Count(t => !t.IsDone);

    /// <summary>Moves to a local position (the anchored position of a UI object).</summary>
    public static TweenHandle Move(Transform target, Vector2 to, float duration) =>
        Start(new TweenHandle(target.SceneObject, target, TweenChannel.Position, duration, () =>
        {
            var from = ReadPosition(target);
            return t => WritePosition(target, Vector2.Lerp(from, to, t));
        }));

    public static TweenHandle Scale(Transform target, Vector2 to, float duration) =>
        Start(new TweenHandle(target.SceneObject, target, TweenChannel.Scale, duration, () =>
        {
            var from = target.LocalScale;
            return t => target.LocalScale = Vector2.Lerp(from, to, t);
        }));

    public static TweenHandle Scale(Transform target, float to, float duration) => Scale(target, new Vector2(to, to), duration);

    public static TweenHandle Rotate(Transform target, float toDegrees, float duration) =>
        Start(new TweenHandle(target.SceneObject, target, TweenChannel.Rotation, duration, () =>
        {
            var from = target.LocalRotation;
            return t => target.LocalRotation = MathUtil.LerpUnclamped(from, toDegrees, t);
        }));

    /// <summary>Fades the alpha of a tint, keeping its colour.</summary>
    public static TweenHandle Fade(IColorTarget target, float toAlpha, float duration) =>
        Start(new TweenHandle(OwnerOf(target), KeyOf(target), TweenChannel.Color, duration, () =>
        {
            var from = target.Color.A;
            return t => target.Color = target.Color.WithAlpha(MathUtil.LerpUnclamped(from, toAlpha, t));
        }));

    /// <summary>Fades the object's image, label or sprite renderer.</summary>
    public static TweenHandle Fade(SceneObject target, float toAlpha, float duration) => Fade(ColorOf(target), toAlpha, duration);

    public static TweenHandle Tint(IColorTarget target, Color to, float duration) =>
        Start(new TweenHandle(OwnerOf(target), KeyOf(target), TweenChannel.Color, duration, () =>
        {
            var from = target.Color;
            return t => target.Color = Color.LerpUnclamped(from, to, t);
        }));

    public static TweenHandle Tint(SceneObject target, Color to, float duration) => Tint(ColorOf(target), to, duration);

    /// <summary>Any float, through <paramref name="setter"/>; stops when <paramref name="owner"/> (if given) is destroyed.</summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float> setter, SceneObject? owner = null) =>
        Start(new TweenHandle(owner, null, TweenChannel.None, duration, () => t => setter(MathUtil.LerpUnclamped(from, to, t))));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>.</summary>
    public static TweenHandle Delay(float seconds, Action callback, SceneObject? owner = null) =>
        Start(new TweenHandle(owner, null, TweenChannel.None, 0f, static () => static _ => { }).SetDelay(seconds).OnComplete(callback));

    /// <summary>Stops every tween on <paramref name="target"/> (a transform, colour target or object), optionally jumping them to their end.</summary>
    public static void Kill(object target, bool complete = false)
    {
        foreach (var t in _running.ToArray())
        {
            if (!t.IsDone && (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Owner, target)))
            {
                if (complete)
                {
                    t.Complete();
                }
                else
                {
                    t.Cancel();
                }
            }
        }
    }

    public static void KillAll()
    {
        foreach (var t in _running)
        {
            t.Cancel();
        }

        _running.Clear();
    }

    /// <summary>One frame of every tween (from the animation system).</summary>
    internal static void StepAll()
    {
        if (_running.Count == 0)
        {
            return;
        }

        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;

        // Tweens started by a completion callback join after this walk.
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            try
            {
                _running[i].Step(scaled, unscaled);
            }
            catch (Exception e)
            {
                _running[i].Cancel();
                Log.Error($"A tween failed: {e}");
            }
        }

        _running.RemoveAll(static t => t.IsDone);
    }

    internal static void Clear() => _running.Clear();

    private static TweenHandle Start(TweenHandle handle)
    {
        AnimationSystem.EnsureRegistered();
        if (handle.Channel != TweenChannel.None)
        {
            foreach (var t in _running)
            {
                if (t.Channel == handle.Channel && ReferenceEquals(t.Target, handle.Target))
                {
                    t.Cancel();
                }
            }
        }

        _running.Add(handle);
        return handle;
    }

    private static Vector2 ReadPosition(Transform t) => t is RectTransform rt ? rt.AnchoredPosition : t.LocalPosition;

    private static void WritePosition(Transform t, Vector2 v)
    {
        if (t is RectTransform rt)
        {
            rt.AnchoredPosition = v;
        }
        else
        {
            t.LocalPosition = v;
        }
    }

    private static SceneObject? OwnerOf(IColorTarget target) => target switch
    {
        Component c => c.SceneObject,
        SpriteRendererTarget s => s.Renderer.SceneObject,
        _ => null,
    };

    /// <summary>What identifies the target for replacing and killing: a renderer, not the adapter made for it.</summary>
    private static object KeyOf(IColorTarget target) => target is SpriteRendererTarget s ? s.Renderer : target;

    private static IColorTarget ColorOf(SceneObject obj) =>
        AnimationTargets.ColorTarget(obj) ?? throw new ArgumentException($"'{obj.Name}' has nothing with a colour to tween", nameof(obj));

    [StaticStateReset]
    internal static void Reset() => _running.Clear();
}
