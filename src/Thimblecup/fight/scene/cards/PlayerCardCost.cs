using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Scene.Cards;

/// <summary>The honey gauge of a hand card: how much of its cost the player's energy (and the point being earned) covers.</summary>
public sealed class PlayerCardCost : Component
{
    private Image? _filler;
    private PlayerCard? _playerCard;

    public float Fill => _filler?.FillAmount ?? 0f;

    internal void Configure(Image filler, PlayerCard playerCard) => (_filler, _playerCard) = (filler, playerCard);

    /// <summary>Shows <paramref name="fill"/>, clamped to the gauge.</summary>
    public void Refresh(float fill)
    {
        if (_filler != null && _playerCard != null)
        {
            _filler.FillAmount = Math.Clamp(fill, 0f, 1f);
        }
    }
}
