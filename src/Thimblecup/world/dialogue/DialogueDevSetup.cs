/*
 * Counts its own updates to start the dialogue on the second one, then loops: the closing callback
 * arms a countdown that Update runs down before playing it again.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.World.Dialogue;

/// <summary>Starts the dev dialogue once the map has started, and again a moment after each time it closes.</summary>
internal sealed class DialogueDevSetup : Component
{
    private const float AGAIN_AFTER = 1.5f;

    private OpponentDataObject? _opponent;
    /// <summary>
    /// Seconds left until the replay; zero or below means no countdown is running, as while the box
    /// is open.
    /// </summary>
    private float _again = -1f;
    private int _frames;

    protected override void Update()
    {
        if (++_frames == 2)
        {
            var people = OpponentsContent.Default;
            // The index is capped at the last opponent: with five of them, 7 becomes 4.
            _opponent = TournamentManager.Opponents[Math.Min(DialogueDevScene.OPPONENT_INDEX, TournamentManager.Opponents.Count - 1)];
            DialogueArt.EnsureFaces(_opponent);
            DialogueArt.EnsureFaces(people.Kid);
            DialogueArt.EnsureFaces(people.KidBoss);
            Play();
            return;
        }

        if (_again > 0f)
        {
            _again -= Time.UnscaledDeltaTime;
            if (_again <= 0f)
            {
                Play();
            }
        }
    }

    private void Play() => DialogueManager.StartDialogue(_opponent?.DialogueStart, () => _again = AGAIN_AFTER);
}
