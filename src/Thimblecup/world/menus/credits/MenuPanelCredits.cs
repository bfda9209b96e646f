using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Menus.Credits;

/// <summary>
/// The credits: who made the game and what it is built with, with link buttons to those projects, and a second
/// page with the fonts' licence texts, scrolled with the wheel, the arrows or the pad's stick.
/// </summary>
public sealed class MenuPanelCredits : MenuPanel
{
    private const float SCROLL_PER_SECOND = 1.2f;

    private SceneObject? _aboutPage;
    private SceneObject? _licencePage;
    private ScrollRect? _licenceScroll;
    private Label? _pageButtonText;
    private Action? _onBack;

    public bool IsShowingLicences => _licencePage is { ActiveSelf: true };

    internal void Wire(SceneObject aboutPage, SceneObject licencePage, ScrollRect licenceScroll, Label pageButtonText, Action onBack)
    {
        (_aboutPage, _licencePage, _licenceScroll, _pageButtonText, _onBack) = (aboutPage, licencePage, licenceScroll, pageButtonText, onBack);
    }

    public override void Open()
    {
        ShowLicences(false);
        base.Open();
    }

    /// <summary>Back (or Escape): the licence page steps back to the credits first, then the panel closes.</summary>
    public void OnButtonBackToMainClicked()
    {
        if (!IsOpen)
        {
            return;
        }

        Close();
        _onBack?.Invoke();
    }

    public void OnPageButtonClicked() => ShowLicences(!IsShowingLicences);

    public void OnLinkClicked(string url) => CreditLinks.Open(url);

    protected override void Update()
    {
        if (!IsOpen || !IsShowingLicences || _licenceScroll == null)
        {
            return;
        }

        var pad = InputSchemes.ActivePad;
        var axis = (Input.GetKey(Key.Down) ? 1f : 0f) - (Input.GetKey(Key.Up) ? 1f : 0f);
        if (pad >= 0)
        {
            axis += Input.GetGamepadAxis(pad, GamepadAxis.LeftY) + Input.GetGamepadAxis(pad, GamepadAxis.RightY);
        }

        if (MathF.Abs(axis) > 0.2f)
        {
            var content = _licenceScroll.Content?.Rect.Height ?? 1f;
            var view = _licenceScroll.ViewRect.Rect.Height;
            var step = SCROLL_PER_SECOND * Time.UnscaledDeltaTime * view / MathF.Max(view, content - view);
            _licenceScroll.VerticalNormalizedPosition = Math.Clamp(_licenceScroll.VerticalNormalizedPosition - axis * step, 0f, 1f);
        }
    }

    private void ShowLicences(bool show)
    {
        _aboutPage?.SetActive(!show);
        _licencePage?.SetActive(show);
        if (_pageButtonText != null)
        {
            _pageButtonText.Text = Art.UI.GameUI.Bold(Translation.TranslatorUtils.Translate(show ? "Credits" : "Licences"));
        }

        if (show && _licenceScroll != null)
        {
            _licenceScroll.VerticalNormalizedPosition = 1f;
        }
    }
}
