/*
 * Checks how opponent content is loaded: first the ladder the game ships with, then a small folder
 * of JSON records built in the constructor. That folder starts out valid, and Load writes it to
 * disk and reads it back through OpponentsContent.Load. The fault theory changes one thing in the
 * in-memory records before Load, then expects an InvalidDataException whose message points at the
 * file, record and field. Records, registry and start save have to agree with one another, because
 * levels, species, release days and reachable places are judged by where an opponent stands on the
 * ladder.
 */
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Capture;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Storage;
using Thimblecup.Fight;
using Thimblecup.Persistence;
using Thimblecup.World.Map;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tournament.Content;
using static Thimblecup.Tests.World.Map.MapSpecies;

namespace Thimblecup.Tests.World.Tournament;

public sealed class OpponentsContentTests : GameTestBase
{
    /// <summary>
    /// The state a player begins from, which Load checks the ladder against. Place 3 is reached
    /// after three wins, so the messages speak of day 4 (1 + 3) and badge 0. Rank 999 is the
    /// exclusive upper bound for an opponent's rank.
    /// </summary>
    private static readonly PlayerSaveData _start = new() { Day = 1, Rank = 999, BadgeLevel = 0 };

    private readonly string _root;
    private readonly BugsContent _bugs;
    private readonly DestinationsContent _destinations;
    /// <summary>
    /// Kept as mutable records so that a fault can alter one before Load writes the files. xUnit
    /// builds a new instance of the class for each test case, so a change made for one fault
    /// doesn't reach the next.
    /// </summary>
    private readonly List<OpponentRecord> _main = [];
    private readonly OpponentRecord _postGame;
    private readonly LadderRecord _ladder = new();
    /// <summary>
    /// The with expression copies the shared Ladder.Face before changing the brows, so the static
    /// recipe keeps its values for the other records and tests.
    /// </summary>
    private readonly KidRecord _kid = new() { Name = "Pip", Face = Ladder.Face, FaceBoss = Ladder.Face with { Brows = "angry" } };

    public OpponentsContentTests()
    {
        _root = Path.Combine(DataDir, "content");

        // The farm from day 1 (with one species out only on day 10 and one without a knockback card), the lake behind boots 3.
        var soft = new BugDataObject("farm-soft", "Soft", "Softus", "No push.", EBugType.Fly, EBugRarity.Common, new CatchData([new CatchDistanceData(2, [new CatchZoneData(true, 0f, 0.4f)])]),
            1, 1f, 2f, new FightStats(5, 5, 5), [new CardDataObject("hug", "Hug", "", "hug", ECardCategory.Buff, EAttackAnimation.Attack1, 1, [])], ETerrariumSpotType.Ground, false);
        // Each species serves a rule: farm-c is valid from the start, farm-late is too early for
        // place 3 (day 4 against day 10), and farm-soft has just a Buff card, so a team made of it
        // alone has no Knockback card.
        BugDataObject[] farm = [Species("farm-c"), Species("farm-late", dayLocked: 10), soft];
        BugDataObject[] lake = [Species("lake-c")];
        var roster = new Dictionary<string, BugDataObject[]>(StringComparer.Ordinal) { ["Farm"] = farm, ["Lake"] = lake };
        var card = farm[0].Cards[0];
        // The tuning sets the limits the faults run into. IVMax 10 makes 11 too high, and the five
        // level caps are indexed by badge 0 to 4, so badge 5 has no cap. Badge 0 gives cap 5,
        // while 20 is the top cap.
        _bugs = new BugsContent([.. farm, .. lake], [card], roster, new CardPools([card], [], card, card, card),
            new BugsTuningRecord { IVMax = 10, LevelMaxs = [5, 10, 15, 20, 20] });
        _destinations = new DestinationsContent([Destination(EDestinationName.Farm, 1, farm), Destination(EDestinationName.Lake, 3, lake)], []);

        // Ranks fall by 10 a place, from 500 at o00 to 200 at o30, so the strict descent holds.
        // o02 has 480 and o03 has 470, which is why setting o03 to 480 is enough to break it.
        for (var i = 0; i < OpponentsContent.MAIN_LADDER_LENGTH; i++)
        {
            _main.Add(Record($"o{i:00}", rank: 500 - (10 * i)));
        }

        _postGame = Record("post", rank: 1);
        // Level 20 is far above the cap of 5 at badge 0, and no record here awards a badge. The
        // good load therefore also shows that a post-game team may go up to the top cap. Record
        // makes a new bug per call, so no other team changes.
        _postGame.FightTeam[0]!.Level = 20;
        // The ladder file refers to opponents by identifier, copied here once. A record whose
        // OpponentID changes later would no longer match its entry in this list.
        _ladder.Opponents = [.. _main.Select(o => o.OpponentID)];
        _ladder.PostGameOpponents = ["post"];
    }

