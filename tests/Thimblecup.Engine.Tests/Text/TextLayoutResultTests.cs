/*
 * Checks when TextLayoutResult reuses its last layout and when it does the work again. Update
 * compares text, settings and metrics with those of the call before and returns whether anything
 * changed. The tests therefore call it repeatedly on one result, and use reference equality of run
 * texts to tell kept runs from rebuilt ones.
 */
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.Tests.Text;

public class TextLayoutResultTests
{
    private static readonly TextLayoutSettings _white = new(20f, Color.White, 100f);

    [Fact]
    public void Update_lays_out_again_only_when_an_input_changes()
    {
        var result = new TextLayoutResult();
        Assert.True(result.Update("hello <b>there</b>", _white, FixedMetrics.Instance));
        var version = result.Version;
        var firstRun = result.Runs[0].Text;

        // An equal string, not the same instance.
        Assert.False(result.Update(new string("hello <b>there</b>".AsSpan()), _white, FixedMetrics.Instance));
        Assert.Equal(version, result.Version);
        Assert.Same(firstRun, result.Runs[0].Text);

        // At width 100 the text, 110 wide, already wraps into these two runs. Update still returns
        // true at 50, since it goes by changed inputs and not by a changed outcome.
        Assert.True(result.Update("hello <b>there</b>", _white with { MaxWidth = 50f }, FixedMetrics.Instance));
        Assert.Equal(["hello", "there"], result.Runs.ToArray().Select(r => r.Text));

        Assert.True(result.Update("bye", _white with { MaxWidth = 50f }, FixedMetrics.Instance));
        Assert.Equal(["bye"], result.Runs.ToArray().Select(r => r.Text));

        Assert.True(result.Update("bye", _white with { MaxWidth = 50f }, HeadlessTextMetrics.Instance));
        Assert.True(result.Version > version);
    }

    [Fact]
    public void A_colour_change_repaints_runs_without_tagged_colours_in_place()
    {
        var result = new TextLayoutResult();
        result.Update("a<color=#00FF00>b</color>c", _white, FixedMetrics.Instance);
        var texts = result.Runs.ToArray().Select(r => r.Text).ToArray();
        var fade = new Color(1, 1, 1, 0.5f);

        Assert.True(result.Update("a<color=#00FF00>b</color>c", _white with { Color = fade }, FixedMetrics.Instance));

        var runs = result.Runs.ToArray();
        Assert.Equal([fade, new Color(0, 1, 0), fade], runs.Select(r => r.Color));
        // The same string instances show that the runs were recoloured, not laid out anew. The
        // tagged "b" keeps its green.
        Assert.All(runs.Zip(texts), pair => Assert.Same(pair.Second, pair.First.Text));
        Assert.Equal(fade, result.Settings.Color);
    }

    [Fact]
    public void Invalidate_forces_a_new_layout()
    {
        var result = new TextLayoutResult();
        result.Update("x", _white, FixedMetrics.Instance);
        result.Invalidate();
        Assert.True(result.Update("x", _white, FixedMetrics.Instance));
    }
}
