/*
 * Selects a filter's frequency response.
 */
namespace Thimblecup.Engine.Audio.Synthesis;

public enum FilterMode
{
    /// <summary>
    /// Zero, so an unset field means low-pass.
    /// </summary>
    LowPass,
    HighPass,
    BandPass,
    Notch,
}
