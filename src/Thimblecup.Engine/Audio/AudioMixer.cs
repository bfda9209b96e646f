using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Audio;

/// <summary>
/// The engine's software mixer and the clock of every sound: voices read their clips at their
/// own positions (resampled for pitch and sample rate), are scaled by volume, pan and group, summed
/// and limited. A voice's position only moves when the mixer renders, so with or without a sound
/// card every clip keeps its length. Groups: Master, with Music and Sounds under it; exposed
/// parameters "MasterVolume", "MusicVolume" and "SoundsVolume" in decibels.
/// </summary>
public static class AudioMixer
{
    public const float SILENT_DB = -80f;
    public const float MAX_DB = 20f;
    public const int MAX_VOICES = 64;
    public const int DEFAULT_SAMPLE_RATE = 48000;

    // Volume and pan changes glide over this many frames instead of stepping (a step clicks).
    private const int GAIN_RAMP_FRAMES = 128;

    // Stops, pauses and seeks fade over this long rather than cutting mid-wave.
    private const float FADE_SECONDS = 0.005f;

    // A clip counts as ended when less than this remains; keeps length arithmetic exact.
    private const double END_EPSILON = 1e-6;

    private const float LIMIT_CEILING = 0.98f;
    private const float LIMIT_RELEASE_SECONDS = 0.08f;

