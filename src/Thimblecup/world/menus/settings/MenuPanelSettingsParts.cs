using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Menus.Settings;

/// <summary>What the settings builder hands its panel.</summary>
public sealed class MenuPanelSettingsParts
{
    public required SettingBars MusicBars { get; init; }
    public required SettingBars SoundsBars { get; init; }
    public required SettingBars CaptureSpeedBars { get; init; }
    public required Toggle ToggleNoCaptureGimmicks { get; init; }
    public required Toggle ToggleCapturePatterns { get; init; }
    public required Toggle ToggleHand { get; init; }
    public required Toggle ToggleMetricSystem { get; init; }
    public required Toggle ToggleGiftCards { get; init; }
    public required Toggle ToggleFullscreen { get; init; }

    /// <summary>The window size shown between its two arrows.</summary>
    public required Label ResolutionText { get; init; }
    public required Button ResolutionLeft { get; init; }
    public required Button ResolutionRight { get; init; }
    public required Button LanguageEnglish { get; init; }
    public required Button LanguageChinese { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>The reset button: only on the main menu's copy of the panel.</summary>
    public Button? ResetButton { get; init; }

    /// <summary>The language buttons' marks of the language in use.</summary>
    public required SceneObject EnglishMark { get; init; }
    public required SceneObject ChineseMark { get; init; }
}
