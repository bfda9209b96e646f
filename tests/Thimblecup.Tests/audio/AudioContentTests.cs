/*
 * Loads the game's real sound and music tables to check that they cover the names in the enums,
 * then spoils them one field at a time and expects the load to stop with a message naming the
 * fault. Each spoilt case parses the real texts afresh, edits the JSON and lays the result over
 * the content, so the cases follow the shipped files as these change.
 */
using System.Text.Json.Nodes;
using Thimblecup.Audio;
using Thimblecup.Audio.Content;
using Thimblecup.Engine.Content;

namespace Thimblecup.Tests.Audio;

public sealed class AudioContentTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for every case; this way they all
    /// share one.
    /// </summary>
    private static readonly ContentResources _content = new(ContentResources.FindContentRoot());

    [Fact]
    public void TheGamesTables_HaveAVariantForEverySound_AndEveryTrackTheScenesPlay()
    {
        var audio = AudioContent.Load(_content);

        // A sound may have several variants, hence Distinct. The next check has none, so each
        // track must appear exactly once across music and ambiances together.
        Assert.Equal(Enum.GetValues<ESoundName>().Where(n => n != ESoundName.None), audio.Sounds.Select(s => s.Name).Distinct().Order());
        Assert.Equal(Enum.GetValues<EMusicName>().Where(n => n != EMusicName.None), audio.Musics.Concat(audio.Ambiances).Select(m => m.Name).Order());
        Assert.All(audio.Sounds, s => Assert.InRange(s.Volume, 0f, 1f));
        Assert.Equal("menu", audio.RenderOrder[0]);
        Assert.False(audio.Musics.Single(m => m.Name == EMusicName.FightWin).Loop);
        Assert.False(audio.Musics.Single(m => m.Name == EMusicName.FightLose).Loop);
        Assert.True(audio.Musics.Single(m => m.Name == EMusicName.Map).Loop);
    }

    // Each case spoils one field of the real files and names the words the check must report.
    public static TheoryData<string, Action<JsonObject, JsonObject>, string> Spoilt => new()
    {
        { "a sound without a variant", (s, _) => s["Sounds"]!.AsArray().RemoveAt(0), "ClicLow: Name: has no variant" },
        { "a volume above 1", (s, _) => s["Sounds"]![0]!["Volume"] = 1.7, "Volume: must be from 0 to 1 (found 1.7)" },
        { "a negative volume", (_, m) => m["Ambiances"]![0]!["Volume"] = -0.1, "Volume: must be from 0 to 1" },
        { "an unknown recipe", (s, _) => s["Sounds"]![3]!["Recipe"] = "kazoo", "\"kazoo\" is not a known recipe" },
        { "a sound named None", (s, _) => s["Sounds"]![3]!["Name"] = "None", "\"None\" is not a ESoundName" },
        { "a track the scenes play, missing", (_, m) => m["Musics"]!.AsArray().RemoveAt(1), "Musics: Map: the scenes play this track" },
        { "a destination's ambiance, missing", (_, m) => m["Ambiances"]!.AsArray().RemoveAt(3), "Ambiances: Swamp: the scenes play" },
        { "a negative fade time", (_, m) => m["FadeTime"] = -1, "FadeTime: must be 0 or more seconds" },
        { "a random pitch range upside down", (s, _) => s["MinRandomPitch"] = 1.2, "the random pitch range must be positive" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void ASpoiltTable_StopsTheLoad_NamingTheFault(string what, Action<JsonObject, JsonObject> spoil, string expected)
    {
        var sounds = JsonNode.Parse(_content.ReadText(AudioContent.SOUNDS_FILE))!.AsObject();
        var music = JsonNode.Parse(_content.ReadText(AudioContent.MUSIC_FILE))!.AsObject();
        // The edits go by position and so depend on the order of entries in the real files:
        // removing Musics entry 1 must take out Map, and Ambiances entry 3 Swamp, or the expected
        // words will not appear.
        spoil(sounds, music);
        var spoilt = _content.WithText(AudioContent.SOUNDS_FILE, sounds.ToJsonString()).WithText(AudioContent.MUSIC_FILE, music.ToJsonString());

        var error = Assert.Throws<InvalidDataException>(() => AudioContent.Load(spoilt));

        // Only a fragment of the message has to match; the case name and full message are shown on
        // failure.
        Assert.True(error.Message.Contains(expected, StringComparison.Ordinal), $"{what}: {error.Message}");
    }
}
