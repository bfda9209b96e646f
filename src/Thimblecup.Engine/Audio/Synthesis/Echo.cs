namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>A feedback delay: repeats every <see cref="DelaySeconds"/>, each <see cref="Feedback"/> as loud and a little darker.</summary>
public sealed class Echo
{
    private readonly float[] _buffer;
    private readonly OnePoleFilter _tone = new();
    private readonly int _sampleRate;
    private int _index;

    public Echo(float delaySeconds, float feedback, float mix, int sampleRate, float damping = 0.3f)
    {
        if (delaySeconds <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), "Echo delay must be positive");
        }

        _sampleRate = sampleRate;
        _buffer = new float[Math.Max(1, (int)MathF.Round(delaySeconds * sampleRate))];
        DelaySeconds = _buffer.Length / (float)sampleRate;
        Feedback = Math.Clamp(feedback, 0f, 0.95f);
        Mix = mix;
        Damping = Math.Clamp(damping, 0f, 1f);
    }

    public float DelaySeconds { get; }

    public float Feedback { get; }

    public float Mix { get; }

    /// <summary>0 keeps repeats bright; 1 makes each one much duller.</summary>
    public float Damping { get; }

    /// <summary>The input plus its echoes.</summary>
    public float Process(float x)
    {
        var delayed = _buffer[_index];
        var cutoff = 18000f * MathF.Pow(0.06f, Damping);
        _buffer[_index] = x + (Feedback * _tone.Process(delayed, cutoff, _sampleRate));
        if (++_index == _buffer.Length)
        {
            _index = 0;
        }
        return x + (Mix * delayed);
    }
}
