using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Core;
using Thimblecup.Fight.Scene;

namespace Thimblecup.Dev.Autoplay;

/// <summary>
/// The autoplay bot in a fight: it chooses cards as the balance simulator's players do (<see cref="FightBotPolicy"/>)
/// and clicks them in the hand with the pointer, then presses the end screen's button.
/// </summary>
internal sealed class FightAutoplay
{
    private const float MIN_REACTION = 0.3f;
    private const float MAX_REACTION = 0.9f;

    private readonly FightBotPolicy _policy = new(0);
    private readonly Random _random;
    private float _reaction;

    public FightAutoplay(Random random)
    {
        _random = random;
        _reaction = NextReaction();
    }

    /// <summary>One step in the fight scene; seconds to wait after it.</summary>
    public float Play(BotPointer pointer, float deltaTime)
    {
        if ((FindActive(FightNames.BUTTON_END_WIN) ?? FindActive(FightNames.BUTTON_END_LOSE)) is { } end)
        {
            return Click(pointer, end, 1f);
        }

        if (FightManager.Core is not { IsFightOngoing: true } fight)
        {
            return 0.2f;
        }

        _reaction -= deltaTime;
        if (_reaction > 0f || _policy.ChooseCard(fight) is not { } position || FightPlayerCardsManager.GetCard(position) is not { } card)
        {
            return 0f;
        }

        _reaction = NextReaction();
        return Click(pointer, card.SceneObject, 0.1f);
    }

    private float NextReaction() => MIN_REACTION + (float)_random.NextDouble() * (MAX_REACTION - MIN_REACTION);

    private static float Click(BotPointer pointer, SceneObject target, float waitAfter)
    {
        pointer.Click(target.Transform is RectTransform rect ? rect.WorldRect.Center : target.Transform.Position);
        return waitAfter;
    }

    private static SceneObject? FindActive(string name) => SceneObject.Find(name) is { ActiveInHierarchy: true } found ? found : null;
}
