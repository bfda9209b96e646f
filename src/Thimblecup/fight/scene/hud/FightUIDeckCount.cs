/*
 * Writes a draw pile's count into its label, and only when the number differs from the last one
 * written.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>How many cards a side's draw pile holds.</summary>
public sealed class FightUIDeckCount : Component
{
    private Label? _deckCountText;
    private bool _isPlayer;
    /// <summary>
    /// Starts at a value no real count has, so the first Refresh writes its number even when that
    /// is 0.
    /// </summary>
    private int _shown = int.MinValue;

    public bool IsPlayer => _isPlayer;

    public string Text => _deckCountText?.Text ?? "";

    internal void Configure(bool isPlayer, Label deckCountText) => (_isPlayer, _deckCountText) = (isPlayer, deckCountText);

    public void Refresh(int count)
    {
        if (count != _shown && _deckCountText != null)
        {
            _shown = count;
            _deckCountText.Text = FightTexts.Number(count);
        }
    }
}
