using Thimblecup.Art.UI;
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Table;

/// <summary>
/// One of the table's tabs on the left rail: a wooden tongue with a symbol and a word. The tongue of the screen
/// on the table is honey-light and reaches further out; a hovered tongue leans out a little; the one with the
/// keyboard's or the pad's focus wears a glowing ring.
/// </summary>
public sealed class TableTab : Component
{
    /// <summary>How far the current tab reaches out of the rail.</summary>
    public const float CURRENT_REACH = 22f;

    public const float HOVER_REACH = 9f;

    /// <summary>Units per second at which a tongue slides to its place.</summary>
    private const float SLIDE_SPEED = 14f;

    private TableTabParts? _parts;
    private bool _isCurrent;
    private float _reach;

    public Button Button => Parts.Button;

    public bool IsCurrent => _isCurrent;

    internal TableTabParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(TableTab)} has not been wired");

    internal void Wire(TableTabParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        Show();
    }

    public void SetCurrent(bool isCurrent)
    {
        _isCurrent = isCurrent;
        Show();
    }

    protected override void Update()
    {
        if (_parts is not { } parts)
        {
            return;
        }

        var target = _isCurrent ? CURRENT_REACH : parts.Button.IsHovered && parts.Button.IsInteractable() ? HOVER_REACH : 0f;
        _reach += (target - _reach) * MathF.Min(1f, SLIDE_SPEED * Time.UnscaledDeltaTime);
        parts.Body.AnchoredPosition = new Vector2(_reach, 0f);
        parts.Focus.SceneObject.SetActive(FocusRing.IsShown(parts.Button));
    }

    private void Show()
    {
        if (_parts is not { } parts)
        {
            return;
        }

        parts.Plate.Sprite = TableHUDArt.Tab(_isCurrent);
        parts.Label.Color = _isCurrent ? TableHUDPalette.TabTextCurrent : TableHUDPalette.TabText;
    }
}
