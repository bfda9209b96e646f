/*
 * Holds one opponent's authored values until the loader checks them and builds an
 * OpponentDataObject. Text and list setters turn null into an empty value, so the checks can read
 * lengths and counts without null tests.
 */
using Thimblecup.World.People;

namespace Thimblecup.World.Tournament.Content;

/// <summary>The content file of one opponent.</summary>
public sealed class OpponentRecord
{
    public string OpponentID { get; set => field = value ?? ""; } = "";

    public string ProfileName { get; set => field = value ?? ""; } = "";

    public int ProfileWins { get; set; }

    public int ProfileRank { get; set; }

    public bool IsBoss { get; set; }

    public FaceRecipe? Face { get; set; }

    /// <summary>
    /// Elements may still be null; the loader reports those by index.
    /// </summary>
    public List<OpponentBugRecord?> FightTeam { get; set => field = value ?? []; } = [];

    public int RewardMoney { get; set; }

    public int RewardCandies { get; set; }

    public int RewardBadge { get; set; }

    public List<OpponentLineRecord?> DialogueStart { get; set => field = value ?? []; } = [];

    public List<OpponentLineRecord?> DialogueWin { get; set => field = value ?? []; } = [];
}
