namespace Thimblecup.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A pulse wave; its duty cycle is the oscillator's pulse width (0.5 is square).</summary>
    Square,
    Saw,
}
