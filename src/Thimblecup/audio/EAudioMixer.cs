/*
 * Lets callers of SoundsManager.PlaySound name a mixer; Sounds is the default.
 */
namespace Thimblecup.Audio;

public enum EAudioMixer
{
    Music = 0,
    Sounds = 1,
}
