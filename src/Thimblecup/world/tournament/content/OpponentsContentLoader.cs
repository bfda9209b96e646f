/*
 * Builds an OpponentsContent from JSON files, gathering faults in one shared problem list so that
 * they can be thrown together. Load runs its stages in a fixed order: the kid first, because
 * dialogue lines capture the kid's portraits; then the opponent files, which fill the dictionary
 * by identifier; then the ladder, which looks its identifiers up there. A stage that meets a fault
 * records it and carries on with null or a shorter list, and ThrowIfAny ends the load before such
 * partial results leave. An instance serves one load, since its problems and opponents are not
 * cleared.
 */
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Storage;
using Thimblecup.Fight;
using Thimblecup.Persistence;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Map.Content;
using Thimblecup.World.People;

namespace Thimblecup.World.Tournament.Content;

/// <summary>
/// Reads the kid, every opponent file and the ladder, and checks each: records on their own first, then the
/// ladder as a whole, where each team must fit what a player can own by the time they meet it.
/// </summary>
internal sealed class OpponentsContentLoader
{
    private const string WHOLE_FILE = "(file)";
    private const string MAIN_RECORD = "main ladder";
    private const string POST_GAME_RECORD = "post-game list";

    /// <summary>Boots above level L need badge L, so a badge opens one place more than its number.</summary>
    private const int BOOTS_ABOVE_BADGE = 1;

    private readonly ContentResources _content;
    private readonly BugsContent _bugs;
    private readonly DestinationsContent _destinations;
    private readonly PlayerSaveData _start;
    private readonly ContentProblems _problems = new();
    /// <summary>
    /// Keyed by identifier with exact case, filled by LoadOpponents and read by the ladder stage.
    /// </summary>
    private readonly Dictionary<string, Entry> _opponents = new(StringComparer.Ordinal);
    private readonly int _topLevel;

    private OpponentsContentLoader(ContentResources content, BugsContent bugs, DestinationsContent destinations, PlayerSaveData start)
    {
        _content = content;
        _bugs = bugs;
        _destinations = destinations;
        _start = start;
        // The highest cap of any badge bounds a bug's level while its ladder place is not yet
        // known. Max throws on an empty list, hence the fallback to 1.
        _topLevel = bugs.Tuning.LevelMaxs.Count == 0 ? 1 : bugs.Tuning.LevelMaxs.Max();
    }

    /// <summary>
    /// Opponent is null when the record had faults or the kid did not load. The entry is kept all
    /// the same, so the ladder still finds the identifier and can check the record.
    /// </summary>
    private sealed record Entry(string File, string Name, OpponentRecord Record, OpponentDataObject? Opponent)
    {
        /// <summary>
        /// Set by ReadList; an entry still false after both lists are read is reported as being in
        /// neither.
        /// </summary>
        public bool IsListed { get; set; }
    }

