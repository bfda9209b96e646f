namespace Thimblecup.Audio;

/// <summary>
/// The five volume steps the settings offer for music and sounds, as mixer levels in decibels. Stored steps
/// ("musicVolume", "soundsVolume") are clamped into range wherever they are read.
/// </summary>
public static class VolumeSteps
{
    public static readonly IReadOnlyList<float> Decibels = [-80f, -16f, -8f, -3f, 0f];

    public const int DEFAULT_STEP = 2;

    public static int Count => Decibels.Count;

    public static int Clamp(int step) => Math.Clamp(step, 0, Decibels.Count - 1);

    /// <summary>The mixer level of a stored step, clamped first.</summary>
    public static float ToDecibels(int step) => Decibels[Clamp(step)];
}
