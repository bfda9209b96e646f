/*
 * Rewrites one label on every update from the current state of MusicManager, AudioDevSetup and
 * SoundsManager, so fades and volume steps can be watched as they happen. It only reads that
 * state, and Wire must supply the label first.
 */
using System.Globalization;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Audio.Dev;

/// <summary>Shows both layers (track, volume, fade left) and the volume steps on the developer audio screen.</summary>
internal sealed class AudioDevStatus : Component
{
    private Label? _label;

    public void Wire(Label label) => _label = label;

    protected override void Update()
    {
        // The component is added before Wire is called, so an update without a label does nothing.
        if (_label == null)
        {
            return;
        }

        // The invariant culture keeps a point as the decimal mark whatever the system's language.
        _label.Text = string.Create(CultureInfo.InvariantCulture,
            $"Music: <b>{MusicManager.CurrentMusic.Name}</b>  volume {MusicManager.MusicVolume:0.00}  fade {MusicManager.MusicFadeTimer:0.00} s  {(MusicManager.IsMusicPlaying ? "playing" : "stopped")}\n" +
            $"Ambiance: <b>{MusicManager.CurrentAmbiance.Name}</b>  volume {MusicManager.AmbianceVolume:0.00}  fade {MusicManager.AmbianceFadeTimer:0.00} s  {(MusicManager.IsAmbiancePlaying ? "playing" : "stopped")}\n" +
            $"Music step {AudioDevSetup.MusicStep} ({VolumeSteps.ToDecibels(AudioDevSetup.MusicStep):0} dB)   Sounds step {AudioDevSetup.SoundsStep} ({VolumeSteps.ToDecibels(AudioDevSetup.SoundsStep):0} dB)   " +
            $"sound sources {SoundsManager.Pool.Count}");
    }
}
