/*
 * Checks how command-line arguments become Options, and which exit code a headless Runner gives
 * for them. The parser tests call Options.TryParse alone, while the runner test parses first and
 * then runs the result for three frames in the test's own data folder.
 */
using Thimblecup.Desktop;

namespace Thimblecup.Tests.Desktop;

public class OptionsTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Arguments are evaluated left to right, so the error passed as the failure message is the
        // one this call has just set.
        Assert.True(Options.TryParse(
            ["--data-dir", "/tmp/d", "--windowed", "--seed=-7", "--scene", "Game - Map", "--headless", "--frames", "120", "--screenshot=/tmp/s.png", "--autoplay"],
            out var o, out var error), error);
        Assert.Equal(("/tmp/d", true, -7, "Game - Map", true, 120, "/tmp/s.png", true), (o.DataDir, o.Windowed, o.Seed, o.Scene, o.Headless, o.Frames, o.Screenshot, o.Autoplay));

        Assert.True(Options.TryParse([], out var none, out _));
        // Seed and Frames are null when absent, so a missing option stays distinct from a given 0.
        Assert.Equal((null, false, null, null, false, null), (none.DataDir, none.Windowed, none.Seed, none.Scene, none.Headless, none.Frames));
    }

    /// <summary>
    /// Each row holds one fault. An option name is not taken as the value of the option before it,
    /// an empty value after the equals sign counts as missing, and 99999999999 is above the int
    /// limit of 2147483647.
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
    public void A_bad_command_line_is_refused_with_a_message_that_names_the_fault(string expected, params string[] args)
    {
        Assert.False(Options.TryParse(args, out _, out var error));
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }
}

public class RunnerExitTests : GameTestBase
{
    /// <summary>
    /// Both rows get the same headless options, so the scene name alone decides between 2 and 0.
    /// </summary>
    [Theory]
    [InlineData(2, "--scene", "No Such Scene")]
    [InlineData(0, "--scene", "Menu - Main")]
    public void A_headless_run_exits_with_two_for_an_unknown_scene_and_zero_after_its_frames(int code, params string[] args)
    {
        Assert.True(Options.TryParse([.. args, "--headless", "--frames", "3", "--data-dir", DataDir], out var options, out var error), error);
        Assert.Equal(code, new Runner(options).Run());
    }
}
