namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>A Schroeder allpass: smears the comb echoes into a dense tail without colouring it.</summary>
internal sealed class AllpassFilter
{
    private const float GAIN = 0.5f;

    private readonly float[] _buffer;
    private int _index;

    public AllpassFilter(int length) => _buffer = new float[Math.Max(1, length)];

    public float Process(float x)
    {
        var delayed = _buffer[_index];
        var stored = x + (delayed * GAIN);
        _buffer[_index] = MathF.Abs(stored) < CombFilter.DENORMAL_FLOOR ? 0f : stored;
        if (++_index == _buffer.Length)
        {
            _index = 0;
        }
        return delayed - x;
    }
}
