/*
 * Converts the content records of cards and fight modifiers into the objects the game uses. Read
 * takes a whole card and calls ReadEffect for each of its effects, which in turn calls
 * ReadModifier for the effects that carry one; ReadModifier can also be called directly, for
 * modifiers outside a card. The methods share one ContentProblems and go on after most faults, so
 * one pass lists many of them. Success is judged by whether that list grew during the call, and a
 * null result means the reason is already in it.
 */
using Thimblecup.Audio;
using Thimblecup.Fight;

namespace Thimblecup.Bugs.Content;

/// <summary>Turns card records into cards and checks them; every fault goes to the shared problem list.</summary>
internal sealed class CardContentReader
{
    /// <summary>
    /// ContentProblems only ever gains lines, and the before and after counts in this class rely on
    /// that.
    /// </summary>
    private readonly ContentProblems _problems;

    public CardContentReader(ContentProblems problems) => _problems = problems;

    /// <summary>The card, or null when the record has a fault (already reported).</summary>
    public CardDataObject? Read(CardRecord card, string file, string record)
    {
        // The list may already hold faults of other records, so its Any flag would refuse a good
        // card after one bad one. With 3 lines on entry, this card is good only if there are still
        // 3 at the end.
        var before = _problems.Lines.Count;
        if (card.CardID.Length == 0 || card.CardID.Any(char.IsWhiteSpace))
        {
            _problems.Add(file, record, nameof(card.CardID), "must be a non-empty identifier without spaces");
        }

        RequireText(card.Title, file, record, nameof(card.Title));
        RequireText(card.Description, file, record, nameof(card.Description));
        RequireText(card.Image, file, record, nameof(card.Image));
        // The result can be ignored here: a failed parse has added a line, so the count test at
        // the end drops the card and the default category never reaches one.
        ContentEnums.TryParse<ECardCategory>(card.Category, _problems, file, record, nameof(card.Category), out var category);
        // The name None parses as a valid member, so it needs its own test. An empty category has
        // already been reported by TryParse, hence the length condition.
        if (category == ECardCategory.None && card.Category.Length > 0)
        {
            _problems.Add(file, record, nameof(card.Category), "a card needs a category other than None");
        }

        ContentEnums.TryParse<EAttackAnimation>(card.AnimationKey, _problems, file, record, nameof(card.AnimationKey), out var animation);
        // Both ends are allowed: 0 and 10 pass, -1 and 11 are faults.
        if (card.Cost is < 0 or > 10)
        {
            _problems.Add(file, record, nameof(card.Cost), $"must be 0 to 10 (found {card.Cost})");
        }

        RequireNotNegative(card.PauseDuration, file, record, nameof(card.PauseDuration));
        RequireNotNegative(card.ShakeStrength, file, record, nameof(card.ShakeStrength));
        RequireNotNegative(card.ShakeDuration, file, record, nameof(card.ShakeDuration));

        var sounds = new List<ESoundName>();
        for (var i = 0; i < card.Sounds.Count; i++)
        {
            // A sound that fails is left out, but the shortened list is never used, because the
            // reported fault drops the whole card. The loop goes on so that each bad name is
            // listed.
            if (ContentEnums.TryParse<ESoundName>(card.Sounds[i], _problems, file, record, $"Sounds[{i}]", out var sound))
            {
                sounds.Add(sound);
            }
        }

        var fx = new List<CardFXData>();
        for (var i = 0; i < card.FXDatas.Count; i++)
        {
            var entry = card.FXDatas[i];
            // The record's setter replaces a null list, not a null entry inside it, so entries are
            // tested one by one.
            if (entry is null)
            {
                _problems.Add(file, record, $"FXDatas[{i}]", "is empty");
            }
            else if (ContentEnums.TryParse<EAttackFX>(entry.AttackFX, _problems, file, record, $"FXDatas[{i}].AttackFX", out var kind))
            {
                fx.Add(new CardFXData(kind, entry.IsOnOpponent));
            }
        }

        if (card.EffectsDatas.Count == 0)
        {
            _problems.Add(file, record, nameof(card.EffectsDatas), "a card needs at least one effect");
        }

        var effects = new List<CardEffectData>();
        for (var i = 0; i < card.EffectsDatas.Count; i++)
        {
            // The position is passed on because it names the field in reports and decides whether
            // DiscardHand is allowed.
            var effect = ReadEffect(card.EffectsDatas[i], i, file, record);
            if (effect != null)
            {
                effects.Add(effect);
            }
        }

        // Compares with the count taken at the start, which covers the faults added by the helpers
        // and by ReadEffect as well.
        if (_problems.Lines.Count > before)
        {
            return null;
        }

        return new CardDataObject(
            card.CardID,
            card.Title,
            card.Description,
            card.Image,
            category,
            animation,
            card.Cost,
            effects,
            fx,
            sounds,
            card.PauseDuration,
            card.ShakeStrength,
            card.ShakeDuration,
            card.ShouldOpponentOuch,
            card.IsQuickCast);
    }

