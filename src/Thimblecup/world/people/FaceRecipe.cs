namespace Thimblecup.World.People;

/// <summary>
/// How one person's portrait is drawn: authored in content with each opponent (and for the kid), painted
/// at start-up into three moods (neutral, attack, ouch). Words are checked against <see cref="FaceVocabulary"/>;
/// colours are "#RRGGBB".
/// </summary>
public sealed record FaceRecipe
{
    /// <summary>Skin colour.</summary>
    public required string Skin { get; init; }

    /// <summary>Hair style: short, long, curly, bun, spiky, bald, braids, bob, ponytail, mohawk.</summary>
    public required string Hair { get; init; }

    public required string HairColor { get; init; }

    /// <summary>Eye shape: round, sleepy, sharp, happy, wide.</summary>
    public required string Eyes { get; init; }

    /// <summary>Brow shape: flat, arched, angry, worried, thick.</summary>
    public required string Brows { get; init; }

    /// <summary>Resting mouth: smile, flat, smirk, grin.</summary>
    public required string Mouth { get; init; }

    /// <summary>Nose: dot, button, long.</summary>
    public required string Nose { get; init; }

    /// <summary>Headwear or face wear: none, glasses, cap, bandana, bow, headband, hat, goggles, crown.</summary>
    public string Accessory { get; init; } = "none";

    public string AccessoryColor { get; init; } = "#C0392B";

    /// <summary>Shirt colour.</summary>
    public required string Shirt { get; init; }

    /// <summary>Freckles, blush or a beard: none, freckles, blush, beard, moustache.</summary>
    public string Mark { get; init; } = "none";
}
