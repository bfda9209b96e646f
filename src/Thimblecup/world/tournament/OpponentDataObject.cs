using Thimblecup.Bugs;
using Thimblecup.Engine.Drawing;
using Thimblecup.Persistence;
using Thimblecup.World.Dialogue;
using Thimblecup.World.People;

namespace Thimblecup.World.Tournament;

/// <summary>
/// One tournament opponent, authored in content and read-only once loaded: profile, dialogues, portrait,
/// team and rewards. The art code paints the three portraits from <see cref="Face"/> at start-up.
/// The kid is described by the same record (portrait and name only).
/// </summary>
public sealed class OpponentDataObject
{
    private readonly string _opponentID;
    private readonly string _profileName;
    private readonly int _profileWins;
    private readonly int _profileRank;
    private readonly DialogueInfo[] _dialogueStart;
    private readonly DialogueInfo[] _dialogueWin;
    private readonly bool _isBoss;
    private readonly FaceRecipe _face;
    private readonly BugSaveData[] _fightTeamRecords;
    private readonly int _rewardMoney;
    private readonly int _rewardCandies;
    private readonly int _rewardBadge;
    private Sprite? _faceNeutral;
    private Sprite? _faceAttack;
    private Sprite? _faceOuch;
    private BugData[]? _fightTeam;

    public OpponentDataObject(
        string opponentID,
        string profileName,
        int profileWins,
        int profileRank,
        bool isBoss,
        FaceRecipe face,
        IEnumerable<BugSaveData> fightTeam,
        int rewardMoney,
        int rewardCandies,
        int rewardBadge,
        IEnumerable<DialogueInfo>? dialogueStart = null,
        IEnumerable<DialogueInfo>? dialogueWin = null)
    {
        ArgumentNullException.ThrowIfNull(face);
        ArgumentNullException.ThrowIfNull(fightTeam);
        _opponentID = opponentID;
        _profileName = profileName;
        _profileWins = profileWins;
        _profileRank = profileRank;
        _isBoss = isBoss;
        _face = face;
        _fightTeamRecords = [.. fightTeam];
        _rewardMoney = rewardMoney;
        _rewardCandies = rewardCandies;
        _rewardBadge = rewardBadge;
        _dialogueStart = [.. dialogueStart ?? []];
        _dialogueWin = [.. dialogueWin ?? []];
    }

    /// <summary>The key the ladder uses to name this opponent.</summary>
    public string OpponentID => _opponentID;

    public string ProfileName => _profileName;

    public int ProfileWins => _profileWins;

    /// <summary>Ladder rank; beating this opponent lowers the player's rank to it when that is better.</summary>
    public int ProfileRank => _profileRank;

    public IReadOnlyList<DialogueInfo> DialogueStart => _dialogueStart;

    public IReadOnlyList<DialogueInfo> DialogueWin => _dialogueWin;

    public bool IsBoss => _isBoss;

    /// <summary>The recipe the three portraits are painted from.</summary>
    public FaceRecipe Face => _face;

    /// <summary>Portraits; absent until the art code has painted them.</summary>
    public Sprite? FaceNeutral => _faceNeutral;

    public Sprite? FaceAttack => _faceAttack;

    public Sprite? FaceOuch => _faceOuch;

    /// <summary>
    /// The authored team. Made on first use from the species registry, so its bugs share their species with
    /// the player's; the same objects serve every fight against this opponent.
    /// </summary>
    public IReadOnlyList<BugData> FightTeam => _fightTeam ??= MakeTeam();

    /// <summary>The authored team as written, one record per bug.</summary>
    public IReadOnlyList<BugSaveData> FightTeamRecords => _fightTeamRecords;

    public int RewardMoney => _rewardMoney;

    public int RewardCandies => _rewardCandies;

    /// <summary>Badge level granted by a win; 0 for none.</summary>
    public int RewardBadge => _rewardBadge;

    // Authoring aid for balancing, from the stats the fight really uses; the game never reads these.
    public float DebugSTR => FightTeam.Sum(b => b.FightStats.Strength);

    public float DebugDEF => FightTeam.Sum(b => b.FightStats.Defense);

    public float DebugNRG => FightTeam.Sum(b => b.FightStats.Energy);

    public float DebugTotal => DebugSTR + DebugDEF + DebugNRG;

    public Sprite? GetFace(EFaceMood mood) => mood switch
    {
        EFaceMood.Attack => _faceAttack,
        EFaceMood.Ouch => _faceOuch,
        _ => _faceNeutral,
    };

    public void SetFaces(Sprite neutral, Sprite attack, Sprite ouch)
    {
        _faceNeutral = neutral;
        _faceAttack = attack;
        _faceOuch = ouch;
    }

    public override string ToString() => _profileName;

    private BugData[] MakeTeam()
    {
        var team = new List<BugData>(_fightTeamRecords.Length);
        foreach (var record in _fightTeamRecords)
        {
            // Content checks the species at start-up; a bug whose species is still unknown is logged and left out.
            var bug = new BugData();
            if (bug.LoadSave(record))
            {
                team.Add(bug);
            }
        }

        return [.. team];
    }
}
