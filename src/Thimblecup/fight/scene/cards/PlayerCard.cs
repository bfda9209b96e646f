using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Core;

namespace Thimblecup.Fight.Scene.Cards;

/// <summary>
/// A card in one of the player's three hand slots. It lifts while the pointer is over it or the keyboard or
/// gamepad has it selected; a click or a submit asks to play it. Its "Play" clip runs as long as the fight
/// takes to apply it, and the fight removes it when the play ends.
/// </summary>
public sealed class PlayerCard : Card
{
    public const string ANIMATOR_TRIGGER_PLAY = "Play";
    public const string ANIMATOR_BOOL_HOVERED = "Hovered";

    private Button? _button;
    private PlayerCardCost? _cost;
    private ECardHandPosition _handPosition;
    private bool _isPlayed;
    private bool _isHovered;
    private bool _isPlayAnimationEnded;

    public ECardHandPosition HandPosition => _handPosition;

    public bool IsPlayed => _isPlayed;

    public bool IsHovered => _isHovered;

    /// <summary>The play clip has reached its end.</summary>
    public bool IsPlayAnimationEnded => _isPlayAnimationEnded;

    public Button Button => _button ?? throw new InvalidOperationException("The player card is not wired");

    public PlayerCardCost Cost => _cost ?? throw new InvalidOperationException("The player card is not wired");

    internal void Configure(Button button, PlayerCardCost cost)
    {
        _button = button;
        _cost = cost;
        button.OnClick.AddListener(OnClicked);
    }

    public void Initialize(CardData data, ECardHandPosition position)
    {
        Initialize(data);
        _handPosition = position;
        _isPlayed = false;
        _isPlayAnimationEnded = false;
    }

    /// <summary>The fight took the card's energy: its "Play" clip starts and it no longer answers clicks.</summary>
    public void Play()
    {
        if (_isPlayed)
        {
            return;
        }

        _isPlayed = true;
        Button.Interactable = false;
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_PLAY);
    }

    /// <summary>Once a frame: the lift, the cost label and the cost gauge.</summary>
    public void Refresh(FightCore fight)
    {
        var hovered = !_isPlayed && (Button.IsHovered || Button.IsSelected);
        if (hovered != _isHovered)
        {
            _isHovered = hovered;
            Parts.Animator.SetBool(ANIMATOR_BOOL_HOVERED, hovered);
        }

        RefreshCost(fight.Modifiers, true);
        Cost.Refresh(fight.PlayerCards.GetCostFill(Data));
    }

    /// <summary>The end event of the "Play" clip.</summary>
    public void OnPlayAnimationEnd() => _isPlayAnimationEnded = true;

    private void OnClicked() => FightPlayerCardsManager.OnCardClicked(_handPosition);
}
