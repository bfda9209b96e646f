namespace Thimblecup.Engine.Audio.Sequencing;

/// <summary>A note of a pattern: the step it starts on, how many steps it is held, its MIDI note and velocity (0 to 1).</summary>
public readonly record struct PatternNote(int Step, int Length, int Midi, float Velocity);
