/*
 * Checks the typing rules of DialogueTyping as plain functions, with no host or box. They cover
 * how a line splits into steps, how long each step waits, how a late wake-up is carried into the
 * next wait, which steps blip, and which tags are reported as problems.
 */
using Thimblecup.World.Dialogue;

namespace Thimblecup.Tests.World.Dialogue;

public sealed class DialogueTypingTests
{
    /// <summary>
    /// Ten steps a second, which makes the ordinary wait 0.1 s.
    /// </summary>
    private const float DEFAULT_SPEED = 10f;

    [Fact]
    public void ALineTypesOneCharacterPerStep_AWholeTagInOne_AndPausesLongerAfterFullStopsAndLineBreaks()
    {
        const string LINE = "A.<b>B</b>\nC";
        var steps = new List<(string Text, float Wait)>();
        // StepEnd gives an exclusive end that becomes the next start, so the loop finishes only if
        // each step moves forward. The wait depends on the step's last character: a tag ends in
        // ">" and gets the ordinary 0.1 s.
        for (var start = 0; start < LINE.Length;)
        {
            var end = DialogueTyping.StepEnd(LINE, start);
            steps.Add((LINE[start..end], DialogueTyping.StepWait(LINE[end - 1], DEFAULT_SPEED, lateness: 0f)));
            start = end;
        }

        Assert.Equal([("A", 0.1f), (".", 1f), ("<b>", 0.1f), ("B", 0.1f), ("</b>", 0.1f), ("\n", 0.5f), ("C", 0.1f)], steps);
    }

    /// <summary>
    /// The wait is 0.1 s less the lateness: 0.03 leaves 0.07, while 0.25 would go negative and
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 0.07f)]
    [InlineData(0.25f, 0f)]
    [InlineData(0f, 0.1f)]
    public void LatenessShortensTheNextWait_ButNeverBelowZero(float lateness, float expected) =>
        Assert.Equal(expected, DialogueTyping.StepWait('x', DEFAULT_SPEED, lateness), 5);

    [Theory]
    [InlineData(0.12f, 0.1f, 0.02f)]
    [InlineData(0.05f, 0.1f, 0f)]
    public void LatenessIsWhatTheWaitOverran_AndAnEarlyWakeUpCarriesNothing(float elapsed, float asked, float expected) =>
        Assert.Equal(expected, DialogueTyping.NextLateness(elapsed, asked), 5);

    [Fact]
    public void TheFirstStepBlips_ThenEveryFifth()
    {
        var counter = 0;
        // ToList runs the lazy query at once, so the counter is final when it is checked. Of the
        // 11 calls, numbers 1, 6 and 11 blip.
        var blips = Enumerable.Range(0, 11).Where(_ => DialogueTyping.CountBlip(ref counter, 5)).ToList();

        Assert.Equal(3, blips.Count);
        Assert.Equal(5, counter);
    }

    /// <summary>
    /// A null expectation means the text has no problem; otherwise it is a fragment that the
    /// reported message must contain.
    /// </summary>
    [Theory]
    [InlineData("Plain text.", null)]
    [InlineData("<b>Bold</b>, <i>tilted</i> and <color=#FF0000><size=40>big red</size></color>.", null)]
    [InlineData("So <b>close!", "<b> is never closed")]
    [InlineData("So <b>close</i>!", "</i> closes <b>")]
    [InlineData("Oops</b>", "</b> closes no open tag")]
    [InlineData("A <wave>wobbly</wave> line", "<wave> is not a tag the labels know")]
    [InlineData("<color=blurple>odd</color>", "<color=blurple> is not a tag the labels know")]
    [InlineData("1 < 2 > 0", "< 2 > is not a tag")]
    [InlineData("Broken <b", "starts a tag that never closes")]
    public void DialogueTextsAreCheckedForTagsThatWouldTypeOrShowWrongly(string text, string? expected)
    {
        var problem = DialogueTyping.FindTagProblem(text);

        if (expected == null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.Contains(expected, problem, StringComparison.Ordinal);
        }
    }
}
