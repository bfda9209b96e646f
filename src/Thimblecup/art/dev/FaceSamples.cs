/*
 * Makes a fixed set of face recipes by stepping through colour and word lists at different
 * strides, so that neighbours differ in several features at once. Nothing is random: the same
 * index gives the same person on each run.
 */
using Thimblecup.World.People;

namespace Thimblecup.Art.Dev;

/// <summary>A dozen made-up people who between them use every word and many colours of a face recipe.</summary>
internal static class FaceSamples
{
    public const int COUNT = 12;

    private static readonly string[] _skins = ["#f6d2b4", "#e8b48c", "#c68a5e", "#8d5a3b", "#f1c7a2", "#5e3a26", "#ffdcc0", "#b97c54"];
    private static readonly string[] _hairs = ["#3b2a20", "#e0a23c", "#9a4a2a", "#1e1a1e", "#d8d0c8", "#6b4a8a", "#c0603a", "#f2d27a", "#2f5f8a"];
    private static readonly string[] _shirts = ["#5fae4a", "#3f86c9", "#d9603b", "#8a5ab8", "#e0a92a", "#2f9a8a", "#c0392b", "#f28fb0"];
    private static readonly string[] _accents = ["#c0392b", "#3f86c9", "#f2b441", "#7fb069", "#8a5ab8", "#e05a8a"];

    /// <summary>
    /// This must stay below the colour arrays, since static initialisers run in textual order and
    /// Make would otherwise find them null.
    /// </summary>
    public static IReadOnlyList<FaceRecipe> All { get; } = [.. Enumerable.Range(0, COUNT).Select(Make)];

    private static FaceRecipe Make(int i) => new()
    {
        Skin = _skins[i % _skins.Length],
        Hair = Pick(FaceVocabulary.Hair, i),
        HairColor = _hairs[(i * 4) % _hairs.Length],
        Eyes = Pick(FaceVocabulary.Eyes, i * 3),
        Brows = Pick(FaceVocabulary.Brows, i * 2 + 1),
        Mouth = Pick(FaceVocabulary.Mouth, i),
        Nose = Pick(FaceVocabulary.Nose, i * 2),
        Accessory = Pick(FaceVocabulary.Accessory, i),
        AccessoryColor = _accents[i % _accents.Length],
        Shirt = _shirts[(i * 3) % _shirts.Length],
        Mark = Pick(FaceVocabulary.Mark, i * 3 + 1),
    };

    /// <summary>
    /// The index wraps round the list. A stride reaches every entry only if it shares no factor
    /// with the list's length: 4 over nine hair colours does, while 3 would reach three.
    /// </summary>
    private static string Pick(IReadOnlyList<string> words, int i) => words[i % words.Count];
}
