using Thimblecup.Engine.Audio;

namespace Thimblecup.Audio.Recipes;

/// <summary>Every recipe of the game's sounds, tracks and ambiances by key: the names content may use.</summary>
public static class AudioRecipes
{
    private static readonly Dictionary<string, Func<AudioClip>> _all = Merge();

    public static IReadOnlyCollection<string> Keys => _all.Keys;

    public static bool Contains(string key) => _all.ContainsKey(key);

    /// <summary>Makes the clip of <paramref name="key"/> (the same samples every time).</summary>
    public static AudioClip Render(string key) =>
        _all.TryGetValue(key, out var make) ? make() : throw new KeyNotFoundException($"No audio recipe named \"{key}\"");

    private static Dictionary<string, Func<AudioClip>> Merge()
    {
        var all = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal);
        foreach (var table in (IReadOnlyDictionary<string, Func<AudioClip>>[])[SoundRecipes.All, MusicRecipes.All, AmbianceRecipes.All])
        {
            foreach (var (key, make) in table)
            {
                all.Add(key, make);
            }
        }

        return all;
    }
}
