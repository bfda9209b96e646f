/*
 * Runs the dialogue box through real frames of the headless host. The constructor puts up the
 * managers, the event system and the box; each test then starts a dialogue through the static
 * DialogueManager, steps frames, and sends scripted key or mouse presses. Results are read from
 * the box's labels, the manager's static flags, the time scale and the count of sounds played.
 */
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.World.Dialogue;

namespace Thimblecup.Tests.World.Dialogue;

/// <summary>The dialogue box on its own canvas, with the input and time managers; the headless clock steps 1/60 s of real time a frame.</summary>
public sealed class DialogueManagerTests : GameTestBase
{
    private const float FRAME = 1f / 60f;

    private readonly DialogueManager _box;

    public DialogueManagerTests()
    {
        var managers = new SceneObject("Managers");
        managers.AddComponent<TimeManager>();
        managers.AddComponent<SoundsManager>();
        managers.AddComponent<InputsManager>();
        UIFactory.EventSystem();
        _box = DialogueBoxBuilder.Build();
        Host.StepFrames(1);
    }

    private string Shown => _box.Parts.ContentText.Text;

    [Fact]
    public void WithTimeStopped_ADelayedDialogueStillOpens_AndTypesOnRealTimeStepByStep()
    {
        // Time stops before the dialogue starts, so both the opening delay and the typing have to
        // run on real time; on scaled time the box would never open.
        TimeManager.StopTime();
        DialogueManager.StartDialogue([new DialogueInfo("Gussie", "A.<b>B</b>")], shouldDelay: true);

        // The steps and the real time each appears at; a whole tag is one step.
        var seen = new List<(string Text, double At)>();
        Assert.True(Host.StepUntil(() =>
        {
            // Runs once per stepped frame and keeps a text only when it differs from the last one
            // kept. The count check records the empty label first, before anything is typed.
            if (seen.Count == 0 || seen[^1].Text != Shown)
            {
                seen.Add((Shown, Time.RealTime));
            }

            return DialogueManager.IsShowingDialogue && !DialogueManager.IsTypingDialogue;
        }, 600));

        Assert.Equal(["", "A", "A.", "A.<b>", "A.<b>B", "A.<b>B</b>"], seen.Select(s => s.Text));
        var typed = seen.Skip(1).ToList();
        // The gaps between the five typed texts: 0.1 s after "A", 1 s after the full stop, then
        // 0.1 s after "<b>" and after "B".
        double[] waits = [0.1, 1.0, 0.1, 0.1];
        for (var i = 0; i < waits.Length; i++)
        {
            // Text changes only on a frame, so a gap may overrun its wait by up to one frame;
            // 0.001 absorbs rounding.
            Assert.InRange(typed[i + 1].At - typed[i].At, waits[i] - 0.001, waits[i] + FRAME + 0.001);
        }

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(_box.Parts.Arrow.ActiveSelf);
        Assert.Equal(1, CountSounds(ESoundName.Dialogue));
    }

    [Fact]
    public void APressFinishesTheLine_TheNextShowsTheNextLine_AndTheLastClosesTheBoxBeforeTheCallback()
    {
        var done = 0;
        DialogueManager.StartDialogue([new DialogueInfo("Pip", "First line, a long one."), new DialogueInfo("Gussie", "Second.")], () => done++);
        // Half a second, while the 23 characters need over two seconds at 0.1 s each, so the press
        // below lands in mid-line.
        Host.StepFrames(30);
        Assert.True(DialogueManager.IsTypingDialogue);

        Press(Key.Space);
        Assert.Equal(("First line, a long one.", false, true), (Shown, DialogueManager.IsTypingDialogue, DialogueManager.IsShowingDialogue));

        Click();
        Assert.Equal(("Second.", "Gussie"), (DialogueManager.CurrentLine, _box.Parts.NameText.Text));
        Assert.True(DialogueManager.IsTypingDialogue);

        // The first Enter finishes "Second.", the other closes the box.
        Press(Key.Enter);
        Press(Key.Enter);
        Assert.False(DialogueManager.IsShowingDialogue);
        Assert.Equal(1, CountSounds(ESoundName.ClicMid));
        // The box is already gone but the callback is still due; it runs within the next 30
        // frames.
        Assert.Equal(0, done);
        Host.StepFrames(30);
        Assert.Equal((1, false), (done, DialogueManager.IsBusy));
    }

    [Fact]
    public void AnEmptyDialogueCallsBackAtOnce_WithoutBoxOrSound()
    {
        var done = 0;
        DialogueManager.StartDialogue([], () => done++);
        DialogueManager.StartDialogue(null, () => done++);

        // No frame is stepped before this, so both callbacks must have run inside StartDialogue
        // itself.
        Assert.Equal((2, false), (done, DialogueManager.IsBusy));
        Assert.Equal(0, CountSounds(ESoundName.ClicMid) + CountSounds(ESoundName.Dialogue));
    }

    [Fact]
    public void ADialogueStartedWhileOneShows_JoinsItsLines_AndBothCallbacksRunInOrder()
    {
        var order = new List<string>();
        DialogueManager.StartDialogue([new DialogueInfo("A", "One.")], () => order.Add("first"));
        Host.StepFrames(2);
        DialogueManager.StartDialogue([new DialogueInfo("B", "Two.")], () => order.Add("second"), shouldPause: true);
        Assert.Equal(1, DialogueManager.QueuedLineCount);
        Assert.Equal(0f, Time.TimeScale);

        // Two presses per line: one finishes the typing, one moves on or closes.
        for (var i = 0; i < 4; i++)
        {
            Press(Key.Space);
        }

        Host.StepFrames(30);
        Assert.Equal(["first", "second"], order);
        Assert.Equal(1f, Time.TimeScale);
    }

    private void Press(Key key)
    {
        // The key is down for one frame and up for the next, so two calls in a row with the same
        // key count as two presses.
        Platform.Script.SetKey(key, true);
        Host.StepFrames(1);
        Platform.Script.SetKey(key, false);
        Host.StepFrames(1);
    }

    private void Click()
    {
        Platform.Script.SetMouseButton(MouseButton.Left, true);
        Host.StepFrames(1);
        Platform.Script.SetMouseButton(MouseButton.Left, false);
        Host.StepFrames(1);
    }
}
