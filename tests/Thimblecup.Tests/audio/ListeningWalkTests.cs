/*
 * Records the mixed output of a real scene change and measures it, instead of asking the managers
 * for their volumes. The clips are rendered first, then the map plays, the capture scene loads and
 * the recording stops. The samples are cut into windows whose loudness shows sound at both ends
 * and a dip between them.
 */
using Thimblecup.Audio;
using Thimblecup.Audio.Content;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Audio.Synthesis;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame;
using Thimblecup.Frame.Transition;
using Thimblecup.Tests.Scenes;
using Thimblecup.World.Map;
using Thimblecup.World.Map.Content;

namespace Thimblecup.Tests.Audio;

/// <summary>Listens to the mix itself, through the silent device, on a walk from the map into a lake capture.</summary>
public sealed class ListeningWalkTests : SceneTestBase
{
    [Fact]
    public async Task FromTheMapIntoALakeCapture_TheMixIsHeard_FadesAcrossTheCover_AndNeverClips()
    {
        await AudioContent.Default.RenderInBackground();
        OpenAndStep(SceneTransitionManager.SCENE_MAP);
        Host.StepFrames(120);
        // Recording starts after two seconds of map, so the opening fade-in stays out of the
        // reference level; the next 60 frames supply that first second.
        Platform.SilentAudio.Capturing = true;
        Host.StepFrames(60);

        GlobalData.SetDestination(DestinationsContent.Default.Get(EDestinationName.Lake));
        SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_CAPTURE);
        Host.StepUntil(() => !SceneTransitionManager.IsLoading);
        Host.StepFrames(120);
        Platform.SilentAudio.Capturing = false;

        var captured = Platform.SilentAudio.Captured;
        var left = new float[captured.Count / 2];
        // Samples of the two channels alternate, so the even indexes give the left one.
        for (var i = 0; i < left.Length; i++)
        {
            left[i] = captured[i * 2];
        }

        var rate = Platform.SilentAudio.SampleRate;
        // Quarter-second windows are short enough for the dip under the cover to show, which an
        // average over the whole walk would hide.
        var windows = Enumerable.Range(0, left.Length / (rate / 4)).Select(w => AudioMixer.LinearToDb(Synth.Rms(left.AsSpan(w * rate / 4, rate / 4)))).ToList();
        var first = AudioMixer.LinearToDb(Synth.Rms(left.AsSpan(0, rate)));
        var last = AudioMixer.LinearToDb(Synth.Rms(left.AsSpan(left.Length - rate, rate)));
        Assert.True(first > -40f, $"the map is silent: {first:0.0} dB");
        Assert.True(last > -40f, $"the capture is silent: {last:0.0} dB");
        Assert.True(windows.Min() < first - 6f, $"no fade across the cover: quietest {windows.Min():0.0} dB against {first:0.0} dB");
        Assert.True(Synth.Peak(left) < 0.99f, "the mix clips");
        Assert.Equal(EMusicName.Lake, MusicManager.CurrentAmbiance.Name);
        Assert.Equal(EMusicName.Capture, MusicManager.CurrentMusic.Name);
        Assert.Equal(0, CountLogged(LogLevel.Warning, "No sound named"));
    }
}
