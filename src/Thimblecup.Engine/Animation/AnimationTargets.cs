using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Engine.Animation;

/// <summary>Finds what a track or tween drives on an object.</summary>
public static class AnimationTargets
{
    /// <summary>
    /// The object at <paramref name="path"/> below <paramref name="root"/>: "" is the root itself,
    /// "Body/Head" walks direct children by name. Inactive children count; null when a step is missing.
    /// </summary>
    public static SceneObject? ResolvePath(SceneObject root, string path)
    {
        if (path.Length == 0)
        {
            return root;
        }

        var t = root.Transform;
        var start = 0;
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0)
            {
                end = path.Length;
            }

            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            var children = t.Children;
            for (var c = 0; c < children.Count; c++)
            {
                var child = children[c];
                if (!child.SceneObject.IsDestroyed && part.SequenceEqual(child.SceneObject.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            t = next;
            start = end + 1;
        }

        return t.SceneObject;
    }

    /// <summary>The tint of an object: a component implementing <see cref="IColorTarget"/>, else its sprite renderer.</summary>
    public static IColorTarget? ColorTarget(SceneObject obj)
    {
        var own = obj.GetComponent<IColorTarget>();
        if (own != null)
        {
            return own;
        }

        var sr = obj.GetComponent<SpriteRenderer>();
        return sr == null ? null : new SpriteRendererTarget(sr);
    }

    /// <summary>The sprite holder of an object: a component implementing <see cref="ISpriteTarget"/>, else its sprite renderer.</summary>
    public static ISpriteTarget? SpriteTarget(SceneObject obj)
    {
        var own = obj.GetComponent<ISpriteTarget>();
        if (own != null)
        {
            return own;
        }

        var sr = obj.GetComponent<SpriteRenderer>();
        return sr == null ? null : new SpriteRendererTarget(sr);
    }
}
