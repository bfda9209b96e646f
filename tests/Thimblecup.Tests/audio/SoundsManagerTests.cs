/*
 * Checks how SoundsManager picks a variant, finds a source for it and frees that source again.
 * PlaySound takes an available source from the pool or adds one, and a timer on the source keeps
 * it busy for the clip's length divided by its pitch. A name is accepted once per frame, so tests
 * step the host between repeated plays. Initialize empties the pool, while sources still sounding
 * are kept aside until their clips end.
 */
using Thimblecup.Audio;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Tests.Audio;

public sealed class SoundsManagerTests : AudioTestBase
{
    /// <summary>
    /// The key ends up in the clip's name, which lets a test tell variants of one sound apart.
    /// </summary>
    private static SoundData Variant(ESoundName name, float seconds = 0.5f, bool randomPitch = false, string key = "v") =>
        new(name, Clip($"{name}-{key}", seconds), 0.5f, randomPitch);

    /// <summary>
    /// Fails unless the pool holds exactly one source, so it also checks that no second one was
    /// made.
    /// </summary>
    private SoundAudioSource Only() => Assert.Single(SoundsManager.Pool);

    [Fact]
    public void ANameTwiceInAFrame_PlaysOnce_AndTheNextFrameTakesAnotherSourceWhileTheFirstIsBusy()
    {
        StartManagers([Variant(ESoundName.CoinBuy)]);

        SoundsManager.PlaySound(ESoundName.CoinBuy);
        // Ignored as a repeat within the frame, together with its pitch and group: the source
        // keeps pitch 1 and the Sounds group.
        SoundsManager.PlaySound(ESoundName.CoinBuy, 2f, 3f, EAudioMixer.Music);
        Assert.Equal(AudioMixer.Sounds, Only().Source!.OutputGroup);
        Assert.Equal(1f, Only().Source!.Pitch);

        Host.Step();
        Assert.Empty(SoundsManager.PlayedThisFrame);
        SoundsManager.PlaySound(ESoundName.CoinBuy);
        // The clip lasts half a second and one frame has passed, so the first source is still busy
        // and a second is added.
        Assert.Equal(2, SoundsManager.Pool.Count);
        Assert.All(SoundsManager.Pool, s => Assert.False(s.IsAvailable));
    }

    [Fact]
    public void ThreeVariants_AreEachPickedAboutAThirdOfTheTime()
    {
        StartManagers([Variant(ESoundName.BookPage, key: "a"), Variant(ESoundName.BookPage, key: "b"), Variant(ESoundName.BookPage, key: "c")]);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 900; i++)
        {
            SoundsManager.PlaySound(ESoundName.BookPage);
            var name = SoundsManager.Pool.Single(s => !s.IsAvailable).LastClip!.Name;
            counts[name] = counts.GetValueOrDefault(name) + 1;
            // Drops the busy source, so the next round finds a single busy one again; the step
            // after it lets the name play once more.
            SoundsManager.Initialize();
            Host.Step();
        }