    /// <summary>
    /// A modifier, or null when the record has a fault (already reported). Protection from losing never lasts the
    /// whole fight and never comes from the random pool: either could make a fight that cannot end.
    /// </summary>
    public FightModifierData? ReadModifier(ModifierRecord? modifier, string file, string record, string field, bool isRandomPool = false)
    {
        // ReadEffect passes null on when an effect needs a modifier and the record has none, so
        // that case is reported here.
        if (modifier is null)
        {
            _problems.Add(file, record, field, "is missing");
            return null;
        }

        var before = _problems.Lines.Count;
        if (ContentEnums.TryParse<EModifierEffect>(modifier.Effect, _problems, file, record, field + ".Effect", out var effect))
        {
            var stats = modifier.Stats;
            // These effects read a single amount from Strength. A CostChange with Strength -1 and
            // the rest 0 passes, since only 0 is refused; Strength 2 with Defense 1 is a fault.
            var usesAmount = effect is EModifierEffect.KnockbackPower or EModifierEffect.CostChange or EModifierEffect.CostKnockbackChange;
            if (effect == EModifierEffect.None)
            {
                _problems.Add(file, record, field + ".Effect", "a modifier that does nothing");
            }
            else if (effect == EModifierEffect.Stats && stats == default)
            {
                _problems.Add(file, record, field + ".Stats", "a stats modifier needs at least one level other than 0");
            }
            else if (usesAmount && (stats.Strength == 0 || stats.Defense != 0 || stats.Energy != 0))
            {
                _problems.Add(file, record, field + ".Stats", $"{effect} takes its amount in Strength only, and it must not be 0");
            }
            else if (effect == EModifierEffect.NoLose && isRandomPool)
            {
                // Only a caller that sets isRandomPool gets this rule; ReadEffect leaves it false.
                // It stands before the permanence test, so a permanent NoLose in the pool gets
                // this one report.
                _problems.Add(file, record, field + ".Effect", "NoLose must not be in the random pool");
            }
            else if (effect == EModifierEffect.NoLose && modifier.IsPermanent)
            {
                _problems.Add(file, record, field + ".IsPermanent", "a NoLose that lasts the whole fight makes a fight that cannot end");
            }
        }

        RequireText(modifier.Icon, file, record, field + ".Icon");
        // Written as a negated comparison so that NaN is refused too, which a test for 0 or less
        // would let through. The duration of a permanent modifier is not checked and is copied as
        // it stands.
        if (!modifier.IsPermanent && !(modifier.Duration > 0f))
        {
            _problems.Add(file, record, field + ".Duration", $"a temporary modifier needs a duration above 0 (found {modifier.Duration})");
        }

        return _problems.Lines.Count > before
            ? null
            : new FightModifierData(effect, modifier.Stats, modifier.Icon, modifier.IsPermanent, modifier.Duration);
    }

