namespace Thimblecup.Engine.Audio.Sequencing;

/// <summary>Example music loops made with the sequencer.</summary>
public static class MusicLibrary
{
    /// <summary>A sunny four-bar garden tune (C, Am, F, G) at 100 bpm: bass, arpeggio, pad, mallet melody, light drums.</summary>
    public static AudioClip Garden(int sampleRate = 48000) =>
        new Sequencer(100f) { Swing = 0.08f }
            .Track(Instrument.Bass(),
                "C2 - . C2 . . G2 . C2 - . . G1 . . . | A1 - . A1 . . E2 . A1 - . . E2 . . . | " +
                "F1 - . F1 . . C2 . F1 - . . C2 . . . | G1 - . G1 . . D2 . G1 - . . B1 . D2 .", volume: 0.9f)
            .Track(Instrument.Pluck(),
                "C4 . G4 . E4 . G4 . C5 . G4 . E4 . G4 . | A3 . E4 . C4 . E4 . A4 . E4 . C4 . E4 . | " +
                "F3 . C4 . A3 . C4 . F4 . C4 . A3 . C4 . | G3 . D4 . B3 . D4 . G4 . D4 . B3 . D4 .",
                volume: 0.55f, pan: -0.35f, reverb: 0.3f)
            .Track(Instrument.Pad(),
                "C4+E4+G4 - - - - - - - - - - - - - - - | A3+C4+E4 - - - - - - - - - - - - - - - | " +
                "F3+A3+C4 - - - - - - - - - - - - - - - | G3+B3+D4 - - - - - - - - - - - - - - -",
                volume: 0.8f, pan: 0.3f, reverb: 0.5f, gate: 0.95f)
            .Track(Instrument.Marimba(),
                "E5 - . G5 . . E5 . D5 - . C5 . . . . | C5 - . E5 . . A5 . G5 - - - . . . . | " +
                "A5 - . G5 . . F5 . E5 - . C5 . . . . | D5 - . E5 . . F5 . D5 - - - G4 . . .",
                volume: 0.6f, pan: 0.1f, reverb: 0.35f)
            .Track(Instrument.Kick(), "X . . . . . . . x . . x . . . .", volume: 0.8f)
            .Track(Instrument.Snare(), ". . . . x . . . . . . . x . . x~", volume: 0.55f, reverb: 0.2f)
            .Track(Instrument.HiHat(), "x . x . X . x . x . x . X . x x~", volume: 0.7f, pan: 0.2f)
            .Render(4, "garden loop", sampleRate);
}
