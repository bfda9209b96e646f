namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>A damped feedback comb, one of the reverb's parallel echo lines.</summary>
internal sealed class CombFilter
{
    internal const float DENORMAL_FLOOR = 1e-20f;

    private readonly float[] _buffer;
    private int _index;
    private float _store;

    public CombFilter(int length) => _buffer = new float[Math.Max(1, length)];

    public int Length => _buffer.Length;

    public float Process(float x, float feedback, float damping)
    {
        var output = _buffer[_index];
        _store = (output * (1f - damping)) + (_store * damping);
        if (MathF.Abs(_store) < DENORMAL_FLOOR)
        {
            // Decayed to nothing: flush it, as tiny subnormal floats make every operation crawl.
            _store = 0f;
        }

        _buffer[_index] = x + (_store * feedback);
        if (++_index == _buffer.Length)
        {
            _index = 0;
        }
        return output;
    }
}
