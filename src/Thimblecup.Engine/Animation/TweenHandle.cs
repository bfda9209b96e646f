using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Animation;

/// <summary>
/// A running tween, configured fluently right after it is made (it starts moving on the next
/// animation step, reading its start value then): <c>Tween.Scale(t, 1.1f, 0.2f).SetEase(Ease.OutBack).OnComplete(...)</c>.
/// </summary>
public sealed class TweenHandle
{
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Action? _onComplete;
    private AnimationCurve? _curve;
    private float _delayLeft;

    internal TweenHandle(SceneObject? owner, object? target, TweenChannel channel, float duration, Func<Action<float>> begin)
    {
        Owner = owner;
        Target = target;
        Channel = channel;
        Duration = Math.Max(0f, duration);
        _begin = begin;
    }

    public float Duration { get; }

    /// <summary>Seconds moved so far (after the delay).</summary>
    public float Elapsed { get; private set; }

    /// <summary>Finished, completed or cancelled.</summary>
    public bool IsDone { get; private set; }

    public bool IsUnscaled { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    internal SceneObject? Owner { get; }

    internal object? Target { get; }

    internal TweenChannel Channel { get; }

    public TweenHandle SetEase(Ease ease)
    {
        Ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Eases with a curve over [0, 1] (value 0 at the start, 1 at the end).</summary>
    public TweenHandle SetEase(AnimationCurve curve)
    {
        _curve = curve;
        return this;
    }

    public TweenHandle SetDelay(float seconds)
    {
        _delayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on real time, through pauses (menus over a paused game).</summary>
    public TweenHandle SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when cancelled or replaced).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops where it is, without the completion callback.</summary>
    public void Cancel() => IsDone = true;

    /// <summary>Jumps to the end and calls the completion callback.</summary>
    public void Complete()
    {
        if (IsDone)
        {
            return;
        }

        _apply ??= _begin();
        Elapsed = Duration;
        Finish();
    }

    /// <summary>One frame; true once the tween is over.</summary>
    internal bool Step(float scaledDelta, float unscaledDelta)
    {
        if (IsDone)
        {
            return true;
        }

        if (Owner != null && Owner.IsDestroyed)
        {
            IsDone = true;
            return true;
        }

        var dt = IsUnscaled ? unscaledDelta : scaledDelta;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return false;
            }

            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        _apply ??= _begin();
        Elapsed = Math.Min(Duration, Elapsed + dt);
        if (Duration > 0f && Elapsed < Duration)
        {
            _apply(Shape(Elapsed / Duration));
            return false;
        }

        Finish();
        return true;
    }

    private void Finish()
    {
        IsDone = true;
        _apply!(Shape(1f));
        _onComplete?.Invoke();
    }

    private float Shape(float t) => _curve?.Evaluate(t) ?? Easing.Evaluate(Ease, t);
}
