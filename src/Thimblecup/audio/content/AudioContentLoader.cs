/*
 * Turns the two authored audio files into one checked AudioContent, gathering faults as it goes
 * instead of stopping at the first. Load makes a loader for a single pass, reads both files, runs
 * the checks on each table, and only then lets the shared problem list throw. The checks note
 * their faults in that list and leave bad records out of what they return. Clips are referred to
 * by slot only, so loading does not wait for any rendering.
 */
using Thimblecup.Audio.Clips;
using Thimblecup.Audio.Recipes;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Audio.Content;

/// <summary>Reads the sounds and music files and checks them: known names and recipes, volumes 0 to 1, every sound and every used track present.</summary>
internal sealed class AudioContentLoader
{
    private const string WHOLE_FILE = "(file)";

    /// <summary>The music the scene table plays.</summary>
    private static readonly EMusicName[] _sceneMusics =
        [EMusicName.Menu, EMusicName.Map, EMusicName.Capture, EMusicName.Fight, EMusicName.FightBoss, EMusicName.FightWin, EMusicName.FightLose, EMusicName.Ending];

    /// <summary>The ambiances of the map, intro and outro, and of the destinations.</summary>
    private static readonly EMusicName[] _sceneAmbiances = [EMusicName.Farm, EMusicName.Lake, EMusicName.Forest, EMusicName.Swamp];

    private readonly ContentResources _content;
    private readonly ContentProblems _problems = new();

    private AudioContentLoader(ContentResources content) => _content = content;

    public static AudioContent Load(ContentResources content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var loader = new AudioContentLoader(content);
        // Read has already noted why a file gave nothing, so the default record only keeps the
        // remaining checks running; the load still ends in the throw below.
        var sounds = loader.Read<SoundsFileRecord>(AudioContent.SOUNDS_FILE) ?? new SoundsFileRecord();
        var music = loader.Read<MusicFileRecord>(AudioContent.MUSIC_FILE) ?? new MusicFileRecord();
        var soundData = loader.CheckSounds(sounds);
        var musics = loader.CheckTracks(AudioContent.MUSIC_FILE, nameof(MusicFileRecord.Musics), music.Musics, _sceneMusics);
        var ambiances = loader.CheckTracks(AudioContent.MUSIC_FILE, nameof(MusicFileRecord.Ambiances), music.Ambiances, _sceneAmbiances);
        loader.CheckFade(nameof(MusicFileRecord.FadeTime), music.FadeTime);
        loader.CheckFade(nameof(MusicFileRecord.FadeTimeFight), music.FadeTimeFight);
        // Must stay after every check and before the constructor: the lists lack any record that
        // failed, so they are complete only when no problem was noted.
        loader._problems.ThrowIfAny(content.RootDir);
        return new AudioContent(soundData, sounds.MinRandomPitch, sounds.MaxRandomPitch, musics, ambiances, music.FadeTime, music.FadeTimeFight);
    }

    private T? Read<T>(string file)
        where T : class, new()
    {
        if (!_content.Exists(file))
        {
            _problems.Add(file, WHOLE_FILE, "-", "the file is missing");
            return null;
        }

        if (!JsonRecord.TryDeserialize<T>(_content.ReadText(file), out var read, out var error))
        {
            _problems.Add(file, WHOLE_FILE, "-", $"cannot be read: {error}");
            return null;
        }

        // The checks use the lists and their records without null tests, so a file with reported
        // nulls is withheld from them.
        return ContentNulls.Report(read, file, WHOLE_FILE, _problems) ? null : read;
    }

