/*
 * Drives MusicManager through scene changes, fights, the outro and pauses, and checks which music
 * and ambiance it picks and how loud they are. SetSceneMusic chooses both layers, StartMusic or
 * FadeInMusic starts a music that waits, and the FadeOut calls lower them over time. Tests prepare
 * the destination or opponent before SetSceneMusic, because the choice is made in that call.
 * Volumes are read after a stepped time, with a tolerance for the frames around it.
 */
using Thimblecup.Audio;
using Thimblecup.Audio.Clips;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;
using Thimblecup.Frame;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.World.Map;
using Thimblecup.World.Tournament;

namespace Thimblecup.Tests.Audio;

public sealed class MusicManagerTests : AudioTestBase
{
    /// <summary>
    /// The destination stays named Lake whatever ambiance is passed, so a capture's layer is shown
    /// to come from the ambiance and not from the name.
    /// </summary>
    private static void GoTo(EMusicName ambiance) =>
        GlobalData.SetDestination(new DestinationDataObject(EDestinationName.Lake, "Somewhere", 0, [], ambiance: ambiance));

    /// <summary>
    /// Finds the first opponent of the wanted kind and loads a save pointing at it; First throws if
    /// the ladder has none.
    /// </summary>
    private static void FightAgainst(bool boss)
    {
        var index = TournamentManager.Opponents.Select((o, i) => (o, i)).First(p => p.o.IsBoss == boss).i;
        TournamentManager.LoadSave(new TournamentManagerSaveData { CurrentOpponentIndex = index });
    }

    /// <summary>
    /// Columns are scene, music, ambiance and whether the music plays without a further call. The
    /// destination is set to Forest for each row, yet only the capture expects it; the map, intro
    /// and outro keep Farm. An unknown scene name gives silence in both layers.
    /// </summary>
    public static TheoryData<string, EMusicName, EMusicName, bool> SceneTable => new()
    {
        { SceneTransitionManager.SCENE_MAIN_MENU, EMusicName.Menu, EMusicName.None, true },
        { SceneTransitionManager.SCENE_INTRO, EMusicName.None, EMusicName.Farm, false },
        { SceneTransitionManager.SCENE_MAP, EMusicName.Map, EMusicName.Farm, true },
        { SceneTransitionManager.SCENE_CAPTURE, EMusicName.Capture, EMusicName.Forest, true },
        { SceneTransitionManager.SCENE_FIGHT, EMusicName.Fight, EMusicName.None, false },
        { SceneTransitionManager.SCENE_OUTRO, EMusicName.Ending, EMusicName.Farm, false },
        { "Dev - Somewhere else", EMusicName.None, EMusicName.None, false },
    };

    [Theory]
    [MemberData(nameof(SceneTable))]
    public void EachScene_GetsItsLayers_AndOnlyTheOnesThatStartAtOncePlay(string scene, EMusicName music, EMusicName ambiance, bool musicPlays)
    {
        StartManagers([]);
        GoTo(EMusicName.Forest);
        FightAgainst(boss: false);

        MusicManager.SetSceneMusic(scene);
        Host.Step();

        Assert.Equal(music, MusicManager.CurrentMusic.Name);
        Assert.Equal(ambiance, MusicManager.CurrentAmbiance.Name);
        Assert.Equal(musicPlays, MusicManager.IsMusicPlaying);
        Assert.Equal(ambiance != EMusicName.None, MusicManager.IsAmbiancePlaying);
    }

    /// <summary>
    /// Map and capture share the Farm ambiance here. FadeOut is told the next scene, so it can
    /// leave a layer alone that goes on there: the volume stays at 0.5 and no fade timer runs.
    /// </summary>
    [Fact]
    public void FromTheMapToAFarmCapture_TheFarmGoesOnWithoutAFade()
    {
        StartManagers([]);
        GoTo(EMusicName.Farm);
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_MAP);
        StepSeconds(1.5f);

