namespace Thimblecup.Engine.Audio.Sequencing;

/// <summary>One instrument playing one pattern in a <see cref="Sequencer"/>.</summary>
public sealed class SequencerTrack
{
    public SequencerTrack(Instrument instrument, Pattern pattern)
    {
        Instrument = instrument;
        Pattern = pattern;
    }

    public Instrument Instrument { get; }

    /// <summary>Repeats until the rendered bars are filled.</summary>
    public Pattern Pattern { get; }

    public float Volume { get; set; } = 1f;

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Pan { get; set; }

    /// <summary>How much goes to the sequencer's reverb (0 to 1).</summary>
    public float Reverb { get; set; }

    /// <summary>Semitones added to every note.</summary>
    public int Transpose { get; set; }

    /// <summary>The part of its steps a note is held for before its release (1 = legato).</summary>
    public float Gate { get; set; } = 0.85f;
}
