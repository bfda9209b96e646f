using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>Shows the scene's tooltip while the pointer is over this object: its current text when one is set, else its default.</summary>
public sealed class TooltipOnHover : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const string MISSING_TEXT = "<MISSING TEXT>";

    private string _defaultText = MISSING_TEXT;
    private string? _currentText;

    public string ShownText => string.IsNullOrEmpty(_currentText) ? _defaultText : _currentText;

    public void SetCurrentText(string? text) => _currentText = text;

    /// <summary>The text shown while no current text is set.</summary>
    internal void SetDefaultText(string text) => _defaultText = text;

    public void OnPointerEnter(PointerEventData eventData) => TooltipManager.ActivateTooltip(ShownText);

    public void OnPointerExit(PointerEventData eventData) => TooltipManager.DeactivateTooltip();

    protected override void OnDisable() => TooltipManager.DeactivateTooltip();
}
