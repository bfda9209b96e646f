using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.World.Tournament;

/// <summary>
/// The opponent ladder: a fixed main list fought in order, then the post-game list, browsed both ways with
/// wrap-round and fought again and again. The position is saved; the lists are content.
/// </summary>
public sealed class TournamentManager : SingletonMultiScene<TournamentManager>
{
    public const int INDEX_OPPONENT_LAST = 30;
    public const int INDEX_OPPONENT_QUILLO = 5;

    private static int _currentOpponentIndex;
    private static int _postGameOpponentIndex;
    private static bool _isPostGame;

    /// <summary>The main ladder in fighting order; when the scene sets none, the authored one.</summary>
    private OpponentDataObject[]? _opponents;

    /// <summary>The post-game list; when the scene sets none, the authored one.</summary>
    private OpponentDataObject[]? _postGameOpponents;

    /// <summary>The main ladder and the post-game list, as the scene's editor values give them.</summary>
    internal void SetLadder(IEnumerable<OpponentDataObject> opponents, IEnumerable<OpponentDataObject> postGameOpponents)
    {
        _opponents = [.. opponents];
        _postGameOpponents = [.. postGameOpponents];
    }

    public static IReadOnlyList<OpponentDataObject> Opponents => LiveInstance?._opponents ?? OpponentsContent.Default.Opponents;

    public static IReadOnlyList<OpponentDataObject> PostGameOpponents => LiveInstance?._postGameOpponents ?? OpponentsContent.Default.PostGameOpponents;

    /// <summary>Position on the main ladder; it stays on the last entry once the post-game is reached.</summary>
    public static int CurrentOpponentIndex => _currentOpponentIndex;

    public static int PostGameOpponentIndex => _postGameOpponentIndex;

    /// <summary>The main ladder is finished.</summary>
    public static bool IsPostGame => _isPostGame;

    /// <summary>Who the player fights next: the browsed post-game entry, or the main ladder's current one.</summary>
    public static OpponentDataObject CurrentOpponent => _isPostGame
        ? PostGameOpponents[_postGameOpponentIndex]
        : Opponents[_currentOpponentIndex];

    /// <summary>Scene start: makes sure the lists are at hand, so bad content shows before any screen needs it.</summary>
    public static void Initialize() => _ = (Opponents, PostGameOpponents);

    /// <summary>After a win: the next main opponent, or the post-game after the last; in the post-game, the next entry round the list.</summary>
    public static void NextOpponent()
    {
        if (_isPostGame)
        {
            StepPostGame(1);
            return;
        }

        if (_currentOpponentIndex < Opponents.Count - 1)
        {
            _currentOpponentIndex++;
        }
        else
        {
            _isPostGame = true;
            _postGameOpponentIndex = 0;
        }
    }

    /// <summary>Post-game browsing backwards, round the list; the main ladder only moves by winning.</summary>
    public static void PreviousOpponent()
    {
        if (!_isPostGame)
        {
            return;
        }

        StepPostGame(-1);
    }

    public static TournamentManagerSaveData PrepareSaveData() => new()
    {
        CurrentOpponentIndex = _currentOpponentIndex,
        PostGameOpponentIndex = _postGameOpponentIndex,
        IsPostGame = _isPostGame,
    };

    public static void LoadSave() => LoadSave(SaveManager.LoadedRecord.TournamentManagerSaveData);

    /// <summary>
    /// Copies the saved position in. A save from a build with longer lists could point past their ends: such an
    /// index is brought to the nearest entry, with a warning, so the map still starts.
    /// </summary>
    public static void LoadSave(TournamentManagerSaveData saveData)
    {
        ArgumentNullException.ThrowIfNull(saveData);
        _currentOpponentIndex = Clamped(saveData.CurrentOpponentIndex, Opponents.Count, nameof(saveData.CurrentOpponentIndex));
        _postGameOpponentIndex = Clamped(saveData.PostGameOpponentIndex, PostGameOpponents.Count, nameof(saveData.PostGameOpponentIndex));
        _isPostGame = saveData.IsPostGame;
    }

    private static void StepPostGame(int step)
    {
        var count = PostGameOpponents.Count;
        if (count == 0)
        {
            Log.Warning("There is no post-game opponent to move to");
            return;
        }

        _postGameOpponentIndex = (((_postGameOpponentIndex + step) % count) + count) % count;
    }

    private static int Clamped(int index, int count, string field)
    {
        var clamped = Math.Clamp(index, 0, Math.Max(0, count - 1));
        if (clamped != index)
        {
            Log.Warning($"The saved {field} {index} is outside the {count} opponents of its list; using {clamped}");
        }

        return clamped;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _currentOpponentIndex = 0;
        _postGameOpponentIndex = 0;
        _isPostGame = false;
    }
}
