namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>Waveshapers: warmth, grit and crunch for buzzers, basses and retro effects.</summary>
public static class Distortion
{
    /// <summary>Tape-like saturation; ±1 stays ±1, more <paramref name="drive"/> squares the wave off.</summary>
    public static float SoftClip(float x, float drive)
    {
        if (drive <= 0.01f)
        {
            return x;
        }

        return MathF.Tanh(x * drive) / MathF.Tanh(drive);
    }

    public static float HardClip(float x, float limit = 1f) => Math.Clamp(x, -limit, limit);

    /// <summary>Wave folding: loud parts fold back, adding bright, hollow overtones.</summary>
    public static float Fold(float x, float drive) => MathF.Sin(x * MathF.Max(0f, drive) * MathF.PI * 0.5f);

    /// <summary>Quantises to <paramref name="bits"/> bits, the sound of old consoles.</summary>
    public static float Crush(float x, int bits)
    {
        var levels = (1 << Math.Clamp(bits, 1, 24)) / 2f;
        return MathF.Round(x * levels) / levels;
    }
}