        Assert.Equal(3, counts.Count);
        // 300 picks are expected for each variant, with a standard deviation of about 14, so a
        // margin of 60 makes a chance failure very rare.
        Assert.All(counts.Values, c => Assert.InRange(c, 240, 360));
    }

    /// <summary>
    /// StartManagers sets the random pitch range to 0.9 to 1.1, which the second row shows with a
    /// multiplier of 1. Zero and 99 end at the limits, and NaN counts as 1. The clamp also keeps
    /// the timer finite, since the clip's length is divided by the pitch.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, 1.5f, 1.5f)]
    [InlineData(true, 1f, 0.9f, 1.1f)]
    [InlineData(false, 0f, SoundsManager.MIN_PITCH, SoundsManager.MIN_PITCH)]
    [InlineData(false, float.NaN, 1f, 1f)]
    [InlineData(false, 99f, SoundsManager.MAX_PITCH, SoundsManager.MAX_PITCH)]
    public void ThePitch_IsTheMultiplier_TimesARandomPitchOnlyWhenTheVariantHasOne_Clamped(bool randomPitch, float multiplier, float min, float max)
    {
        StartManagers([Variant(ESoundName.Honey, randomPitch: randomPitch)]);

        SoundsManager.PlaySound(ESoundName.Honey, 1f, multiplier);

        var pitch = Only().Source!.Pitch;
        Assert.InRange(pitch, min, max);
        Assert.True(float.IsFinite(Only().Timer));
    }

    [Theory]
    [InlineData(EAudioMixer.Music)]
    [InlineData(EAudioMixer.Sounds)]
    public void ANewSource_IsRoutedToTheRequestedGroup(EAudioMixer mixer)
    {
        StartManagers([Variant(ESoundName.FightWin), Variant(ESoundName.ClicMid)]);
        // Keeps the first source busy, so the sound under test has to take a new one at index 1.
        SoundsManager.PlaySound(ESoundName.ClicMid);

        SoundsManager.PlaySound(ESoundName.FightWin, 1f, 1f, mixer);

        Assert.Equal(mixer == EAudioMixer.Music ? AudioMixer.Music : AudioMixer.Sounds, SoundsManager.Pool[1].Source!.OutputGroup);
    }

    [Fact]
    public void TwoSecondsAtPitchPointNine_KeepTheSourceBusyAbout2Point22SecondsOfRealTime_AlsoWhilePaused()
    {
        StartManagers([Variant(ESoundName.LevelUp, 2f)]);
        Time.TimeScale = 0f;

        SoundsManager.PlaySound(ESoundName.LevelUp, 1f, 0.9f);
        // 2 / 0.9 is about 2.222 s. The steps below stop at 129 frames (2.15 s), still busy, and
        // at 135 frames (2.25 s), free, although the time scale is 0.
        Assert.Equal(2f / 0.9f, Only().Timer, 3);

        StepSeconds(2.15f);
        Assert.False(Only().IsAvailable);
        StepSeconds(0.1f);
        Assert.True(Only().IsAvailable);
    }

    [Fact]
    public void AfterInitialize_TheFirstSoundTakesAFreshSource_AndTheDroppedOneGoesWhenItsClipEnds()
    {
        StartManagers([Variant(ESoundName.ScreenTransitionUp, 0.5f)]);
        SoundsManager.PlaySound(ESoundName.ScreenTransitionUp);
        var old = Only();
        Host.Step();

        SoundsManager.Initialize();
        SoundsManager.PlaySound(ESoundName.ScreenTransitionUp);

        Assert.NotSame(old, Only());
        Assert.Equal(1, SoundsManager.DroppedCount);
        Host.Step();
        // Leaving the pool does not cut the sound off; the old source is destroyed once its
        // half-second clip has run out.
        Assert.False(old.IsDestroyed);
        StepSeconds(0.6f);
        Assert.True(old.IsDestroyed);
        Assert.Equal(0, SoundsManager.DroppedCount);
    }

    [Fact]
    public void AMissingName_WarnsOncePerFrame_AndBeforeTheFirstInitializeEveryNameIsMissing()
    {
        // Played before StartManagers on purpose: no table is loaded yet, so even a name that is
        // configured later counts as missing.
        SoundsManager.PlaySound(ESoundName.ClicMid);
        Assert.Equal(1, CountLogged(LogLevel.Warning, "No sound named: ClicMid"));
        StartManagers([Variant(ESoundName.ClicMid)]);

        SoundsManager.PlaySound(ESoundName.Honey);
        SoundsManager.PlaySound(ESoundName.Honey);
        Host.Step();
        SoundsManager.PlaySound(ESoundName.Honey);

        // Three calls over two frames give two warnings, as the repeat within the first frame is
        // silent.
        Assert.Equal(2, CountLogged(LogLevel.Warning, "No sound named: Honey"));
    }

    [Fact]
    public void AClipOfNoLength_FreesItsSourceAtTheNextUpdate()
    {
        // A clip without samples gives a timer of zero, which must still release the source and
        // not leave it busy for good.
        StartManagers([new SoundData(ESoundName.ClicLow, new Thimblecup.Audio.Clips.ClipSlot("empty", AudioClip.FromSamples("empty", [], 1, RATE)), 1f, false)]);

        SoundsManager.PlaySound(ESoundName.ClicLow);
        Host.Step();

        Assert.True(Only().IsAvailable);
    }

    [Fact]
    public void ThePool_StopsGrowingAtItsCap_WithOneWarning()
    {
        var names = Enum.GetValues<ESoundName>().Where(n => n != ESoundName.None).ToArray();
        // Five-second clips keep the sources busy through both frames, so none is reused and the
        // pool has to grow.
        StartManagers(names.Select(n => Variant(n, 5f)));

        // A name plays once per frame, so a second pass in a new frame is needed to ask for more
        // sources than the cap allows.
        for (var frame = 0; frame < 2; frame++)
        {
            foreach (var name in names)
            {
                SoundsManager.PlaySound(name);
            }

            Host.Step();
        }

        Assert.Equal(SoundsManager.MAX_SOURCES, SoundsManager.Pool.Count);
        Assert.Equal(1, CountLogged(LogLevel.Warning, "sound sources are busy"));
    }
}