    [Fact]
    public void TheGamesOwnLadder_HasQuilloAndTheChampionInPlace_BossesAtTheBadges_AndRanksAndRewardsThatClimb()
    {
        var content = OpponentsContent.Default;
        var main = content.Opponents;

        Assert.Equal(31, main.Count);
        Assert.True(content.PostGameOpponents.Count >= 6);
        Assert.Equal("Quillo", main[TournamentManager.INDEX_OPPONENT_QUILLO].ProfileName);
        // Pairs each place with its badge and drops the places that give none, so this pins both
        // where badges are won and their order. A fifth badge or a moved one fails here.
        Assert.Equal([(7, 1), (15, 2), (23, 3), (30, 4)], main.Select((o, i) => (i, o.RewardBadge)).Where(x => x.RewardBadge > 0));
        // Checked in one direction: whoever gives a badge is a boss. A boss without a badge would
        // pass this line.
        Assert.All(main.Where(o => o.RewardBadge > 0), o => Assert.True(o.IsBoss));
        Assert.Equal(1, main[TournamentManager.INDEX_OPPONENT_LAST].ProfileRank);
        // Zipping the list with itself shifted by one gives the 30 neighbouring pairs of 31
        // opponents. The comparison is strict, so two equal ranks in a row fail.
        Assert.All(main.Zip(main.Skip(1)), pair => Assert.True(pair.Second.ProfileRank < pair.First.ProfileRank));

        // Ordinary opponents never pay less than the ordinary one before them; a boss pays more than the place before it.
        var ordinary = main.Where(o => !o.IsBoss).ToList();
        Assert.All(ordinary.Zip(ordinary.Skip(1)), p => Assert.True(p.Second.RewardMoney >= p.First.RewardMoney && p.Second.RewardCandies >= p.First.RewardCandies, p.Second.ProfileName));
        // A boss is measured against the entry directly before it, boss or not. Index 0 has no
        // such entry, so a boss in first place would make the lookup throw.
        Assert.All(main.Select((o, i) => (o, i)).Where(x => x.o.IsBoss), x => Assert.True(x.o.RewardMoney > main[x.i - 1].RewardMoney));

        // Every authored bug is made from the registry, and every line speaks with a name.
        var everyone = main.Concat(content.PostGameOpponents).ToList();
        // Compares the authored records with the bugs built from them, so a record that produced
        // no bug shows up as a difference in count.
        Assert.All(everyone, o => Assert.Equal(o.FightTeamRecords.Count, o.FightTeam.Count));
        Assert.All(everyone.SelectMany(o => o.DialogueStart.Concat(o.DialogueWin)), line => Assert.False(string.IsNullOrWhiteSpace(line.Name)));
        Assert.Equal("Pip", content.Kid.ProfileName);
    }

    [Fact]
    public void AGoodFolderLoads_AndDialogueLinesShowTheirSpeakersPortraitOnceItIsPainted()
    {
        // One line from each speaker, set before Load so that both go through the JSON. The second
        // has the mood Attack and the first has none, which separates the portrait chosen by mood
        // from the default one.
        _main[3].DialogueStart = [new() { Speaker = "Kid", Dialogue = "Hello!" }, new() { Speaker = "Opponent", Mood = "Attack", Dialogue = "Ready?" }];

        var content = Load();

        var opponent = content.Opponents[3];
        // The names come from the records the speaker words point at: Kid becomes the kid's
        // ProfileName "Pip", and Opponent becomes the name of the opponent who owns the line.
        Assert.Equal(["Pip", "o03 name"], opponent.DialogueStart.Select(l => l.Name));
        Assert.Null(opponent.DialogueStart[1].Face);
        var neutral = Sprite();
        var attack = Sprite();
        // The portraits arrive after loading, yet the lines show them below. Assert.Same compares
        // references, so it matters that each Sprite() call makes a separate object: the Attack
        // line must give the second argument, and the kid's line without a mood the first.
        opponent.SetFaces(neutral, attack, Sprite());
        var kidFace = Sprite();
        content.Kid.SetFaces(kidFace, Sprite(), Sprite());
        Assert.Same(attack, opponent.DialogueStart[1].Face);
        Assert.Same(kidFace, opponent.DialogueStart[0].Face);
        Assert.Equal(["post"], content.PostGameOpponents.Select(o => o.OpponentID));
    }

