namespace Thimblecup.Engine.Audio.Synthesis;

public enum NoiseColor
{
    /// <summary>Equal energy per hertz: hiss, sparks, hats.</summary>
    White,

    /// <summary>Equal energy per octave: wind, rain, whooshes.</summary>
    Pink,

    /// <summary>Falls 6 dB an octave: rumble, surf, distant wind.</summary>
    Brown,
}
