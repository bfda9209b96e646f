/*
 * Checks how volume steps become decibels on the mixer's music and sounds groups. One test goes
 * through the stored preferences and ApplyStored, the other applies steps directly. Both read the
 * level back from AudioMixer, so they cover the whole path and not just the returned value.
 */
using Thimblecup.Audio;
using Thimblecup.Engine.Audio;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Audio;

public sealed class AudioVolumesTests : GameTestBase
{
    /// <summary>
    /// Null stores nothing and so shows the default level; 99 and -3 end at the levels of the
    /// highest and lowest step.
    /// </summary>
    [Theory]
    [InlineData(null, -8f)]
    [InlineData(0, -80f)]
    [InlineData(3, -3f)]
    [InlineData(99, 0f)]
    [InlineData(-3, -80f)]
    public void TheStoredSteps_AreAppliedToTheMixerAtStartUp_Clamped(int? stored, float expectedDb)
    {
        Prefs.Setup(DataDir);
        if (stored is { } step)
        {
            PlayerPrefsController.SetMusicVolume(step);
            PlayerPrefsController.SetSoundsVolume(step);
        }

        AudioVolumes.ApplyStored();

        Assert.True(AudioMixer.GetFloat(AudioVolumes.MUSIC_MIXER_PARAM, out var music));
        Assert.True(AudioMixer.GetFloat(AudioVolumes.SOUNDS_MIXER_PARAM, out var sounds));
        Assert.Equal(expectedDb, music);
        Assert.Equal(expectedDb, sounds);
    }

    [Theory]
    [InlineData(1, 1, -16f)]
    [InlineData(7, 4, 0f)]
    public void ApplyingAStep_SetsOnlyItsGroup_AndReturnsTheStepUsed(int step, int used, float expectedDb)
    {
        // Puts the sounds group at -80 dB first, so a music step that leaked into it would show
        // below.
        AudioVolumes.ApplySoundsStep(0);

        Assert.Equal(used, AudioVolumes.ApplyMusicStep(step));

        Assert.True(AudioMixer.GetFloat(AudioVolumes.MUSIC_MIXER_PARAM, out var music));
        Assert.True(AudioMixer.GetFloat(AudioVolumes.SOUNDS_MIXER_PARAM, out var sounds));
        Assert.Equal(expectedDb, music);
        Assert.Equal(-80f, sounds);
    }
}
