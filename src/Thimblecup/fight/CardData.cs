using Thimblecup.Fight.Core;

namespace Thimblecup.Fight;

/// <summary>One copy of a card in a fight (or shown on a screen); two copies of one kind are two instances.</summary>
public sealed class CardData
{
    public const string ANIMATOR_TRIGGER_ATTACK1 = "Attack1";
    public const string ANIMATOR_TRIGGER_ATTACK2 = "Attack2";

    public CardData(CardDataObject dataObject)
    {
        ArgumentNullException.ThrowIfNull(dataObject);
        DataObject = dataObject;
    }

    public CardDataObject DataObject { get; }

    /// <summary>The fighting bug that plays this card (its attack runs on it); null for cards shown outside a fight.</summary>
    public FightBug? Bug { get; set; }

    /// <summary>Per-instance counter kept by the effects between plays (how often a growing knockback has hit).</summary>
    public int IntVariable { get; set; }

    /// <summary>Knockback strength of the last play, read by the kick and wind visuals.</summary>
    public float EffectStrength { get; set; }

    /// <summary>The cost in the running fight (<see cref="FightCore.Current"/>); the base cost when no fight runs.</summary>
    public int GetEnergyCost(bool isPlayer) => GetEnergyCost(FightCore.Current?.Modifiers, isPlayer);

    /// <summary>Base cost plus the side's cost modifiers (knockback ones for knockback cards), never below 0.</summary>
    public int GetEnergyCost(FightModifiers? modifiers, bool isPlayer)
    {
        var change = modifiers?.GetCostModifiers(isPlayer, DataObject.Category == ECardCategory.Knockback) ?? 0;
        return Math.Max(0, DataObject.BaseCost + change);
    }

    /// <summary>The attack trigger of the playing bug; a card without an animation uses the second one.</summary>
    public string GetAnimationTrigger() =>
        DataObject.AnimationKey == EAttackAnimation.Attack1 ? ANIMATOR_TRIGGER_ATTACK1 : ANIMATOR_TRIGGER_ATTACK2;
}
