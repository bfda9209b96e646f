/*
 * Holds one word list for each worded field of a face recipe, so that a check can test a value
 * against the list of the same name; the recipe's colour fields have no list here.
 */
namespace Thimblecup.World.People;

/// <summary>The words a <see cref="FaceRecipe"/> may use; content checks read these lists.</summary>
public static class FaceVocabulary
{
    public static readonly IReadOnlyList<string> Hair = ["short", "long", "curly", "bun", "spiky", "bald", "braids", "bob", "ponytail", "mohawk"];
    public static readonly IReadOnlyList<string> Eyes = ["round", "sleepy", "sharp", "happy", "wide"];
    public static readonly IReadOnlyList<string> Brows = ["flat", "arched", "angry", "worried", "thick"];
    public static readonly IReadOnlyList<string> Mouth = ["smile", "flat", "smirk", "grin"];
    public static readonly IReadOnlyList<string> Nose = ["dot", "button", "long"];
    /// <summary>
    /// Includes "none", the recipe's default, so a recipe that leaves the accessory out still holds
    /// a listed word.
    /// </summary>
    public static readonly IReadOnlyList<string> Accessory = ["none", "glasses", "cap", "bandana", "bow", "headband", "hat", "goggles", "crown"];
    public static readonly IReadOnlyList<string> Mark = ["none", "freckles", "blush", "beard", "moustache"];
}
