using System.Diagnostics;
using System.Globalization;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Diagnostics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Raylib;
using Thimblecup.Engine.Storage;
using Thimblecup.Engine.UI;
using Thimblecup.Art.UI;
using Thimblecup.Persistence;
using Thimblecup.Translation;
using Thimblecup.World.Menus;
using Thimblecup.World.Menus.Settings;

namespace Thimblecup.Desktop;

/// <summary>
/// One run of the game from parsed options: the data folder and log, the random seed, the backend
/// (window or headless), the scenes, the main loop, and the screenshot at the end.
/// </summary>
public sealed class Runner
{
    public const int EXIT_OK = 0;
    public const int EXIT_FAILED = 1;
    public const int EXIT_USAGE = 2;

    /// <summary>Another copy of the game holds the data folder.</summary>
    public const int EXIT_ALREADY_RUNNING = 2;
    public const string TITLE = "Thimblecup";

    /// <summary>Frames left out of the timing figures: the first ones load the scene and fill caches.</summary>
    private const int WARM_UP_FRAMES = 10;

    private readonly Options _options;
    private string? _loggedCannotSave;
    private DateTime? _processStart;

    public Runner(Options options) => _options = options;

    public int Run()
    {
        if (!PrepareDataDir(out var dataDir, out var code))
        {
            return code;
        }

        // One copy per data folder; a folder where even the lock cannot be made cannot be saved to either,
        // so the game runs there without it and says that progress cannot be saved.
        var outcome = DataFolderLock.TryTake(dataDir, out var folderLock, out var lockProblem);
        if (outcome == DataFolderLock.Outcome.Held)
        {
            Console.Error.WriteLine($"thimblecup: another copy of the game is already running on the data folder \"{dataDir}\"; close it first, or start this one with another --data-dir");
            return EXIT_ALREADY_RUNNING;
        }

        Application.DataDir = dataDir;
        Log.OpenFile(Path.Combine(dataDir, "log.txt"));
        if (outcome == DataFolderLock.Outcome.Unavailable)
        {
            Log.Warning($"The data folder {dataDir} cannot be locked against a second copy ({lockProblem})");
        }

        StorageNotices.Changed += LogCannotSave;
        try
        {
            return RunGame();
        }
        catch (InvalidDataException e)
        {
            // Bad authored data: the message names the file, the record and the field; a stack trace adds nothing.
            Log.Error(e.Message);
            return EXIT_FAILED;
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped on an unexpected error: {e}");
            return EXIT_FAILED;
        }
        finally
        {
            StorageNotices.Changed -= LogCannotSave;
            Log.CloseFile();
            folderLock?.Dispose();
        }
    }

    /// <summary>The sentence the main menu and the map show goes to the console and the log too, once each time it changes.</summary>
    private void LogCannotSave()
    {
        var notice = StorageNotices.CannotSave;
        if (notice != null && notice != _loggedCannotSave)
        {
            Log.Error(notice);
        }

        _loggedCannotSave = notice;
    }

    private int RunGame()
    {
        Log.Info($"{TITLE} starting; data folder {Application.DataDir}");
        var seed = _options.Seed ?? unchecked((int)DateTime.UtcNow.Ticks ^ Environment.ProcessId);
        GameRandom.Seed(seed);
        Log.Info($"Random seed {seed.ToString(CultureInfo.InvariantCulture)}");

        GameSetup.Autoplay = _options.Autoplay;
        Translation.GameLanguage.RunLanguage = _options.Language switch { "zh" => Frame.Seams.TranslationSeams.CHINESE, "en" => Frame.Seams.TranslationSeams.ENGLISH, _ => null };
        // The first screen's art paints on workers while the content loads and the window opens.
        GameSetup.StartArt(_options.Scene ?? GameSetup.MAIN_MENU, Application.DataDir);
        GameSetup.RegisterScenes();
        var scene = _options.Scene ?? GameSetup.DefaultScene;
        if (!SceneManager.IsRegistered(scene))
        {
            var known = string.Join(", ", SceneManager.RegisteredNames.Order(StringComparer.Ordinal).Select(n => $"\"{n}\""));
            return Usage($"unknown scene \"{scene}\" (known scenes: {known})");
        }

        if (!CreatePlatform(out var platform))
        {
            return EXIT_FAILED;
        }

        using var host = new GameHost(platform);
        if (!OpenStats(host))
        {
            return EXIT_FAILED;
        }

        host.Overlay.Paper = GameColors.Paper;
        host.Overlay.Edge = GameColors.WoodDark;
        host.Overlay.Ink = GameColors.Ink;
        host.Overlay.InkSoft = GameColors.InkSoft;
        host.Overlay.Shadow = GameColors.Shadow;
        host.Overlay.Translate = TranslatorUtils.Translate;
        host.Open(new WindowSettings(TITLE, FullScreen: DeviceOptions.OpensFullScreen(_options.Windowed)));
        DeviceOptions.ApplyAtWindowOpen(_options.Windowed);
        host.AddAfterFrame(_ => DeviceOptions.WatchWindow());

        // Labels measure with the fonts the window draws with (the host already mixes audio after each frame).
        UIText.Metrics = platform.TextMetrics;

        // In the window the bot's pointer replaces the real devices (a demo); headless runs already have a script.
        if (_options.Autoplay && !platform.IsHeadless)
        {
            var script = new ScriptedInput();
            host.InputSource = script;
            Application.InputScript = script;
        }

        var load = SceneManager.LoadSceneAsync(scene);
        var timing = RunLoop(host, load);

        // Quit and a closed window keep the game and the options.
        QuitSave.OnExit();
        if (load.Error != null)
        {
            Log.Error($"Scene \"{scene}\" did not load: {load.Error}");
            return EXIT_FAILED;
        }

        Log.Info(timing);
        return _options.Screenshot != null && !WriteScreenshot(platform, _options.Screenshot) ? EXIT_FAILED : EXIT_OK;
    }

