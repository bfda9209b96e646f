using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Audio;
using Thimblecup.Frame;
using Thimblecup.Frame.Seams;

namespace Thimblecup.Tests;

/// <summary>A clean run for each test: class-level state reset, an empty data folder, a headless host, and the log captured.</summary>
public abstract class GameTestBase : IDisposable
{
    private readonly LogLevel _previousLevel;
    private readonly bool _previousConsole;

    protected GameTestBase()
    {
        StaticState.ResetAll();
        SeamLog.IsRecording = true;

        // The game starts in Chinese when nobody chose; the tests read their texts in English unless one chooses.
        Thimblecup.Translation.GameLanguage.RunLanguage = TranslationSeams.ENGLISH;

        // Repeatable runs: every test draws the same random numbers.
        GameRandom.Seed(20261223);
        DataDir = Path.Combine(Path.GetTempPath(), "thimblecup-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Application.DataDir = DataDir;
        Platform = new HeadlessPlatform();
        Host = new GameHost(Platform) { DrawFrames = false };

        ParameterHolders = CreateParameterHolders();

        _previousLevel = Log.MinimumLevel;
        _previousConsole = Log.ConsoleEnabled;
        Log.MinimumLevel = LogLevel.Debug;
        Log.ConsoleEnabled = false;
        Log.AddListener(Record);
    }

    protected string DataDir { get; }

    /// <summary>The object that carries BugsParams, CaptureParams, FightParams, UIParams and OtherParams.</summary>
    protected SceneObject ParameterHolders { get; private set; }

    /// <summary>Every real scene carries the parameter holders; they survive loads, so one set serves a whole run.</summary>
    private static SceneObject CreateParameterHolders()
    {
        var holders = new SceneObject("Parameter holders");
        holders.AddComponent<BugsParams>();
        holders.AddComponent<CaptureParams>();
        holders.AddComponent<FightParams>();
        holders.AddComponent<UIParams>();
        holders.AddComponent<OtherParams>();
        return holders;
    }

    protected HeadlessPlatform Platform { get; }

    protected GameHost Host { get; }

    protected List<(LogLevel Level, string Message)> Logged { get; } = new();

    protected int CountLogged(LogLevel level, string containing) =>
        Logged.Count(l => l.Level == level && l.Message.Contains(containing, StringComparison.Ordinal));

    /// <summary>How many times the screens asked for <paramref name="sound"/>.</summary>
    protected static int CountSounds(ESoundName sound) => SeamLog.Count(SoundsManager.SEAM_PLAY_SOUND, sound.ToString());

    /// <summary>Starts over as a relaunch would: fresh class-level state, same data folder.</summary>
    protected void Restart()
    {
        StaticState.ResetAll();
        SeamLog.IsRecording = true;

        // The game starts in Chinese when nobody chose; the tests read their texts in English unless one chooses.
        Thimblecup.Translation.GameLanguage.RunLanguage = TranslationSeams.ENGLISH;
        Application.DataDir = DataDir;
        ParameterHolders = CreateParameterHolders();
    }

    /// <summary>
    /// Loads the save now with every one-time explanation already seen, for tests of a screen rather than of
    /// its first visit: the scene's own start then finds the save loaded and no dialogue holds the screen.
    /// </summary>
    protected static void SeeAllTutorials()
    {
        LoadSequence.RunIfNotLoaded();
        var seen = new Thimblecup.Persistence.TutorialManagerSaveData();
        foreach (var flag in typeof(Thimblecup.Persistence.TutorialManagerSaveData).GetProperties())
        {
            flag.SetValue(seen, true);
        }

        Thimblecup.World.Tutorial.TutorialManager.LoadSave(seen);
    }

    private void Record(LogLevel level, string message) => Logged.Add((level, message));

    public virtual void Dispose()
    {
        Log.RemoveListener(Record);
        Log.MinimumLevel = _previousLevel;
        Log.ConsoleEnabled = _previousConsole;
        Host.Dispose();
        StaticState.ResetAll();
        Application.DataDir = "";
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }

        GC.SuppressFinalize(this);
    }
}