        MusicManager.FadeOut(SceneTransitionManager.SCENE_CAPTURE);
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_CAPTURE);
        Host.Step();

        Assert.Equal(0.5f, MusicManager.AmbianceVolume, 0.002f);
        Assert.Equal(0f, MusicManager.AmbianceFadeTimer);
    }

    [Fact]
    public void FromTheMapToALakeCapture_TheFarmFadesOut_AndTheLakeFadesInOverTheFadeTime()
    {
        StartManagers([]);
        GoTo(EMusicName.Lake);
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_MAP);
        // Longer than the one-second fade-in, so the farm stands at its full 0.5 before the fade
        // out begins.
        StepSeconds(1.5f);

        MusicManager.FadeOut(SceneTransitionManager.SCENE_CAPTURE);
        StepSeconds(0.5f);
        // Halfway through a one-second fade, 0.5 has dropped to 0.25; the tolerance covers a
        // couple of frames.
        Assert.Equal(0.25f, MusicManager.AmbianceVolume, 0.04f);
        StepSeconds(0.6f);
        Assert.Equal(0f, MusicManager.AmbianceVolume);

        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_CAPTURE);
        Assert.Equal(EMusicName.Lake, MusicManager.CurrentAmbiance.Name);
        StepSeconds(0.5f);
        // Half of the lake's own volume of 0.55, reached half a second into its fade-in.
        Assert.Equal(0.275f, MusicManager.AmbianceVolume, 0.04f);
        StepSeconds(0.6f);
        Assert.Equal(0.55f, MusicManager.AmbianceVolume, 0.002f);
    }

    [Fact]
    public void ABossFight_PicksTheBossMusic_SilentUntilStartMusic()
    {
        StartManagers([]);
        FightAgainst(boss: true);

        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_FIGHT);
        Host.Step();
        Assert.Equal(EMusicName.FightBoss, MusicManager.CurrentMusic.Name);
        Assert.False(MusicManager.IsMusicPlaying);

        // The fight music is chosen but silent until this call, after which it stands at full
        // volume within one frame, without a fade-in.
        MusicManager.StartMusic();
        Host.Step();
        Assert.True(MusicManager.IsMusicPlaying);
        Assert.Equal(0.8f, MusicManager.MusicVolume, 0.002f);
    }

    [Fact]
    public void TheWinTune_StartsOnce_PlaysOnce_AndCancelsTheFightFade()
    {
        StartManagers([]);
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_FIGHT);
        MusicManager.StartMusic();
        MusicManager.FadeOutFight();
        // Stops halfway through the one-second fight fade, so the win tune has a running fade to
        // cancel.
        StepSeconds(0.5f);

        MusicManager.StartFightEndMusic(true);
        StepSeconds(0.5f);
        var position = Managers.Transform.Find("Music source")!.SceneObject.GetComponent<Thimblecup.Engine.Audio.AudioSource>()!;
        var timeBefore = position.Time;
        // A second request for the tune already playing must not rewind it: the source's time has
        // to move on from the value just read.
        MusicManager.StartFightEndMusic(true);
        Host.Step();

        Assert.True(position.Time > timeBefore);
        Assert.False(position.Loop);
        Assert.Equal(0f, MusicManager.MusicFadeTimer);
        Assert.Equal(0.9f, MusicManager.MusicVolume, 0.002f);
        // With the half second before, this passes the end of the two-second clip, which does not
        // loop.
        StepSeconds(2f);
        Assert.False(MusicManager.IsMusicPlaying);
    }

    /// <summary>
    /// The volume is held until only the ordinary fade time of one second is left, then falls in a
    /// line. For a fight fade of 3 it holds until 2 s, so 2.5 s gives 0.8 * 0.5 = 0.4. A fight fade
    /// of 0.5 is shorter than the ramp and starts partway down it: after 0.05 s, 0.45 s is left and
    /// 0.8 * 0.45 = 0.36.
    /// </summary>
    [Theory]
    [InlineData(3f, 1.9f, 0.8f)]
    [InlineData(3f, 2.5f, 0.4f)]
    [InlineData(3f, 3.05f, 0f)]
    [InlineData(0.5f, 0.05f, 0.36f)]
    public void TheFightFade_HoldsThenRampsOverTheOrdinaryFadeTime(float fightFade, float after, float expected)
    {
        StartManagers([], fadeTime: 1f, fadeTimeFight: fightFade);
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_FIGHT);
        MusicManager.StartMusic();

        MusicManager.FadeOutFight();
        StepSeconds(after);

        Assert.Equal(expected, MusicManager.MusicVolume, 0.04f);
    }

    /// <summary>
    /// The fight fade follows scaled time, so at a time scale of 0 two seconds of frames leave the
    /// volume at 0.8. The fade of a scene change behaves the other way.
    /// </summary>
    [Fact]
    public void AFightFade_FreezesWhilePaused()
    {
        StartManagers([]);
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_FIGHT);
        MusicManager.StartMusic();
        Time.TimeScale = 0f;

        MusicManager.FadeOutFight();
        StepSeconds(2f);

        Assert.Equal(0.8f, MusicManager.MusicVolume, 0.002f);
    }

    [Fact]
    public void TheOutro_PlaysTheWinTune_FadesIt_ThenFadesTheEndingIn()
    {
        StartManagers([]);
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_OUTRO);
        // Replaces the Ending that the scene has just chosen but not started.
        MusicManager.StartFightEndMusic(true);
        Host.Step();
        Assert.Equal(EMusicName.FightWin, MusicManager.CurrentMusic.Name);
        Assert.True(MusicManager.IsMusicPlaying);

        MusicManager.FadeOutEnding();
        StepSeconds(1.1f);
        Assert.Equal(0f, MusicManager.MusicVolume);

        // The win tune is still the current music after its fade, so the scene's choice is made
        // again to bring the Ending back before fading it in.
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_OUTRO);
        MusicManager.FadeInMusic();
        StepSeconds(0.5f);
        Assert.Equal(EMusicName.Ending, MusicManager.CurrentMusic.Name);
        Assert.Equal(0.4f, MusicManager.MusicVolume, 0.04f);
        StepSeconds(0.6f);
        Assert.Equal(0.8f, MusicManager.MusicVolume, 0.002f);
        Assert.Equal(EMusicName.Farm, MusicManager.CurrentAmbiance.Name);
    }

    /// <summary>
    /// With no ordinary fade time the ramp has no length: the fight fade holds 0.8 until its 0.5 s
    /// are over, then drops to 0. A plain division by the fade time would risk NaN there.
    /// </summary>
    [Fact]
    public void AFadeTimeOfZero_PutsTheAmbianceAtItsVolumeAtOnce_AndTheFightFadeLandsWithoutNaN()
    {
        StartManagers([], fadeTime: 0f, fadeTimeFight: 0.5f);

        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_MAP);
        Assert.Equal(0.5f, MusicManager.AmbianceVolume, 0.002f);

        MusicManager.FadeOutFight();
        StepSeconds(0.25f);
        Assert.Equal(0.8f, MusicManager.MusicVolume, 0.002f);
        StepSeconds(0.3f);
        Assert.Equal(0f, MusicManager.MusicVolume);
    }

    [Fact]
    public void AFadeOutDuringAFadeIn_StartsFromThePresentVolume()
    {
        StartManagers([]);
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_MAP);
        // Leaves the ambiance partway up its one-second fade-in, at about 0.2 of 0.5.
        StepSeconds(0.4f);
        var present = MusicManager.AmbianceVolume;

        MusicManager.FadeOut(SceneTransitionManager.SCENE_MAIN_MENU);
        Host.Step();

        // A fade out that began from the track's full volume would jump above the present one and
        // break the upper bound.
        Assert.InRange(MusicManager.AmbianceVolume, 0f, present);
    }

    [Fact]
    public void ASceneChangeFade_RunsOnRealTime_WhenLeavingFromThePause()
    {
        StartManagers([]);
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_MAP);
        StepSeconds(1.2f);
        // Time is stopped only after both layers are up, so the fade out alone has to run on
        // unscaled time.
        Time.TimeScale = 0f;

        MusicManager.FadeOut(SceneTransitionManager.SCENE_MAIN_MENU);
        StepSeconds(1.1f);

        Assert.Equal(0f, MusicManager.MusicVolume);
        Assert.Equal(0f, MusicManager.AmbianceVolume);
    }

    [Fact]
    public void ACaptureWithoutADestination_PlaysNoAmbiance_WithAWarning()
    {
        StartManagers([]);
        GlobalData.SetDestination(null);

        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_CAPTURE);

        Assert.Equal(EMusicName.Capture, MusicManager.CurrentMusic.Name);
        Assert.Equal(EMusicName.None, MusicManager.CurrentAmbiance.Name);
        Assert.Equal(1, CountLogged(LogLevel.Warning, "a capture without a destination"));
    }

    [Fact]
    public void AFightWithoutAnOpponent_PlaysTheOrdinaryFightMusic_WithAWarning()
    {
        StartManagers([]);
        // An empty ladder leaves no opponent to ask about, so the choice falls back to the
        // ordinary fight music.
        Managers.AddComponent<TournamentManager>().SetLadder([], []);
        Host.Step();

        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_FIGHT);

        Assert.Equal(EMusicName.Fight, MusicManager.CurrentMusic.Name);
        Assert.Equal(1, CountLogged(LogLevel.Warning, "a fight without an opponent"));
    }

    [Fact]
    public void ALayerWhoseClipIsNotReady_StartsFadingInWhenItIs()
    {
        // A slot made with a key alone holds no clip yet; Fill supplies it later.
        var pending = new ClipSlot("late map");
        StartManagers([], musics: [new MusicData(EMusicName.Map, pending, 0.6f)]);

        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_MAP);
        StepSeconds(0.5f);
        Assert.False(MusicManager.IsMusicPlaying);

        pending.Fill(Clip("late map", 2f).Clip!);
        StepSeconds(0.5f);
        Assert.True(MusicManager.IsMusicPlaying);
        // Half a second after the fill the volume is near 0.3, half of 0.6. Had the fade run while
        // the clip was missing, it would have been over by now.
        Assert.InRange(MusicManager.MusicVolume, 0.2f, 0.4f);
        StepSeconds(0.6f);
        Assert.Equal(0.6f, MusicManager.MusicVolume, 0.002f);
    }
}
