/*
 * Links a clip's tracks to the objects they animate. The constructor resolves each track's path
 * and binds it once, logging those that find nothing; Apply then writes the values for a given
 * time without searching again. Targets and tracks are matched by index, and Version records the
 * clip's version at binding time for comparison with its current one.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Animation;

/// <summary>What each track of one clip drives on one animated object, resolved once.</summary>
internal sealed class ClipBinding
{
    private readonly object?[] _targets;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        Clip = clip;
        Version = clip.Version;
        var tracks = clip.Tracks;
        _targets = new object?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var obj = AnimationTargets.ResolvePath(root, track.Path);
            var target = obj == null ? null : track.Bind(obj);
            if (target == null)
            {
                Log.Warning($"Clip '{clip.Name}' on '{root.Name}': no {track.TargetKind} at '{track.Path}' for its {track.GetType().Name}");
            }

            // A null is stored too, so that later targets keep the index of their track.
            _targets[i] = target;
        }
    }

    public AnimationClip Clip { get; }

    public int Version { get; }

    public void Apply(float time)
    {
        var tracks = Clip.Tracks;
        for (var i = 0; i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (target != null && !IsGone(target))
            {
                tracks[i].Apply(target, time);
            }
        }
    }

    /// <summary>
    /// Targets can be destroyed after binding, so this is asked on every Apply. A target of a type
    /// not listed here counts as present.
    /// </summary>
    private static bool IsGone(object target) => target switch
    {
        Component c => c.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        Transform t => t.SceneObject.IsDestroyed,
        SpriteRendererTarget s => s.IsDestroyed,
        _ => false,
    };
}
