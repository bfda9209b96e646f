using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Animation;

/// <summary>
/// Advances every enabled animator, then the running tweens, in the world's after-update phase.
/// It registers itself with the current world the first time something needs it, and again with
/// each new world (a world reset drops the old one's animators).
/// </summary>
public static class AnimationSystem
{
    private static readonly List<Animator?> _animators = new();
    private static readonly Action _step = Step;
    private static SceneWorld? _world;
    private static int _holes;
    private static bool _stepping;

    /// <summary>Enabled animators.</summary>
    public static int Count => _animators.Count - _holes;

    /// <summary>Hooks the system into <see cref="SceneWorld.Current"/> unless it already is.</summary>
    internal static void EnsureRegistered()
    {
        var world = SceneWorld.Current;
        if (ReferenceEquals(world, _world))
        {
            return;
        }

        _world?.RemoveAfterUpdateSystem(_step);
        foreach (var a in _animators)
        {
            if (a != null)
            {
                a.SystemIndex = -1;
            }
        }

        _animators.Clear();
        _holes = 0;
        Tween.Clear();
        _world = world;
        world.AddAfterUpdateSystem(_step);
    }

    internal static void Add(Animator animator)
    {
        EnsureRegistered();
        if (animator.SystemIndex >= 0)
        {
            return;
        }

        animator.SystemIndex = _animators.Count;
        _animators.Add(animator);
    }

    internal static void Remove(Animator animator)
    {
        var i = animator.SystemIndex;
        animator.SystemIndex = -1;
        if (i >= 0 && i < _animators.Count && ReferenceEquals(_animators[i], animator))
        {
            // A hole keeps the indices of the others valid while the list is being walked.
            _animators[i] = null;
            _holes++;
        }
    }

    private static void Step()
    {
        if (_stepping)
        {
            return;
        }

        _stepping = true;
        try
        {
            // Animators enabled during this walk start on the next frame.
            var n = _animators.Count;
            for (var i = 0; i < n; i++)
            {
                var a = _animators[i];
                if (a == null)
                {
                    continue;
                }

                try
                {
                    a.Tick();
                }
                catch (Exception e)
                {
                    Log.Error($"{a} failed to advance: {e}");
                }
            }
        }
        finally
        {
            _stepping = false;
            Compact();
        }

        Tween.StepAll();
    }

    private static void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var w = 0;
        for (var r = 0; r < _animators.Count; r++)
        {
            var a = _animators[r];
            if (a == null)
            {
                continue;
            }

            a.SystemIndex = w;
            _animators[w++] = a;
        }

        _animators.RemoveRange(w, _animators.Count - w);
        _holes = 0;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _world?.RemoveAfterUpdateSystem(_step);
        _world = null;
        foreach (var a in _animators)
        {
            if (a != null)
            {
                a.SystemIndex = -1;
            }
        }

        _animators.Clear();
        _holes = 0;
        _stepping = false;
    }
}