    private static readonly MixerVoice[] _voices = new MixerVoice[MAX_VOICES];
    private static readonly AudioMixerGroup _master = new("Master", null);
    private static readonly AudioMixerGroup _music = new("Music", _master);
    private static readonly AudioMixerGroup _sounds = new("Sounds", _master);
    private static readonly AudioMixerGroup[] _groups = [_master, _music, _sounds];
    private static readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal)
    {
        ["MasterVolume"] = _master,
        ["MusicVolume"] = _music,
        ["SoundsVolume"] = _sounds,
    };

    private static int _sampleRate = DEFAULT_SAMPLE_RATE;
    private static long _order;
    private static float _limiterEnvelope;

    public static AudioMixerGroup Master => _master;

    public static AudioMixerGroup Music => _music;

    public static AudioMixerGroup Sounds => _sounds;

    public static IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>The output rate; the audio system sets it from the device each frame.</summary>
    public static int SampleRate
    {
        get => _sampleRate;
        set => _sampleRate = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Sample rate must be positive");
    }

    /// <summary>Frames mixed since the run began.</summary>
    public static long FramesRendered { get; private set; }

    /// <summary>Seconds of audio mixed since the run began: the clock sounds are timed by.</summary>
    public static double DspTime => FramesRendered / (double)_sampleRate;

    /// <summary>Voices currently sounding or paused (fading ones included).</summary>
    public static int ActiveVoices
    {
        get
        {
            var n = 0;
            foreach (ref readonly var v in _voices.AsSpan())
            {
                if (v.InUse)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public static AudioMixerGroup? FindGroup(string name) => Array.Find(_groups, g => g.Name == name);

    /// <summary>Sets an exposed parameter in decibels; false when no parameter has that name.</summary>
    public static bool SetFloat(string name, float db)
    {
        if (!_exposed.TryGetValue(name, out var group))
        {
            return false;
        }

        group.VolumeDb = db;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false when no parameter has that name.</summary>
    public static bool GetFloat(string name, out float db)
    {
        if (!_exposed.TryGetValue(name, out var group))
        {
            db = 0f;
            return false;
        }

        db = group.VolumeDb;
        return true;
    }

    /// <summary>Decibels to a linear factor; <see cref="SILENT_DB"/> and below give exactly 0.</summary>
    public static float DbToLinear(float db) => db <= SILENT_DB ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>A linear factor to decibels; 0 (and anything below the silent level) gives <see cref="SILENT_DB"/>.</summary>
    public static float LinearToDb(float linear) =>
        linear <= 0f || float.IsNaN(linear) ? SILENT_DB : MathF.Max(SILENT_DB, 20f * MathF.Log10(linear));

    /// <summary>
    /// Mixes <paramref name="frames"/> frames of every playing voice into <paramref name="interleavedStereo"/>
    /// (overwritten) and advances the voices by as much.
    /// </summary>
    public static void Render(Span<float> interleavedStereo, int frames)
    {
        if (frames < 0 || interleavedStereo.Length < frames * 2)
        {
            throw new ArgumentOutOfRangeException(nameof(frames), frames, $"{interleavedStereo.Length} samples cannot hold {frames} stereo frames");
        }

        var output = interleavedStereo[..(frames * 2)];
        output.Clear();
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.InUse && !v.Paused)
            {
                RenderVoice(ref v, output, frames);
            }
        }

        Limit(output);
        FramesRendered += frames;
    }

    /// <summary>Stops every voice (with the short fade).</summary>
    public static void StopAll()
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].InUse)
            {
                BeginStop(ref _voices[i]);
            }
        }
    }

    // ---- voices, for sources ----

    internal static VoiceHandle Start(AudioClip clip, AudioSource owner, bool main, float volumeScale, double position)
    {
        var index = FindSlot();
        ref var v = ref _voices[index];
        var generation = v.Generation + 1;
        v = default;
        v.InUse = true;
        v.Generation = generation;
        v.Order = ++_order;
        v.Clip = clip;
        v.Owner = owner;
        v.IsMain = main;
        v.VolumeScale = volumeScale;
        v.Position = Math.Clamp(position, 0, Math.Max(0, clip.Samples - 1));
        v.Group = _sounds;
        // A clip starts as authored; starting mid-clip fades in so it does not click.
        v.Fade = position > 0 ? 0f : 1f;
        v.FadeTarget = 1f;
        FollowOwner(ref v);
        return new VoiceHandle(index, generation);
    }

    /// <summary>True while the voice exists and still belongs to its source (playing or paused).</summary>
    internal static bool IsAlive(VoiceHandle h) => TryGet(h, out _);

    internal static bool IsSounding(VoiceHandle h) => TryGet(h, out var i) && !_voices[i].Paused && !_voices[i].Pausing;

    internal static double GetPosition(VoiceHandle h) => TryGet(h, out var i) ? _voices[i].Position : 0;

    internal static void Seek(VoiceHandle h, double position)
    {
        if (!TryGet(h, out var i))
        {
            return;
        }

        ref var v = ref _voices[i];
        v.Position = Math.Clamp(position, 0, Math.Max(0, v.Clip!.Samples - 1));
        v.Fade = 0f;
    }

    internal static void Stop(VoiceHandle h)
    {
        if (TryGet(h, out var i))
        {
            BeginStop(ref _voices[i]);
        }
    }

    internal static void StopOwned(AudioSource owner)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.InUse && v.Owner == owner)
            {
                BeginStop(ref v);
            }
        }
    }

    internal static void SetPausedOwned(AudioSource owner, bool paused)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (!v.InUse || v.Owner != owner)
            {
                continue;
            }

            if (paused)
            {
                v.Pausing = !v.Paused;
                v.FadeTarget = 0f;
            }
            else
            {
                v.Paused = false;
                v.Pausing = false;
                v.FadeTarget = 1f;
            }
        }
    }

    internal static bool AnySounding(AudioSource owner)
    {
        foreach (ref readonly var v in _voices.AsSpan())
        {
            if (v.InUse && v.Owner == owner && !v.Paused && !v.Pausing)
            {
                return true;
            }
        }

        return false;
    }

    private static bool TryGet(VoiceHandle h, out int index)
    {
        index = h.Index;
        if ((uint)index >= MAX_VOICES)
        {
            return false;
        }

        ref readonly var v = ref _voices[index];
        return v.InUse && v.Generation == h.Generation && !v.Stopping;
    }

    private static void BeginStop(ref MixerVoice v)
    {
        v.Owner = null;
        v.Stopping = true;
        v.FadeTarget = 0f;
        if (v.Paused)
        {
            Free(ref v);
        }
    }

    private static void Free(ref MixerVoice v)
    {
        v.InUse = false;
        v.Clip = null;
        v.Owner = null;
    }

    /// <summary>A free slot, or the one whose loss is least heard: a fading voice, the oldest one-shot, the oldest voice.</summary>
    private static int FindSlot()
    {
        int fading = -1, oneShot = -1, oldest = 0;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref readonly var v = ref _voices[i];
            if (!v.InUse)
            {
                return i;
            }

            if (v.Stopping && (fading < 0 || v.Order < _voices[fading].Order))
            {
                fading = i;
            }

            if (!v.IsMain && (oneShot < 0 || v.Order < _voices[oneShot].Order))
            {
                oneShot = i;
            }

            if (v.Order < _voices[oldest].Order)
            {
                oldest = i;
            }
        }

        return fading >= 0 ? fading : oneShot >= 0 ? oneShot : oldest;
    }

    private static void FollowOwner(ref MixerVoice v)
    {
        var o = v.Owner;
        if (o == null)
        {
            return;
        }

        v.Volume = o.Mute ? 0f : o.Volume * v.VolumeScale;
        v.Pitch = o.Pitch;
        v.Pan = o.PanStereo;
        v.Group = o.OutputGroup;
        v.Loop = v.IsMain && o.Loop;
    }

    private static void RenderVoice(ref MixerVoice v, Span<float> output, int frames)
    {
        FollowOwner(ref v);
        var clip = v.Clip!;
        var data = clip.RawData;
        var length = clip.Samples;
        var stereo = clip.Channels == 2;
        var step = v.Pitch * (double)clip.SampleRate / _sampleRate;
        var gain = v.Volume * (v.Group ?? _master).EffectiveVolume;
        var targetL = gain * MathF.Min(1f, 1f - v.Pan);
        var targetR = gain * MathF.Min(1f, 1f + v.Pan);
        if (!v.GainSet)
        {
            v.GainL = targetL;
            v.GainR = targetR;
            v.GainSet = true;
        }

        var ramp = Math.Min(frames, GAIN_RAMP_FRAMES);
        var gl = v.GainL;
        var gr = v.GainR;
        var dl = ramp > 0 ? (targetL - gl) / ramp : 0f;
        var dr = ramp > 0 ? (targetR - gr) / ramp : 0f;
        var fade = v.Fade;
        var fadeTarget = v.FadeTarget;
        var fadeStep = 1f / MathF.Max(1f, FADE_SECONDS * _sampleRate);
        var pos = v.Position;
        var loop = v.Loop && length > 0;
        if (fade <= 0f && fadeTarget <= 0f)
        {
            FinishFadeOut(ref v);
            return;
        }

        for (var f = 0; f < frames; f++)
        {
            if (pos >= length - END_EPSILON)
            {
                if (!loop)
                {
                    Free(ref v);
                    return;
                }

                // Wrap, keeping the fraction, so the loop is sample-accurate.
                pos %= length;
                if (pos >= length - END_EPSILON)
                {
                    pos = 0;
                }
            }

            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            var i1 = i0 + 1;
            if (i1 >= length)
            {
                i1 = loop ? 0 : -1;
            }

            float l, r;
            if (stereo)
            {
                var l0 = data[i0 * 2];
                var r0 = data[(i0 * 2) + 1];
                var l1 = i1 >= 0 ? data[i1 * 2] : 0f;
                var r1 = i1 >= 0 ? data[(i1 * 2) + 1] : 0f;
                l = l0 + ((l1 - l0) * frac);
                r = r0 + ((r1 - r0) * frac);
            }
            else
            {
                var s0 = data[i0];
                var s1 = i1 >= 0 ? data[i1] : 0f;
                l = r = s0 + ((s1 - s0) * frac);
            }

            if (f < ramp)
            {
                gl += dl;
                gr += dr;
            }

            if (fade != fadeTarget)
            {
                fade = fade < fadeTarget ? MathF.Min(fadeTarget, fade + fadeStep) : MathF.Max(fadeTarget, fade - fadeStep);
                if (fade <= 0f && fadeTarget <= 0f)
                {
                    v.Position = pos;
                    FinishFadeOut(ref v);
                    return;
                }
            }

            output[f * 2] += l * gl * fade;
            output[(f * 2) + 1] += r * gr * fade;
            pos += step;
        }

        v.Position = pos;
        v.GainL = targetL;
        v.GainR = targetR;
        v.Fade = fade;
        if (!loop && pos >= length - END_EPSILON)
        {
            Free(ref v);
        }
    }

    private static void FinishFadeOut(ref MixerVoice v)
    {
        v.Fade = 0f;
        if (v.Stopping)
        {
            Free(ref v);
        }
        else if (v.Pausing)
        {
            v.Pausing = false;
            v.Paused = true;
        }
    }

    /// <summary>A peak limiter with instant attack: the output never passes the ceiling, and quiet mixes pass untouched.</summary>
    private static void Limit(Span<float> output)
    {
        var release = MathF.Exp(-1f / (LIMIT_RELEASE_SECONDS * _sampleRate));
        var env = _limiterEnvelope;
        for (var i = 0; i + 1 < output.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            env = MathF.Max(peak, env * release);
            if (env > LIMIT_CEILING)
            {
                var g = LIMIT_CEILING / env;
                // Clamped too: rounding in the product may land a hair over.
                output[i] = Math.Clamp(output[i] * g, -LIMIT_CEILING, LIMIT_CEILING);
                output[i + 1] = Math.Clamp(output[i + 1] * g, -LIMIT_CEILING, LIMIT_CEILING);
            }
        }

        _limiterEnvelope = env;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        Array.Clear(_voices);
        foreach (var g in _groups)
        {
            g.VolumeDb = 0f;
        }

        _sampleRate = DEFAULT_SAMPLE_RATE;
        _order = 0;
        _limiterEnvelope = 0f;
        FramesRendered = 0;
    }
}
