/*
 * Describes an animation as data: a list of tracks, a time-sorted list of events, a length and a
 * loop flag. The typed methods such as Position, Alpha and Float turn tuples or curves into a
 * track and pass it to Track, while the Event overloads go through AddEvent, which checks the time
 * and keeps the order. Each of these changes this same clip and returns it, so a chain builds one
 * object, not copies. Nothing here plays the clip; SceneObjects are touched only by the tracks.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Animation;

/// <summary>
/// A clip written in code: a length, a loop flag, tracks of keys on the animated object or its
/// children, and events at set times. The clip is its own builder:
/// <code>AnimationClip.Create("Open", 0.5f).Scale("", (0, new(0.8f, 0.8f)), (0.5f, Vector2.One)).Alpha("Panel", (0, 0), (0.3f, 1)).Event(0.25f, "OnOpened")</code>
/// Keys are linear unless a <see cref="TrackInterpolation"/> is given; active and sprite keys always step.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>
    /// Exposed through Tracks as a live view, so tracks added later show up in a list already
    /// handed out.
    /// </summary>
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        // Written as a negated test so that NaN, which fails every comparison, is rejected along
        // with negative lengths; infinity passes the first test and needs its own.
        if (!(length >= 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a length of zero or more seconds, got {length}");
        }

        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>Looping clips wrap back to the start; others hold their last pose. A clip of length 0 never loops.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Sorted by time; events at one time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Bumped when tracks change, so animators bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// Test this rather than Loop when wrapping time: Loop can be true on a clip of length 0, where
    /// there is no span to wrap over.
    /// </summary>
    internal bool Loops => Loop && Length > 0f;

    public static AnimationClip Create(string name, float length, bool loop = false) => new(name, length, loop);

    public AnimationClip Looping(bool loop = true)
    {
        // Version stays as it is, because looping changes neither the tracks nor the objects they
        // bind to.
        Loop = loop;
        return this;
    }

    public AnimationClip Track(AnimationTrack track)
    {
        _tracks.Add(track);
        // All the track-adding methods end up here, so this one increment covers them; a track
        // added to the list by another route would leave Version stale.
        Version++;
        return this;
    }

    public AnimationClip Position(string path, params (float Time, Vector2 Value)[] keys) => Position(path, TrackInterpolation.Linear, keys);

    public AnimationClip Position(string path, TrackInterpolation interpolation, params (float Time, Vector2 Value)[] keys) =>
        Track(new PositionTrack(path, interpolation, Keys(keys)));

    public AnimationClip Scale(string path, params (float Time, Vector2 Value)[] keys) => Scale(path, TrackInterpolation.Linear, keys);

    public AnimationClip Scale(string path, TrackInterpolation interpolation, params (float Time, Vector2 Value)[] keys) =>
        Track(new ScaleTrack(path, interpolation, Keys(keys)));

    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) => Rotation(path, TrackInterpolation.Linear, keys);

    public AnimationClip Rotation(string path, TrackInterpolation interpolation, params (float Time, float Degrees)[] keys) =>
        Track(new RotationTrack(path, interpolation, Keys(keys)));

    /// <summary>
    /// Takes no interpolation, since the curve's own tangents shape the motion between keys.
    /// </summary>
    public AnimationClip Rotation(string path, AnimationCurve degrees) => Track(new RotationTrack(path, degrees));

    public AnimationClip Color(string path, params (float Time, Color Value)[] keys) => Color(path, TrackInterpolation.Linear, keys);

    public AnimationClip Color(string path, TrackInterpolation interpolation, params (float Time, Color Value)[] keys) =>
        Track(new ColorTrack(path, interpolation, Keys(keys)));

    public AnimationClip Alpha(string path, params (float Time, float Alpha)[] keys) => Alpha(path, TrackInterpolation.Linear, keys);

    public AnimationClip Alpha(string path, TrackInterpolation interpolation, params (float Time, float Alpha)[] keys) =>
        Track(new AlphaTrack(path, interpolation, Keys(keys)));

    public AnimationClip Alpha(string path, AnimationCurve alpha) => Track(new AlphaTrack(path, alpha));

    /// <summary>
    /// Takes no interpolation either, as ActiveTrack fixes it to Step.
    /// </summary>
    public AnimationClip Active(string path, params (float Time, bool Active)[] keys) => Track(new ActiveTrack(path, Keys(keys)));

    public AnimationClip Sprite(string path, params (float Time, Sprite? Sprite)[] keys) => Track(new SpriteTrack(path, Keys(keys)));

    /// <summary>Frame animation: <paramref name="frames"/> one after another, <paramref name="frameTime"/> seconds each, from <paramref name="start"/>.</summary>
    public AnimationClip SpriteFrames(string path, float frameTime, IReadOnlyList<Sprite> frames, float start = 0f)
    {
        var keys = new (float, Sprite?)[frames.Count];
        for (var i = 0; i < frames.Count; i++)
        {
            // Each time is worked out from the index rather than by adding up, so rounding errors
            // do not build up. With start 0.5 and frameTime 0.1, three frames get keys at 0.5, 0.6
            // and 0.7. No key marks the end of the last frame, so the clip's length decides how
            // long it shows: 0.8 here gives it a full 0.1 seconds. An empty frame list still adds
            // a track, with no keys.
            keys[i] = (start + i * frameTime, frames[i]);
        }

        return Sprite(path, keys);
    }

    public AnimationClip Fill(string path, params (float Time, float Amount)[] keys) => Fill(path, TrackInterpolation.Linear, keys);

    public AnimationClip Fill(string path, TrackInterpolation interpolation, params (float Time, float Amount)[] keys) =>
        Track(new FillTrack(path, interpolation, Keys(keys)));

    public AnimationClip Fill(string path, AnimationCurve amount) => Track(new FillTrack(path, amount));

    /// <summary>Any float of the object at <paramref name="path"/>, through <paramref name="setter"/>.</summary>
    public AnimationClip Float(string path, Action<SceneObject, float> setter, params (float Time, float Value)[] keys)
    {
        // ForObject turns the setter into the pair FloatTrack needs: one delegate to find the
        // target and one to write the value to it.
        var (bind, set) = FloatTrack.ForObject(setter);
        return Track(new FloatTrack(path, bind, set, TrackInterpolation.Linear, Keys(keys)));
    }

    public AnimationClip Float(string path, Action<SceneObject, float> setter, AnimationCurve curve)
    {
        var (bind, set) = FloatTrack.ForObject(setter);
        return Track(new FloatTrack(path, bind, set, curve));
    }

    /// <summary>Any float of a <typeparamref name="T"/> component of the object at <paramref name="path"/>.</summary>
    public AnimationClip Float<T>(string path, Action<T, float> setter, params (float Time, float Value)[] keys)
        where T : class
    {
        // Same pairing as for an object, but the target is a component of type T.
        var (bind, set) = FloatTrack.ForComponent(setter);
        return Track(new FloatTrack(path, bind, set, TrackInterpolation.Linear, Keys(keys)));
    }

    public AnimationClip Float<T>(string path, Action<T, float> setter, AnimationCurve curve)
        where T : class
    {
        var (bind, set) = FloatTrack.ForComponent(setter);
        return Track(new FloatTrack(path, bind, set, curve));
    }

    public AnimationClip Event(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    /// <summary>
    /// Parameter records which of the argument fields is filled in, here the string one.
    /// </summary>
    public AnimationClip Event(float time, string functionName, string argument) =>
        AddEvent(new AnimationEvent(time, functionName) { Parameter = AnimationEventParameter.String, StringParameter = argument });

    public AnimationClip Event(float time, string functionName, float argument) =>
        AddEvent(new AnimationEvent(time, functionName) { Parameter = AnimationEventParameter.Float, FloatParameter = argument });

    public AnimationClip Event(float time, string functionName, int argument) =>
        AddEvent(new AnimationEvent(time, functionName) { Parameter = AnimationEventParameter.Int, IntParameter = argument });

    public AnimationClip AddEvent(AnimationEvent e)
    {
        // Both ends are allowed, so an event may sit exactly at Length. The negated form also
        // rejects a NaN time, which would otherwise break the sort order. Length has no setter, so
        // an event accepted once stays in range for this clip.
        if (!(e.Time >= 0f && e.Time <= Length))
        {
            throw new ArgumentOutOfRangeException(nameof(e), $"Event {e.FunctionName} of clip '{Name}' is at {e.Time}s, outside 0..{Length}s");
        }

        var i = _events.Count;
        // Walks back from the end past strictly later events only, which puts a new event after
        // those with an equal time. With events at 0.1, 0.5 and 0.5, one at 0.5 goes in at index 3
        // and one at 0.3 at index 1.
        while (i > 0 && _events[i - 1].Time > e.Time)
        {
            i--;
        }

        _events.Insert(i, e);
        return this;
    }

    public override string ToString() => $"AnimationClip '{Name}' ({Length}s{(Loop ? ", loop" : "")})";

    /// <summary>
    /// Select is lazy: the TrackKeys are made when the track enumerates the sequence, and in the
    /// order given, with no sorting here.
    /// </summary>
    private static IEnumerable<TrackKey<T>> Keys<T>((float Time, T Value)[] keys) => keys.Select(k => new TrackKey<T>(k.Time, k.Value));
}