    /// <summary>
    /// Each entry breaks one rule of the valid folder, mostly on place 3, and is found by the key
    /// that Faults passes in. Both tables need the same keys: a name missing here makes the lookup
    /// in the theory throw before anything is loaded. Faces are replaced by altered copies, because
    /// Ladder.Face is shared.
    /// </summary>
    private static readonly Dictionary<string, Action<OpponentsContentTests>> _faults = new()
    {
        ["unknown species"] = t => t._main[3].FightTeam[0]!.BugSpeciesID = "nope",
        ["level 0"] = t => t._main[3].FightTeam[0]!.Level = 0,
        ["level above the cap of its place"] = t => t._main[3].FightTeam[0]!.Level = 8,
        ["species not out yet"] = t => t._main[3].FightTeam[0]!.BugSpeciesID = "farm-late",
        ["species out of reach"] = t => t._main[3].FightTeam[0]!.BugSpeciesID = "lake-c",
        ["iv too high"] = t => t._main[3].FightTeam[0]!.IVs = new FightStats(1, 11, 1),
        ["empty team"] = t => t._main[3].FightTeam = [],
        ["team of four"] = t => t._main[3].FightTeam = [Bug(), Bug(), Bug(), Bug()],
        ["no knockback card"] = t => t._main[3].FightTeam[0]!.BugSpeciesID = "farm-soft",
        ["bad face word"] = t => t._main[3].Face = Ladder.Face with { Hair = "afro" },
        ["bad face colour"] = t => t._main[3].Face = Ladder.Face with { Shirt = "red" },
        ["negative money"] = t => t._main[3].RewardMoney = -5,
        ["badge beyond the caps"] = t => t._main[3].RewardBadge = 5,
        ["rank not falling"] = t => t._main[3].ProfileRank = 480,
        ["rank at the start"] = t => t._postGame.ProfileRank = 999,
        ["no start dialogue"] = t => t._main[3].DialogueStart = [],
        ["unclosed tag"] = t => t._main[3].DialogueWin = [new() { Speaker = "Opponent", Dialogue = "So <b>close!" }],
        ["unknown speaker"] = t => t._main[3].DialogueStart = [new() { Speaker = "Narrator", Dialogue = "Once upon a time." }],
        ["main ladder short"] = t => t._ladder.Opponents.RemoveAt(30),
        ["empty post-game"] = t => t._ladder.PostGameOpponents = [],
        ["unknown ladder entry"] = t => t._ladder.Opponents[4] = "ghost",
        ["kid face"] = t => t._kid.FaceBoss = Ladder.Face with { Eyes = "googly" },
    };

