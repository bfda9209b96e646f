using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Audio.Dev;

/// <summary>The developer audio screen's start (a fresh sound table, the stored volumes) and what its buttons do.</summary>
internal sealed class AudioDevSetup : Component
{
    private static int _musicStep = VolumeSteps.DEFAULT_STEP;
    private static int _soundsStep = VolumeSteps.DEFAULT_STEP;

    public static int MusicStep => _musicStep;

    public static int SoundsStep => _soundsStep;

    protected override void Start()
    {
        SoundsManager.Initialize();
        LoadSequence.RunIfNotLoaded();
        _musicStep = AudioVolumes.ApplyMusicStep(PlayerPrefsController.MusicVolume);
        _soundsStep = AudioVolumes.ApplySoundsStep(PlayerPrefsController.SoundsVolume);
        MusicManager.SetSceneMusic(Thimblecup.Frame.Transition.SceneTransitionManager.SCENE_MAIN_MENU);
    }

    /// <summary>Plays a track on its layer: a place's ambiance, the win or lose tune once, or a music loop.</summary>
    public static void Play(EMusicName name)
    {
        switch (name)
        {
            case EMusicName.Farm or EMusicName.Lake or EMusicName.Forest or EMusicName.Swamp:
                MusicManager.SetMusic(MusicManager.CurrentMusic, MusicManager.GetAmbiance(name), true);
                break;
            case EMusicName.FightWin or EMusicName.FightLose:
                MusicManager.StartFightEndMusic(name == EMusicName.FightWin);
                break;
            default:
                MusicManager.SetMusic(MusicManager.GetMusic(name), MusicManager.CurrentAmbiance, true);
                break;
        }
    }

    /// <summary>Fades both layers out, as leaving for a scene with other music and ambiance does.</summary>
    public static void FadeOutBoth()
    {
        MusicManager.FadeOut("");
        MusicManager.SetMusic(MusicData.Empty, MusicData.Empty, false);
    }

    public static void Step(bool music, int by)
    {
        if (music)
        {
            _musicStep = AudioVolumes.ApplyMusicStep(_musicStep + by);
        }
        else
        {
            _soundsStep = AudioVolumes.ApplySoundsStep(_soundsStep + by);
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _musicStep = VolumeSteps.DEFAULT_STEP;
        _soundsStep = VolumeSteps.DEFAULT_STEP;
    }
}
