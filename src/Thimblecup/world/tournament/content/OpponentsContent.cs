using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.World.Map.Content;

namespace Thimblecup.World.Tournament.Content;

/// <summary>
/// The authored opponents in their two lists, and the kid's portraits. Loaded and checked together against the
/// bug, destination and starting-save content they lean on; a fault stops the load naming every bad file, record and field.
/// </summary>
public sealed class OpponentsContent
{
    public const string FOLDER = "opponents";
    public const string LADDER_FILE = "opponents/ladder.json";
    public const string KID_FILE = "people/kid.json";

    /// <summary>The achievements count on the champion at the last index.</summary>
    public const int MAIN_LADDER_LENGTH = TournamentManager.INDEX_OPPONENT_LAST + 1;

    public const int TEAM_SIZE_MAX = 3;

    private static OpponentsContent? _default;

    private readonly OpponentDataObject[] _opponents;
    private readonly OpponentDataObject[] _postGameOpponents;

    internal OpponentsContent(IEnumerable<OpponentDataObject> opponents, IEnumerable<OpponentDataObject> postGameOpponents, OpponentDataObject kid, OpponentDataObject kidBoss)
    {
        _opponents = [.. opponents];
        _postGameOpponents = [.. postGameOpponents];
        Kid = kid;
        KidBoss = kidBoss;
    }

    /// <summary>The game's own opponents, loaded on first use over the game's own bugs, destinations and starting save.</summary>
    public static OpponentsContent Default => _default ??= LoadDefault();

    /// <summary>The main ladder, in fighting order.</summary>
    public IReadOnlyList<OpponentDataObject> Opponents => _opponents;

    public IReadOnlyList<OpponentDataObject> PostGameOpponents => _postGameOpponents;

    /// <summary>The player's portrait and name.</summary>
    public OpponentDataObject Kid { get; }

    /// <summary>The player's portrait in boss fights.</summary>
    public OpponentDataObject KidBoss { get; }

    /// <summary>
    /// Loads and checks; throws <see cref="InvalidDataException"/> listing every fault. <paramref name="start"/> is the
    /// player of a new game: teams are checked against what such a player can own by each place of the ladder.
    /// </summary>
    public static OpponentsContent Load(ContentResources content, BugsContent bugs, DestinationsContent destinations, PlayerSaveData start) =>
        OpponentsContentLoader.Load(content, bugs, destinations, start);

    /// <summary>Gives the tournament its two lists, as a scene does.</summary>
    public void ApplyTo(TournamentManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.SetLadder(_opponents, _postGameOpponents);
    }

    private static OpponentsContent LoadDefault()
    {
        var content = new ContentResources(ContentResources.FindContentRoot());
        return Load(content, BugsContent.Default, DestinationsContent.Default, DefaultSave.Load(content).SaveData.PlayerSaveData);
    }

    [StaticStateReset]
    internal static void Reset() => _default = null;
}
