namespace Thimblecup.Fight.Scene.Cards;

/// <summary>The card the opponent shows before it plays it, in its place at the top right.</summary>
public sealed class OpponentCard : Card
{
    public const string ANIMATOR_TRIGGER_PLAY = "Play";

    private bool _isPlayed;
    private bool _isPlayAnimationEnded;

    public bool IsPlayed => _isPlayed;

    public bool IsPlayAnimationEnded => _isPlayAnimationEnded;

    public void Play()
    {
        if (_isPlayed)
        {
            return;
        }

        _isPlayed = true;
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_PLAY);
    }

    /// <summary>The end event of the "Play" clip.</summary>
    public void OnPlayAnimationEnd() => _isPlayAnimationEnded = true;
}
