/*
 * Gathers animation keys for the parts of a bug rig and turns them into one AnimationClip. The
 * chained methods append to lists held by the builder, in whatever order the caller likes, and
 * skip a null path, so a motion can be applied to a rig that lacks the part. Build walks the rig's
 * channels and passes the collected keys through Finish, which sorts them, merges time repeats or
 * falls back to rest. Sprite keys bypass that step and reach the clip as given. Rotation, position
 * or scale keys for a path without a matching rig channel are dropped silently.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Collects keys per animated channel and makes a clip in which every channel of the rig has a track:
/// channels a motion leaves alone hold their rest value, so changing state never leaves a part where
/// the last state put it (the animator does not blend).
/// </summary>
internal sealed class MotionClipBuilder
{
    private readonly BugMotionRig _rig;
    /// <summary>
    /// Keys are grouped by node path, matched by exact case. Stored values are absolute: Move has
    /// already added the rest position to what goes into _position.
    /// </summary>
    private readonly Dictionary<string, List<(float, float)>> _rotation = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(float, Vector2)>> _position = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(float, Vector2)>> _scale = new(StringComparer.Ordinal);
    /// <summary>
    /// A list instead of a map, so two Sprite calls on one path stay two separate clip.Sprite
    /// calls, in call order, with no sorting or merging here.
    /// </summary>
    private readonly List<(string Path, (float, Sprite?)[] Keys)> _sprites = new();

    public MotionClipBuilder(BugMotionRig rig, float length)
    {
        _rig = rig;
        Length = length;
    }

    /// <summary>
    /// Also the default end of a Wave and the second key of a held channel. Keys later than this
    /// are not trimmed here.
    /// </summary>
    public float Length { get; }

    public MotionClipBuilder Rotate(string? path, params (float Time, float Degrees)[] keys)
    {
        if (path != null)
        {
            Keys(_rotation, path).AddRange(keys);
        }

        return this;
    }

    /// <summary>Offsets from the channel's rest position.</summary>
    public MotionClipBuilder Move(string? path, params (float Time, Vector2 Offset)[] keys)
    {
        if (path != null)
        {
            // Adding the rest position now puts these keys in the same terms as the fallback in
            // Finish, so an offset of zero means the part's normal place.
            var rest = _rig.RestPosition(path);
            Keys(_position, path).AddRange(keys.Select(k => (k.Time, rest + k.Offset)));
        }

        return this;
    }

    /// <summary>
    /// Takes absolute factors, not changes: (1, 1) is the resting size.
    /// </summary>
    public MotionClipBuilder Scale(string? path, params (float Time, Vector2 Scale)[] keys)
    {
        if (path != null)
        {
            Keys(_scale, path).AddRange(keys);
        }

        return this;
    }

    public MotionClipBuilder Sprite(string? path, params (float Time, Sprite? Sprite)[] keys)
    {
        if (path != null)
        {
            _sprites.Add((path, keys));
        }

        return this;
    }

    /// <summary>A loop-safe wave: <paramref name="cycles"/> whole cycles over the clip, sampled smoothly.</summary>
    public MotionClipBuilder Wave(string? path, float amplitude, int cycles, float phase = 0f, float offset = 0f, float from = 0f, float to = -1f)
    {
        if (path == null)
        {
            return this;
        }

        // A negative end stands for the end of the clip, which is how the default of -1 works.
        var end = to < 0f ? Length : to;
        var keys = new List<(float, float)>();
        // Eight samples per cycle, with a floor of four: two cycles give 16 steps and 17 keys,
        // because the loop includes both ends.
        var steps = Math.Max(4, cycles * 8);
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // Phase counts in turns, not radians, so 0.25 starts at the crest. A whole number of
            // cycles brings the sine back to its starting value on the last key.
            keys.Add((from + (end - from) * t, offset + amplitude * MathF.Sin((t * cycles + phase) * MathF.Tau)));
        }

        Keys(_rotation, path).AddRange(keys);
        return this;
    }

    /// <summary>A quick flutter between ±<paramref name="amplitude"/> every <paramref name="step"/> seconds, from rest to rest.</summary>
    public MotionClipBuilder Buzz(string? path, float amplitude, float from, float to, float step = 0.05f, float offset = 0f)
    {
        if (path == null)
        {
            return this;
        }

        var keys = Keys(_rotation, path);
        // The outer keys are 0 rather than the offset, which shifts only the strokes between them.
        keys.Add((from, 0f));
        var sign = 1f;
        // Stopping half a step early keeps rounding in t from placing a stroke almost on the
        // closing key. From 0 to 0.2 with step 0.05, strokes fall at 0.05, 0.1 and 0.15. The step
        // must be above zero, since nothing else advances t.
        for (var t = from + step; t < to - step * 0.5f; t += step)
        {
            keys.Add((t, offset + sign * amplitude));
            sign = -sign;
        }

        keys.Add((to, 0f));
        return this;
    }

    public AnimationClip Build(string name, bool loop)
    {
        var clip = new AnimationClip(name, Length, loop);
        foreach (var channel in _rig.Channels)
        {
            switch (channel.Kind)
            {
                case EMotionChannel.Rotation:
                    clip.Rotation(channel.Path, TrackInterpolation.Smooth, Finish(_rotation, channel.Path, 0f));
                    break;
                case EMotionChannel.Position:
                    clip.Position(channel.Path, TrackInterpolation.Smooth, Finish(_position, channel.Path, channel.Rest));
                    break;
                case EMotionChannel.Scale:
                    clip.Scale(channel.Path, TrackInterpolation.Smooth, Finish(_scale, channel.Path, Vector2.One));
                    break;
            }
        }

        foreach (var (path, keys) in _sprites)
        {
            clip.Sprite(path, keys);
        }

        return clip;
    }

    /// <summary>
    /// Hands back the stored list itself, so whatever the caller appends is kept.
    /// </summary>
    private static List<(float, T)> Keys<T>(Dictionary<string, List<(float, T)>> map, string path)
    {
        if (!map.TryGetValue(path, out var list))
        {
            list = new List<(float, T)>();
            map[path] = list;
        }

        return list;
    }

    /// <summary>
    /// A channel without keys gets two equal ones that hold rest across the clip; an empty list
    /// arises when a method is called with no keys. Supplied keys are not extended to the clip's
    /// ends.
    /// </summary>
    private (float, T)[] Finish<T>(Dictionary<string, List<(float, T)>> map, string path, T rest)
    {
        if (!map.TryGetValue(path, out var list) || list.Count == 0)
        {
            return [(0f, rest), (Length, rest)];
        }

        // Keys may come from several calls; sort them and drop exact time repeats (the later one wins).
        var sorted = list.Select((k, i) => (k, i)).OrderBy(x => x.k.Item1).ThenBy(x => x.i).Select(x => x.k).ToList();
        var result = new List<(float, T)>();
        foreach (var k in sorted)
        {
            // Times closer than 0.0001 count as one moment. A Rotate key of 12 at 0.4 followed by
            // a Buzz starting at 0.4 leaves only the Buzz's 0 there.
            if (result.Count > 0 && MathF.Abs(result[^1].Item1 - k.Item1) < 1e-4f)
            {
                result[^1] = k;
            }
            else
            {
                result.Add(k);
            }
        }

        return [.. result];
    }
}