    /// <summary>
    /// The expected texts are fragments, so most begin in the middle of the message. The two level
    /// faults tell two checks apart: 0 is outside 1 to 20 altogether, while 8 lies within that
    /// range but above the cap of 5 at place 3.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "unknown species", "opponents/o03.json: opponent \"o03\": FightTeam[0].BugSpeciesID: no species has the identifier \"nope\"" },
        { "level 0", "o03\": FightTeam[0].Level: must be from 1 to the top level cap 20 (found 0)" },
        { "level above the cap of its place", "o03\": FightTeam[0].Level: 8 is above the level cap 5 a player has at ladder place 3 (day 4, badge 0)" },
        { "species not out yet", "FightTeam[0].BugSpeciesID: \"farm-late\" comes out on day 10" },
        { "species out of reach", "FightTeam[0].BugSpeciesID: \"lake-c\" lives nowhere the boots of a player reach at ladder place 3" },
        { "iv too high", "FightTeam[0].IVs: each value must be from 0 to 10" },
        { "empty team", "o03\": FightTeam: a team has 1 to 3 bugs (found 0)" },
        { "team of four", "o03\": FightTeam: a team has 1 to 3 bugs (found 4)" },
        { "no knockback card", "o03\": FightTeam: no bug of the team carries a Knockback card" },
        { "bad face word", "o03\": Face.Hair: \"afro\" is not one of short" },
        { "bad face colour", "o03\": Face.Shirt: \"red\" is not a colour written #RRGGBB" },
        { "negative money", "o03\": RewardMoney: must be 0 or more (found -5)" },
        { "badge beyond the caps", "o03\": RewardBadge: must be from 0 to 4" },
        { "rank not falling", "o03\": ProfileRank: 480 must be below 480, the rank before it on the ladder" },
        { "rank at the start", "opponents/post.json: opponent \"post\": ProfileRank: must be from 1 to below the starting rank 999" },
        { "no start dialogue", "o03\": DialogueStart: needs at least one line" },
        { "unclosed tag", "o03\": DialogueWin[0].Dialogue: <b> is never closed" },
        { "unknown speaker", "o03\": DialogueStart[0].Speaker: \"Narrator\" is not one of Opponent, Kid" },
        { "main ladder short", "opponents/ladder.json: main ladder: Opponents: must hold 31 opponents (found 30)" },
        { "empty post-game", "opponents/ladder.json: post-game list: PostGameOpponents: must hold at least one opponent" },
        { "unknown ladder entry", "ladder.json: main ladder: Opponents[4]: no opponent has the identifier \"ghost\"" },
        { "kid face", "people/kid.json: kid: FaceBoss.Eyes: \"googly\" is not one of" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABadRecordStopsTheLoad_NamingFileRecordAndField(string fault, string expected)
    {
        // The fault has to come before Load, since Load serialises the records as they are at that
        // moment.
        _faults[fault](this);

        // Throws accepts exactly InvalidDataException, so a derived type or a stray null reference
        // fails the test.
        var error = Assert.Throws<InvalidDataException>(Load);

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes the whole folder anew from the current records and then loads it. The directories
    /// come first because File.WriteAllText doesn't create them. A record removed from the ladder
    /// still gets its own file, so the short ladder fails on its length and not on a missing
    /// opponent.
    /// </summary>
    private OpponentsContent Load()
    {
        Directory.CreateDirectory(Path.Combine(_root, OpponentsContent.FOLDER));
        Directory.CreateDirectory(Path.Combine(_root, "people"));
        foreach (var record in _main.Append(_postGame))
        {
            Write($"{OpponentsContent.FOLDER}/{record.OpponentID}.json", record);
        }

        Write(OpponentsContent.LADDER_FILE, _ladder);
        Write(OpponentsContent.KID_FILE, _kid);
        return OpponentsContent.Load(new ContentResources(_root), _bugs, _destinations, _start);
    }

    private void Write<T>(string name, T record) => File.WriteAllText(Path.Combine(_root, name), JsonRecord.Serialize(record));

    /// <summary>
    /// Valid at each place of the ladder: the species is out on day 1 at the farm, level 2 is under
    /// the lowest cap of 5, and the values of 3 are under 10. Each call returns a new record, so
    /// the team of four holds four separate bugs.
    /// </summary>
    private static OpponentBugRecord Bug() => new() { BugSpeciesID = "farm-c", Level = 2, IVs = new FightStats(3, 3, 3), Personality = "Calm" };

    /// <summary>
    /// A record that passes the checks as it stands, so a failing load comes from the fault alone.
    /// The start line holds a closed tag, which makes the good load also prove that balanced markup
    /// is accepted. No badge is set, so the player stays at badge 0 along the main ladder.
    /// </summary>
    private static OpponentRecord Record(string id, int rank) => new()
    {
        OpponentID = id,
        ProfileName = id + " name",
        ProfileWins = 4,
        ProfileRank = rank,
        Face = Ladder.Face,
        FightTeam = [Bug()],
        RewardMoney = 10,
        RewardCandies = 2,
        DialogueStart = [new() { Speaker = "Opponent", Dialogue = "Let's <b>play</b>!" }],
        DialogueWin = [new() { Speaker = "Kid", Dialogue = "Good game." }],
    };

    private static Thimblecup.Engine.Drawing.Sprite Sprite() => new(new Thimblecup.Engine.Drawing.Texture(1, 1));
}