    /// <summary>
    /// Gives the effect, or null once a fault of it is in the list. The index is the effect's place
    /// in the card, from 0.
    /// </summary>
    private CardEffectData? ReadEffect(CardEffectRecord? entry, int index, string file, string record)
    {
        var field = $"EffectsDatas[{index}]";
        if (entry is null)
        {
            _problems.Add(file, record, field, "is empty");
            return null;
        }

        // Stops at once, because the rules below depend on which effect it is; faults in its
        // modifier or numbers show up only once the name is right.
        if (!ContentEnums.TryParse<ECardEffect>(entry.Effect, _problems, file, record, field + ".Effect", out var effect))
        {
            return null;
        }

        var before = _problems.Lines.Count;
        var needsModifier = effect is ECardEffect.Modifier or ECardEffect.ModifierSmallBugs or ECardEffect.ModifierBeetles;
        FightModifierData? modifier = null;
        if (needsModifier)
        {
            // A null result needs no test here: the list has then grown, so this method returns
            // null as well.
            modifier = ReadModifier(entry.Modifier, file, record, field + ".Modifier");
        }
        else if (entry.Modifier is not null)
        {
            _problems.Add(file, record, field + ".Modifier", $"{effect} adds no modifier; remove it");
        }

        // At most one case runs. An effect whose condition does not hold, such as DiscardHand at
        // index 0, falls through without a fault.
        switch (effect)
        {
            case ECardEffect.None or ECardEffect.NOTHING1:
                _problems.Add(file, record, field + ".Effect", "an effect that does nothing");
                break;
            case ECardEffect.DiscardHand when index > 0:
                // The hand bookkeeping only recognises a discard placed first.
                _problems.Add(file, record, field + ".Effect", "DiscardHand must be a card's first effect");
                break;
            // Bounds are compared after rounding halves to the even number. 1.5 and 2.5 both
            // become 2 and leave no value to draw, so they are refused; 2.5 and 3.4 become 2 and 3
            // and pass.
            case ECardEffect.KnockbackRandom when MathF.Round(entry.FloatParam1, MidpointRounding.ToEven) >= MathF.Round(entry.FloatParam2, MidpointRounding.ToEven):
                _problems.Add(file, record, field + ".FloatParam2", "the upper bound (excluded) must round above the lower bound");
                break;
            // 0.5 rounds to 0 and is refused, while 0.6 rounds to 1 and passes. Negative amounts
            // pass too, if they round to -1 or lower.
            case ECardEffect.EnergyGain when MathF.Round(entry.FloatParam1, MidpointRounding.ToEven) == 0f:
                _problems.Add(file, record, field + ".FloatParam1", "an energy gain that rounds to 0 does nothing");
                break;
            case ECardEffect.Knockback or ECardEffect.KnockbackGrow or ECardEffect.KnockbackLose or ECardEffect.KnockbackDebuff
                or ECardEffect.KnockbackSmallBugs or ECardEffect.KnockbackBeetles or ECardEffect.KnockbackX
                when entry.FloatParam1 < 0f || entry.FloatParam2 < 0f:
                _problems.Add(file, record, field, "knockback strengths must not be negative");
                break;
        }

        return _problems.Lines.Count > before
            ? null
            : new CardEffectData(effect, entry.IsOnOpponent, modifier, entry.FloatParam1, entry.FloatParam2);
    }

    /// <summary>
    /// Text made only of blanks counts as empty.
    /// </summary>
    private void RequireText(string text, string file, string record, string field)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            _problems.Add(file, record, field, "must not be empty");
        }
    }

    private void RequireNotNegative(float value, string file, string record, string field)
    {
        // The negated form also refuses NaN, for which each comparison is false; 0 itself passes.
        if (!(value >= 0f))
        {
            _problems.Add(file, record, field, $"must be 0 or more (found {value})");
        }
    }
}
