/*
 * Tracks a single current card view for the opponent. Configure supplies the holder and the
 * factory, Initialize empties the holder at scene start, and ShowCard, StartPlay and RemoveCard
 * then follow one card from its showing to its end. The last two act only when the given data
 * matches the shown card.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Fight.Core;
using Thimblecup.Fight.Scene.Cards;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Scene;

/// <summary>The opponent's card place at the top right: the card it shows, then plays, as the fight reports it.</summary>
public sealed class FightOpponentCardsManager : Singleton<FightOpponentCardsManager>
{
    private Transform? _cardHolder;
    private Func<Transform, OpponentCard>? _cardTemplate;
    private OpponentCard? _currentCard;

    public static OpponentCard? CurrentCard => LiveInstance?._currentCard;

    internal void Configure(Transform cardHolder, Func<Transform, OpponentCard> cardTemplate) => (_cardHolder, _cardTemplate) = (cardHolder, cardTemplate);

    public static void Initialize()
    {
        var m = RequireLive(nameof(Initialize));
        if (m != null)
        {
            m._cardHolder?.DestroyChildren();
            m._currentCard = null;
        }
    }

    public static void ShowCard(CardData data)
    {
        var m = RequireLive(nameof(ShowCard));
        // Before Configure there is neither a holder nor a factory, so no view is made.
        if (m?._cardHolder == null || m._cardTemplate == null)
        {
            return;
        }

        // The replaced view is destroyed here, because the field that refers to it is about to be
        // overwritten.
        if (m._currentCard != null)
        {
            SceneObject.Destroy(m._currentCard.SceneObject);
        }

        m._currentCard = m._cardTemplate(m._cardHolder);
        m._currentCard.Initialize(data);
    }

    public static void StartPlay(CardData data)
    {
        if (CurrentCard is { } card && card.Data == data)
        {
            card.Play();
        }
    }

    public static void RemoveCard(CardData data)
    {
        var m = LiveInstance;
        // If card B has replaced card A, a late removal of A finds B's data and leaves B in place.
        if (m?._currentCard is { } card && card.Data == data)
        {
            SceneObject.Destroy(card.SceneObject);
            m._currentCard = null;
        }
    }

    /// <summary>Once a frame: the shown card's cost follows the opponent's cost modifiers.</summary>
    public static void Refresh(FightCore fight) => LiveInstance?._currentCard?.RefreshCost(fight.Modifiers, false);
}