    private List<SoundData> CheckSounds(SoundsFileRecord file)
    {
        const string FILE = AudioContent.SOUNDS_FILE;
        var min = file.MinRandomPitch;
        var max = file.MaxRandomPitch;
        // Finiteness is tested first because NaN makes both comparisons false and would pass.
        // Equal ends are allowed: 1 to 1 gives a fixed pitch of 1.
        if (!float.IsFinite(min) || !float.IsFinite(max) || min <= 0f || min > max)
        {
            _problems.Add(FILE, WHOLE_FILE, nameof(file.MinRandomPitch), $"the random pitch range must be positive with its lower end first (found {min} to {max})");
        }

        var data = new List<SoundData>();
        for (var i = 0; i < file.Sounds.Count; i++)
        {
            var record = file.Sounds[i];
            var where = $"sound {i + 1} ({record.Name})";
            // All three checks run before their results are combined, so a record with a bad name
            // and a bad volume reports both in one load.
            var name = ParseName<ESoundName>(FILE, where, record.Name);
            var volumeOk = CheckVolume(FILE, where, record.Volume);
            var recipeOk = CheckRecipe(FILE, where, record.Recipe);
            if (name != ESoundName.None && volumeOk && recipeOk)
            {
                // Slot gives the same slot for the same key, so variants that name one recipe
                // share one clip.
                data.Add(new SoundData(name, AudioClips.Slot(record.Recipe), record.Volume, record.RandomPitch));
            }
        }

        foreach (var name in Enum.GetValues<ESoundName>().Where(n => n != ESoundName.None))
        {
            // Looks at the records as written, not at the accepted data, so a sound whose only
            // variant has a bad volume is not also reported as lacking one.
            if (!file.Sounds.Any(s => s.Name == name.ToString()))
            {
                _problems.Add(FILE, name.ToString(), nameof(SoundRecord.Name), "has no variant");
            }
        }

        return data;
    }

    private List<MusicData> CheckTracks(string file, string table, List<TrackRecord> records, EMusicName[] needed)
    {
        var data = new List<MusicData>();
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            var where = $"{table} {i + 1} ({record.Name})";
            var name = ParseName<EMusicName>(file, where, record.Name);
            var volumeOk = CheckVolume(file, where, record.Volume);
            var recipeOk = CheckRecipe(file, where, record.Recipe);
            if (name != EMusicName.None && volumeOk && recipeOk)
            {
                // The slot is never null here, which AudioContent.RenderOrder relies on when it
                // reads each track's key.
                data.Add(new MusicData(name, AudioClips.Slot(record.Recipe), record.Volume, record.Loop));
            }
        }

        foreach (var name in needed.Where(n => !records.Any(r => r.Name == n.ToString())))
        {
            _problems.Add(file, table, name.ToString(), "the scenes play this track but the table lacks it");
        }

        return data;
    }

    private T ParseName<T>(string file, string where, string text)
        where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
        {
            // Only the exact name matches: "menu" or "1" is refused where "Menu" is accepted. The
            // default value is skipped because callers take it to mean failure.
            if (!EqualityComparer<T>.Default.Equals(value, default) && string.Equals(value.ToString(), text, StringComparison.Ordinal))
            {
                return value;
            }
        }

        _problems.Add(file, where, "Name", $"\"{text}\" is not a {typeof(T).Name} (None is not allowed)");
        return default;
    }

    private bool CheckVolume(string file, string where, float volume)
    {
        if (float.IsFinite(volume) && volume is >= 0f and <= 1f)
        {
            return true;
        }

        _problems.Add(file, where, "Volume", $"must be from 0 to 1 (found {volume})");
        return false;
    }

    private bool CheckRecipe(string file, string where, string recipe)
    {
        // Slot accepts any key, so without this check a misspelt recipe would surface only when a
        // worker tried to render it.
        if (AudioRecipes.Contains(recipe))
        {
            return true;
        }

        _problems.Add(file, where, "Recipe", $"\"{recipe}\" is not a known recipe");
        return false;
    }

    private void CheckFade(string field, float seconds)
    {
        // Zero passes; NaN needs the finiteness test because it is not below 0.
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            _problems.Add(AudioContent.MUSIC_FILE, WHOLE_FILE, field, $"must be 0 or more seconds (found {seconds})");
        }
    }
}
