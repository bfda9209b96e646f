namespace Thimblecup.World.Tournament.Content;

/// <summary>Who speaks a line of an opponent's dialogue.</summary>
public enum ESpeaker
{
    Opponent = 0,
    Kid = 1,
}