    /// <summary>Runs until the window closes, the game quits, or the frame limit; returns a line of timing figures.</summary>
    private string RunLoop(GameHost host, SceneLoadOperation load)
    {
        SinceProcessStart();
        var clock = new Stopwatch();
        double total = 0, slowest = 0, slowestLate = 0;
        var timed = 0;
        while (_options.Frames == null || host.FramesRun < _options.Frames)
        {
            clock.Restart();
            var more = host.Step();
            var ms = clock.Elapsed.TotalMilliseconds;
            var sinceStart = SinceProcessStart();
            if (host.FramesRun == 1)
            {
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame {sinceStart * 1000:0} ms after the process started; {GC.GetTotalAllocatedBytes() / 1048576.0:0} MB allocated, {Environment.WorkingSet / 1048576.0:0} MB resident"));
            }
            else if (sinceStart - ms / 1000 > 1.0)
            {
                // Frames that began after the first second: the ones a player would feel as hitches.
                slowestLate = Math.Max(slowestLate, ms);
            }

            if (load.IsDone && load.Error != null)
            {
                break;
            }

            if (host.FramesRun > WARM_UP_FRAMES)
            {
                total += ms;
                slowest = Math.Max(slowest, ms);
                timed++;
            }

            if (!more)
            {
                break;
            }
        }

        return timed == 0
            ? $"Ran {host.FramesRun} frames"
            : string.Create(CultureInfo.InvariantCulture,
                $"Ran {host.FramesRun} frames; after {WARM_UP_FRAMES} warm-up frames: average {total / timed:0.00} ms per frame ({1000 * timed / total:0} fps), slowest {slowest:0.00} ms, slowest after the first second {slowestLate:0.00} ms; {Environment.WorkingSet / 1048576.0:0} MB resident, {GC.GetTotalAllocatedBytes() / 1048576.0:0} MB allocated in all");
    }

    private double SinceProcessStart()
    {
        if (_processStart == null)
        {
            using var self = Process.GetCurrentProcess();
            _processStart = self.StartTime;
        }

        return (DateTime.Now - _processStart.Value).TotalSeconds;
    }

    private bool CreatePlatform(out IPlatform platform)
    {
        if (_options.Headless)
        {
            platform = new HeadlessPlatform { KeepFrames = _options.Screenshot != null };
            return true;
        }

        platform = null!;
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Fail("there is no display to open a window on (run under a desktop session or xvfb-run, or use --headless)");
            return false;
        }

        string content;
        try
        {
            content = ContentResources.FindContentRoot();
        }
        catch (DirectoryNotFoundException e)
        {
            Fail(e.Message);
            return false;
        }

        // Timed runs (--frames) go as fast as they can unless told a rate: they are smoke tests and benchmarks.
        platform = new RaylibPlatform(content)
        {
            TargetFps = _options.Fps ?? (_options.Frames != null ? 0 : null),
            AntiAliasing = PlayerPrefsController.IsAntiAliasingOn,
        };
        return true;
    }

    /// <summary><c>--stats FILE</c>: a CSV row per frame; a file that cannot be made stops the run before the window opens.</summary>
    private bool OpenStats(GameHost host)
    {
        if (_options.Stats == null)
        {
            return true;
        }

        try
        {
            host.StatsFile = FrameStatsCsv.Create(_options.Stats);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail($"The frame figures cannot be written to {_options.Stats}: {e.Message}");
            return false;
        }
    }

    private static bool WriteScreenshot(IPlatform platform, string path)
    {
        var frame = platform.CaptureFrame();
        if (frame == null)
        {
            Log.Error($"No frame was drawn, so no screenshot was written to {path}");
            return false;
        }

        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            PngWriter.Write(frame, full);
            Log.Info($"Screenshot {frame.Width}x{frame.Height} written to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The data folder's full path, made if it is missing. Only a path that cannot be a path at all stops the
    /// run (exit 2); a folder that cannot be made or written still runs the game, which then says that
    /// progress cannot be saved.
    /// </summary>
    private bool PrepareDataDir(out string dir, out int code)
    {
        code = EXIT_OK;
        dir = _options.DataDir ?? PreferenceStore.DefaultDataDir();
        try
        {
            dir = Path.GetFullPath(dir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            var message = $"cannot use \"{dir}\" as the data folder: {e.Message}";
            code = _options.DataDir != null ? Usage(message) : Fail(message);
            return false;
        }

        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Reported by the preference store once it opens, to the player as well as to the log.
            _ = e;
        }

        return true;
    }

    /// <summary>A mistake on the command line: one line on stderr, exit code 2.</summary>
    private static int Usage(string message)
    {
        Console.Error.WriteLine($"thimblecup: {message}");
        return EXIT_USAGE;
    }

    /// <summary>A run that cannot start: logged (the console shows it on stderr too), exit code 1.</summary>
    private static int Fail(string message)
    {
        Log.Error(message);
        return EXIT_FAILED;
    }
}
