/*
 * Checks the command line and what a headless run does with it. OptionsTests passes argument lists
 * to Options.TryParse and looks at the parsed values or the error text. RunnerExitTests sends
 * parsed options on to a Runner, then checks its exit code and the frame statistics it writes.
 * Those runs use the test's own data folder and a fixed frame count, so they end by themselves.
 */
using System.Globalization;
using Thimblecup.Engine.Diagnostics;
using Thimblecup.Desktop;

namespace Thimblecup.Tests.Desktop;

public class OptionsTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes the separate and the "=" spelling in one line. The cases include a negative seed,
        // a scene name with spaces as a single argument, and a frame rate of 0.
        Assert.True(Options.TryParse(
            ["--data-dir", "/tmp/d", "--windowed", "--seed=-7", "--scene", "Game - Map", "--headless", "--frames", "120", "--screenshot=/tmp/s.png", "--autoplay", "--fps=0", "--stats", "/tmp/f.csv"],
            out var o, out var error), error);
        Assert.Equal(("/tmp/d", true, -7, "Game - Map", true, 120, "/tmp/s.png", true), (o.DataDir, o.Windowed, o.Seed, o.Scene, o.Headless, o.Frames, o.Screenshot, o.Autoplay));
        Assert.Equal((0, "/tmp/f.csv"), (o.Fps, o.Stats));
        Assert.True(Options.TryParse(["--fps", "144"], out var capped, out _));
        Assert.Equal(144, capped.Fps);

        // An empty command line is valid. Options not given stay null, which keeps a missing frame
        // rate apart from an explicit 0, meaning uncapped.
        Assert.True(Options.TryParse([], out var none, out _));
        Assert.Equal((null, false, null, null, false, null), (none.DataDir, none.Windowed, none.Seed, none.Scene, none.Headless, none.Frames));
        Assert.Equal((null, null), (none.Fps, none.Stats));
    }

    /// <summary>
    /// Each row gives a part of the expected message, then the arguments. An option name is not
    /// accepted as another option's value, as with --scene followed by --windowed, and 99999999999
    /// is refused because it exceeds the 32-bit maximum of 2147483647. The rows for -1 and 1001 sit
    /// just outside the frame rate's range.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unexpected argument 'map'", "map")]
    [InlineData("option '--frames' needs a value", "--frames")]
    [InlineData("option '--scene' needs a value", "--scene", "--windowed")]
    [InlineData("needs a positive whole number", "--frames", "0")]
    [InlineData("needs a positive whole number", "--frames", "12x")]
    [InlineData("needs a whole number", "--seed", "99999999999")]
    [InlineData("takes no value", "--headless=yes")]
    [InlineData("is given twice", "--windowed", "--windowed")]
    [InlineData("option '--data-dir' needs a value", "--data-dir=")]
    [InlineData("needs a whole number from 0 (uncapped) to 1000", "--fps", "-1")]
    [InlineData("needs a whole number from 0 (uncapped) to 1000", "--fps", "1001")]
    [InlineData("needs a whole number from 0 (uncapped) to 1000", "--fps=fast")]
    [InlineData("option '--stats' needs a value", "--stats")]
    public void A_bad_command_line_is_refused_with_a_message_that_names_the_fault(string expected, params string[] args)
    {
        Assert.False(Options.TryParse(args, out _, out var error));
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }
}

/// <summary>
/// Runs the whole program without a window, from parsed options to exit code.
/// </summary>
public class RunnerExitTests : GameTestBase
{
    [Theory]
    [InlineData(2, "--scene", "No Such Scene")]
    [InlineData(0, "--scene", "Menu - Main")]
    public void A_headless_run_exits_with_two_for_an_unknown_scene_and_zero_after_its_frames(int code, params string[] args)
    {
        // The common arguments are appended to each case, so both runs are headless and limited to
        // three frames.
        Assert.True(Options.TryParse([.. args, "--headless", "--frames", "3", "--data-dir", DataDir], out var options, out var error), error);
        Assert.Equal(code, new Runner(options).Run());
    }

    [Fact]
    public void A_headless_run_with_stats_writes_the_header_and_one_row_of_figures_per_frame()
    {
        var file = Path.Combine(DataDir, "figures", "frames.csv");
        Assert.True(Options.TryParse(["--scene", "Dev - Shop", "--headless", "--frames", "5", "--data-dir", DataDir, "--stats", file], out var options, out var error), error);
        Assert.Equal(Runner.EXIT_OK, new Runner(options).Run());

        var lines = File.ReadAllLines(file);
        Assert.Equal(FrameStatsCsv.HEADER, lines[0]);
        // Spells out the columns and their order, so changing the constant alone cannot pass
        // unnoticed; further columns at the end would still be accepted.
        Assert.StartsWith("frame,frame_ms,update_ms,drawlist_ms,submit_ms,present_ms,draw_calls,quads,text_runs,covered_mpx,rss_mb", lines[0], StringComparison.Ordinal);
        // One header and five frames.
        Assert.Equal(6, lines.Length);
        var columns = lines[0].Split(',');
        // Pairs each figure of the last row with its column name. The invariant culture keeps the
        // decimal point readable on any machine.
        var last = lines[^1].Split(',').Select((v, i) => (columns[i], double.Parse(v, CultureInfo.InvariantCulture))).ToDictionary();
        Assert.Equal(5, last["frame"]);
        // A headless run submits and presents nothing, so both times are exactly zero, while the
        // drawing counts below are still filled.
        Assert.Equal((0.0, 0.0), (last["submit_ms"], last["present_ms"]));
        Assert.True(last["quads"] > 0 && last["text_runs"] > 0 && last["draw_calls"] > 0 && last["covered_mpx"] > 0 && last["rss_mb"] > 0, lines[^1]);
    }
}
