/*
 * Builds the audio set-up that the derived tests share: short sine clips held in memory, wrapped
 * as tracks or sounds and handed to both managers. StartManagers has to run before Managers,
 * Sounds or Music is read, as they hold null until then. Tests then move the clock with
 * StepSeconds and read the results from the managers.
 */
using Thimblecup.Audio;
using Thimblecup.Audio.Clips;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;

namespace Thimblecup.Tests.Audio;

/// <summary>A run with a sound and a music manager carrying small tables of plain test clips (ready at once).</summary>
public abstract class AudioTestBase : GameTestBase
{
    protected const int RATE = 48000;

    protected SceneObject Managers { get; private set; } = null!;

    protected SoundsManager Sounds { get; private set; } = null!;

    protected MusicManager Music { get; private set; } = null!;

    /// <summary>A quiet, non-silent clip of <paramref name="seconds"/>.</summary>
    protected static ClipSlot Clip(string key, float seconds)
    {
        // Half a second gives 24000 mono samples; a fraction of a sample is cut off.
        var samples = new float[(int)(seconds * RATE)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.1f * MathF.Sin(i * 0.05f);
        }

        return new ClipSlot(key, AudioClip.FromSamples(key, samples, 1, RATE));
    }

    protected static MusicData Track(EMusicName name, float volume = 0.8f, bool loop = true) => new(name, Clip(name.ToString(), 2f), volume, loop);

    protected void StartManagers(IEnumerable<SoundData> sounds, float fadeTime = 1f, float fadeTimeFight = 1f, IEnumerable<MusicData>? musics = null,
        IEnumerable<MusicData>? ambiances = null)
    {
        Managers = new SceneObject("Audio managers");
        Sounds = Managers.AddComponent<SoundsManager>();
        Sounds.Configure(sounds, 0.9f, 1.1f);
        Music = Managers.AddComponent<MusicManager>();
        Music.Configure(
            musics ?? [Track(EMusicName.Menu), Track(EMusicName.Map), Track(EMusicName.Capture), Track(EMusicName.Fight), Track(EMusicName.FightBoss),
                Track(EMusicName.FightWin, 0.9f, false), Track(EMusicName.FightLose, 0.7f, false), Track(EMusicName.Ending)],
            ambiances ?? [Track(EMusicName.Farm, 0.5f), Track(EMusicName.Lake, 0.55f), Track(EMusicName.Forest), Track(EMusicName.Swamp)],
            fadeTime, fadeTimeFight);
        // The step comes after both Configure calls and before Initialize, without which PlaySound
        // finds no name in the tables.
        Host.Step();
        SoundsManager.Initialize();
    }

    /// <summary>
    /// Rounds to whole frames at sixty a second, so 2.15 becomes 129 frames.
    /// </summary>
    protected void StepSeconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds * 60f));
}