    public static OpponentsContent Load(ContentResources content, BugsContent bugs, DestinationsContent destinations, PlayerSaveData start)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(bugs);
        ArgumentNullException.ThrowIfNull(destinations);
        ArgumentNullException.ThrowIfNull(start);
        var loader = new OpponentsContentLoader(content, bugs, destinations, start);
        var (kid, kidBoss) = loader.LoadKid();
        loader.LoadOpponents(kid, kidBoss);
        var (main, postGame) = loader.LoadLadder();
        // Must come before the return: LoadKid gives nulls only for a kid it could not accept, and
        // the lists may lack faulty opponents. The null-forgiving marks below rest on this call.
        loader._problems.ThrowIfAny(content.RootDir);
        return new OpponentsContent(main, postGame, kid!, kidBoss!);
    }

    /// <summary>
    /// Returns false for a missing file, unreadable JSON or nulls that ContentNulls reports. The
    /// record is then a fresh empty one and not null, so callers must go by the result.
    /// </summary>
    private bool TryRead<T>(string file, out T record)
        where T : class, new()
    {
        record = new T();
        if (!_content.Exists(file))
        {
            _problems.Add(file, WHOLE_FILE, "-", "the file is missing");
            return false;
        }

        if (!JsonRecord.TryDeserialize<T>(_content.ReadText(file), out var read, out var error))
        {
            _problems.Add(file, WHOLE_FILE, "-", $"cannot be read: {error}");
            return false;
        }

        if (ContentNulls.Report(read, file, WHOLE_FILE, _problems))
        {
            return false;
        }

        record = read;
        return true;
    }

    private (OpponentDataObject? Kid, OpponentDataObject? KidBoss) LoadKid()
    {
        const string FILE = OpponentsContent.KID_FILE;
        const string RECORD = "kid";
        if (!TryRead<KidRecord>(FILE, out var kid))
        {
            return (null, null);
        }

        // The problem list is shared by the whole load, so only growth past this count tells that
        // the kid's own record is at fault.
        var before = _problems.Lines.Count;
        RequireText(kid.Name, FILE, RECORD, nameof(kid.Name));
        FaceRecipeCheck.Check(kid.Face, _problems, FILE, RECORD, nameof(kid.Face));
        FaceRecipeCheck.Check(kid.FaceBoss, _problems, FILE, RECORD, nameof(kid.FaceBoss));
        if (_problems.Lines.Count > before)
        {
            return (null, null);
        }

        return (Person("kid", kid.Name, kid.Face!, isBoss: false), Person("kid-boss", kid.Name, kid.FaceBoss!, isBoss: true));
    }

    /// <summary>
    /// Makes a person who only needs a name and a face: wins, rank and rewards are zero and the
    /// team is empty.
    /// </summary>
    private static OpponentDataObject Person(string id, string name, FaceRecipe face, bool isBoss) =>
        new(id, name, 0, 0, isBoss, face, [], 0, 0, 0);

    private void LoadOpponents(OpponentDataObject? kid, OpponentDataObject? kidBoss)
    {
        // The ladder lies in the same folder but has another shape, so it is left out by its path.
        // The other JSON files there are read as opponents.
        var files = _content.List(OpponentsContent.FOLDER, "*.json").Where(f => f != OpponentsContent.LADDER_FILE).ToList();
        if (files.Count == 0)
        {
            _problems.Add(OpponentsContent.FOLDER, WHOLE_FILE, "-", "holds no opponent");
        }

        foreach (var file in files)
        {
            if (!TryRead<OpponentRecord>(file, out var record))
            {
                continue;
            }

            var id = record.OpponentID;
            var name = id.Length > 0 ? $"opponent \"{id}\"" : "opponent";
            // Without a usable identifier the record cannot be stored or listed, so its remaining
            // fields are not checked in this load.
            if (id.Length == 0 || id.Any(char.IsWhiteSpace))
            {
                _problems.Add(file, name, nameof(record.OpponentID), "must be a non-empty identifier without spaces");
                continue;
            }

            // The first file read keeps the identifier; a later one is reported with the earlier
            // file's path and goes no further.
            if (_opponents.TryGetValue(id, out var earlier))
            {
                _problems.Add(file, name, nameof(record.OpponentID), $"is also used in {earlier.File}");
                continue;
            }

            _opponents[id] = new Entry(file, name, record, ReadOpponent(record, file, name, kid, kidBoss));
        }
    }

    /// <summary>
    /// Runs through all the checks before deciding, so one load shows the faults of the record
    /// together. The result is null if this record added a problem or if either kid portrait is
    /// missing, since the dialogue lines need them.
    /// </summary>
    private OpponentDataObject? ReadOpponent(OpponentRecord record, string file, string name, OpponentDataObject? kid, OpponentDataObject? kidBoss)
    {
        var before = _problems.Lines.Count;
        RequireText(record.ProfileName, file, name, nameof(record.ProfileName));

        RequireAtLeast(record.ProfileWins, 0, file, name, nameof(record.ProfileWins));
        if (record.ProfileRank < 1 || record.ProfileRank >= _start.Rank)
        {
            // A rank at or above the starting one would never improve the player's rank.
            _problems.Add(file, name, nameof(record.ProfileRank), $"must be from 1 to below the starting rank {_start.Rank} (found {record.ProfileRank})");
        }

        FaceRecipeCheck.Check(record.Face, _problems, file, name, nameof(record.Face));
        var team = ReadTeam(record, file, name);
        RequireAtLeast(record.RewardMoney, 0, file, name, nameof(record.RewardMoney));
        RequireAtLeast(record.RewardCandies, 0, file, name, nameof(record.RewardCandies));
        // Badges index the list of level caps from 0, so four caps allow badges 0 to 3, and an
        // empty list allows only 0.
        var topBadge = Math.Max(0, _bugs.Tuning.LevelMaxs.Count - 1);
        if (record.RewardBadge < 0 || record.RewardBadge > topBadge)
        {
            _problems.Add(file, name, nameof(record.RewardBadge), $"must be from 0 to {topBadge}, the badges the level caps know (found {record.RewardBadge})");
        }

        CheckLines(record.DialogueStart, file, name, nameof(record.DialogueStart));
        CheckLines(record.DialogueWin, file, name, nameof(record.DialogueWin));
        // Past this point the face and the lines are known to be present and the enum words valid,
        // which the code below relies on.
        if (_problems.Lines.Count > before || kid is null || kidBoss is null)
        {
            return null;
        }

        // Lines look their portrait up when shown; the opponent they belong to is made just below.
        OpponentDataObject? self = null;
        var me = record.IsBoss ? kidBoss : kid;

        // The lambda captures the variable self and not its present null, so a portrait asked for
        // after the assignment below comes from the finished opponent.
        DialogueInfo[] Lines(List<OpponentLineRecord?> lines) => [.. lines.Select(l => Line(l!, record, () => self, me))];
        var start = Lines(record.DialogueStart);
        var win = Lines(record.DialogueWin);
        self = new OpponentDataObject(
            record.OpponentID,
            record.ProfileName,
            record.ProfileWins,
            record.ProfileRank,
            record.IsBoss,
            record.Face!,
            team,
            record.RewardMoney,
            record.RewardCandies,
            record.RewardBadge,
            start,
            win);
        return self;
    }

    private static DialogueInfo Line(OpponentLineRecord line, OpponentRecord record, Func<OpponentDataObject?> opponent, OpponentDataObject kid)
    {
        // Enum.Parse throws on an unknown word, so CheckLines must have accepted the line first.
        var mood = Enum.Parse<EFaceMood>(line.Mood);
        // The mood is fixed now but the face is fetched at each call, so portraits set on the
        // person after loading are the ones shown.
        return Enum.Parse<ESpeaker>(line.Speaker) == ESpeaker.Kid
            ? new DialogueInfo(kid.ProfileName, line.Dialogue, () => kid.GetFace(mood))
            : new DialogueInfo(record.ProfileName, line.Dialogue, () => opponent()?.GetFace(mood));
    }

    private List<BugSaveData> ReadTeam(OpponentRecord record, string file, string name)
    {
        const string FIELD = nameof(OpponentRecord.FightTeam);
        var team = new List<BugSaveData>();
        // A wrong team size is reported without stopping, so the bugs present are still checked
        // one by one.
        if (record.FightTeam.Count is < 1 or > OpponentsContent.TEAM_SIZE_MAX)
        {
            _problems.Add(file, name, FIELD, $"a team has 1 to {OpponentsContent.TEAM_SIZE_MAX} bugs (found {record.FightTeam.Count})");
        }

        var hasKnockback = false;
        var ivMax = _bugs.Tuning.IVMax;
        for (var i = 0; i < record.FightTeam.Count; i++)
        {
            var field = $"{FIELD}[{i}]";
            var bug = record.FightTeam[i];
            if (bug is null)
            {
                _problems.Add(file, name, field, "is empty");
                continue;
            }

            var species = _bugs.GetSpecies(bug.BugSpeciesID);
            if (species is null)
            {
                _problems.Add(file, name, field + ".BugSpeciesID", $"no species has the identifier \"{bug.BugSpeciesID}\"");
            }
            else
            {
                // One species with a Knockback card is enough for the whole team, so the flag only
                // ever turns on.
                hasKnockback |= species.Cards.Any(c => c.Category == ECardCategory.Knockback);
            }

            // This is the coarse bound; CheckMainLadder later holds main ladder teams to the cap
            // of their own place.
            if (bug.Level < 1 || bug.Level > _topLevel)
            {
                _problems.Add(file, name, field + ".Level", $"must be from 1 to the top level cap {_topLevel} (found {bug.Level})");
            }

            var iv = bug.IVs;
            if (new[] { iv.Strength, iv.Defense, iv.Energy }.Any(v => v < 0 || v > ivMax))
            {
                _problems.Add(file, name, field + ".IVs", $"each value must be from 0 to {ivMax} (found {iv})");
            }

            team.Add(new BugSaveData
            {
                BugSpeciesID = bug.BugSpeciesID,
                Level = bug.Level,
                IVs = new FightStatsSaveData { Strength = iv.Strength, Defense = iv.Defense, Energy = iv.Energy },
                DisplayName = bug.DisplayName,
                IsShiny = bug.IsShiny,
                Personality = bug.Personality,
            });
        }

        // Skipped when a slot was null, because the missing bug might have been the one with the
        // card: a null beside one bug gives a team of 1 against a count of 2.
        if (record.FightTeam.Count > 0 && !hasKnockback && team.Count == record.FightTeam.Count)
        {
            // Without a knockback card the team could only push, and a fight against it might never end.
            _problems.Add(file, name, FIELD, "no bug of the team carries a Knockback card");
        }

        return team;
    }

    private void CheckLines(List<OpponentLineRecord?> lines, string file, string name, string field)
    {
        if (lines.Count == 0)
        {
            _problems.Add(file, name, field, "needs at least one line");
        }

        for (var i = 0; i < lines.Count; i++)
        {
            var at = $"{field}[{i}]";
            var line = lines[i];
            if (line is null)
            {
                _problems.Add(file, name, at, "is empty");
                continue;
            }

            // The parsed values are dropped, as only the recorded problems matter here; Line
            // parses the words again once the record has passed.
            ContentEnums.TryParse<ESpeaker>(line.Speaker, _problems, file, name, at + ".Speaker", out _);
            ContentEnums.TryParse<EFaceMood>(line.Mood, _problems, file, name, at + ".Mood", out _);
            if (string.IsNullOrWhiteSpace(line.Dialogue))
            {
                _problems.Add(file, name, at + ".Dialogue", "must not be empty");
            }
            else if (DialogueTyping.FindTagProblem(line.Dialogue) is { } problem)
            {
                _problems.Add(file, name, at + ".Dialogue", problem);
            }
        }
    }

    private (List<OpponentDataObject> Main, List<OpponentDataObject> PostGame) LoadLadder()
    {
        const string FILE = OpponentsContent.LADDER_FILE;
        // Returning here also skips the search for unlisted opponents, which would otherwise
        // report every one of them.
        if (!TryRead<LadderRecord>(FILE, out var ladder))
        {
            return ([], []);
        }

        if (ladder.Opponents.Count != OpponentsContent.MAIN_LADDER_LENGTH)
        {
            _problems.Add(FILE, MAIN_RECORD, nameof(ladder.Opponents), $"must hold {OpponentsContent.MAIN_LADDER_LENGTH} opponents (found {ladder.Opponents.Count})");
        }

        if (ladder.PostGameOpponents.Count == 0)
        {
            _problems.Add(FILE, POST_GAME_RECORD, nameof(ladder.PostGameOpponents), "must hold at least one opponent, or the post-game has nobody to fight");
        }

        // Both lists must be read before the loop below, since reading them is what marks entries
        // as listed.
        var main = ReadList(ladder.Opponents, FILE, MAIN_RECORD, nameof(ladder.Opponents));
        var postGame = ReadList(ladder.PostGameOpponents, FILE, POST_GAME_RECORD, nameof(ladder.PostGameOpponents));
        CheckMainLadder(main);
        foreach (var entry in _opponents.Values.Where(e => !e.IsListed))
        {
            _problems.Add(entry.File, entry.Name, "-", $"is in neither list of {FILE}");
        }

        // Opponents that failed their checks are null and drop out here. That would shift the
        // places after them, but Load throws before such a list is used.
        return ([.. main.Select(e => e.Opponent).OfType<OpponentDataObject>()], [.. postGame.Select(e => e.Opponent).OfType<OpponentDataObject>()]);
    }

    private List<Entry> ReadList(List<string?> ids, string file, string record, string field)
    {
        var entries = new List<Entry>();

        // A rematch in the post-game may bring back a name from the main ladder, but one list never holds a name twice.
        var names = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < ids.Count; i++)
        {
            // A null identifier becomes empty text, which LoadOpponents never stores, so it is
            // reported as unknown.
            var id = ids[i] ?? "";
            if (!_opponents.TryGetValue(id, out var entry))
            {
                _problems.Add(file, record, $"{field}[{i}]", $"no opponent has the identifier \"{id}\"");
            }
            else if (ids.IndexOf(id) < i)
            {
                // IndexOf gives the first place of an identifier: in a, b, a the entry at 2 is
                // found at 0, which makes it a repeat.
                _problems.Add(file, record, $"{field}[{i}]", $"\"{id}\" is listed twice");
            }
            else if (entry.Record.ProfileName.Length > 0 && !names.TryAdd(entry.Record.ProfileName, id))
            {
                // Marked as listed although it is left out of the result, so the same opponent is
                // not also reported as being in neither list.
                entry.IsListed = true;
                _problems.Add(file, record, $"{field}[{i}]", $"\"{id}\" has the name \"{entry.Record.ProfileName}\" of \"{names[entry.Record.ProfileName]}\" in the same list");
            }
            else
            {
                entry.IsListed = true;
                entries.Add(entry);
            }
        }

        return entries;
    }

    /// <summary>
    /// Along the main ladder each win lowers the rank, starts a day and may give a badge; a team may use only what
    /// a player can own by then: species out by that day, from places the boots of that badge reach, up to that badge's level cap.
    /// </summary>
    private void CheckMainLadder(List<Entry> main)
    {
        var caps = _bugs.Tuning.LevelMaxs;
        // Badge and rank start from the new player's save and are carried from opponent to
        // opponent in the loop.
        var badge = _start.BadgeLevel;
        var previousRank = _start.Rank;
        for (var index = 0; index < main.Count; index++)
        {
            var (file, name, record, _) = main[index];
            // The first opponent is met on the starting day and each later place one day on, so
            // place 4 is the starting day plus 4.
            var day = _start.Day + index;
            // The clamp keeps the index inside the list even when a reward badge already reported
            // as out of range was carried along. With caps 10, 20, 30, badge 1 gives 20 and badge
            // 5 gives 30.
            var cap = caps.Count == 0 ? 1 : caps[Math.Clamp(badge, 0, caps.Count - 1)];
            var place = $"at ladder place {index} (day {day}, badge {badge})";
            if (record.ProfileRank >= previousRank)
            {
                _problems.Add(file, name, nameof(record.ProfileRank), $"{record.ProfileRank} must be below {previousRank}, the rank before it on the ladder");
            }

            for (var i = 0; i < record.FightTeam.Count; i++)
            {
                // Null bugs and unknown species already have their problem from ReadTeam, so they
                // are passed over here.
                if (record.FightTeam[i] is not { } bug || _bugs.GetSpecies(bug.BugSpeciesID) is not { } species)
                {
                    continue;
                }

                var field = $"{nameof(record.FightTeam)}[{i}]";
                if (bug.Level > cap)
                {
                    _problems.Add(file, name, field + ".Level", $"{bug.Level} is above the level cap {cap} a player has {place}");
                }

                // A species may appear on the very day it comes out: day lock 5 passes on day 5
                // and fails on day 4.
                if (species.DayLocked > day)
                {
                    _problems.Add(file, name, field + ".BugSpeciesID", $"\"{species.BugSpeciesID}\" comes out on day {species.DayLocked}, after the player meets this opponent {place}");
                }

                // With badge 2 the boots reach level 3, so a destination that needs 3 counts and
                // one that needs 4 does not. One reachable home is enough.
                if (!_destinations.Destinations.Any(d => d.RequiredBootLevel <= badge + BOOTS_ABOVE_BADGE && d.BugsData.Any(s => s.BugSpeciesID == species.BugSpeciesID)))
                {
                    _problems.Add(file, name, field + ".BugSpeciesID", $"\"{species.BugSpeciesID}\" lives nowhere the boots of a player reach {place}");
                }
            }

            // Keeping the lowest rank so far stops a faulty one from loosening the rule: after
            // ranks 50 and 60, a 55 is still measured against 50 and reported.
            previousRank = Math.Min(previousRank, record.ProfileRank);
            // Raised only after this opponent's checks, because the badge is won by beating them.
            // Max keeps the badge when the reward is 0 or lower than the one held.
            badge = Math.Max(badge, record.RewardBadge);
        }
    }

    private void RequireText(string text, string file, string record, string field)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            _problems.Add(file, record, field, "must not be empty");
        }
    }

    /// <summary>
    /// The bound itself passes, so a least of 0 rejects only negative values.
    /// </summary>
    private void RequireAtLeast(int value, int least, string file, string record, string field)
    {
        if (value < least)
        {
            _problems.Add(file, record, field, $"must be {least} or more (found {value})");
        }
    }
}
