using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Scene;

/// <summary>What the start and end screens' builder made for the <see cref="FightStartEndManager"/>, and the banner times.</summary>
internal sealed class FightStartEndParts
{
    public required SceneObject Ready { get; init; }

    public required SceneObject Go { get; init; }

    /// <summary>The end screen's animator ("Win", "WinBadge", "Lose", "Stop").</summary>
    public required Animator Animator { get; init; }

    public required IReadOnlyList<Label> RewardMoneyTexts { get; init; }

    public required IReadOnlyList<Label> RewardCandiesTexts { get; init; }

    /// <summary>The opponent's faces on the win screens: its "ouch" portrait.</summary>
    public required IReadOnlyList<Image> FacesSad { get; init; }

    /// <summary>The opponent's face on the lose screen: its "attack" portrait.</summary>
    public required Image FaceHappy { get; init; }

    /// <summary>Decorations shown only in boss fights.</summary>
    public required IReadOnlyList<SceneObject> PlayerBossFaces { get; init; }

    public required Image BadgeImage { get; init; }

    public required Label BadgeText { get; init; }

    public required Button WinButton { get; init; }

    public required Button LoseButton { get; init; }

    /// <summary>Seconds the ready banner shows, then the go banner.</summary>
    public float ReadyTime { get; init; } = 3f;

    public float GoTime { get; init; } = 1f;
}
