namespace Thimblecup.World.Tournament.Content;

/// <summary>The two opponent lists, by opponent identifier: the main ladder in fighting order, then the post-game list.</summary>
public sealed class LadderRecord
{
    public List<string?> Opponents { get; set => field = value ?? []; } = [];

    public List<string?> PostGameOpponents { get; set => field = value ?? []; } = [];
}
