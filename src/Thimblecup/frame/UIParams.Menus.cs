using System.Globalization;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Persistence;
using Thimblecup.Translation;

namespace Thimblecup.Frame;

/// <summary>The menus' share of the palette, and how a bug's size reads in the unit the player chose.</summary>
public sealed partial class UIParams
{
    public const float CENTIMETRES_PER_INCH = 2.54f;

    /// <summary>The title scene's warm sky and the pause sheet's ribbon.</summary>
    public static readonly Color ColorMenuRibbon = Color.Hex("#e8833a");

    /// <summary>The light bugs of the credits.</summary>
    public static readonly Color ColorLightbug = Color.Hex("#fff3a0");

    /// <summary>A size given in centimetres, as the player reads it: "{0:F1} cm", or "{0:F1} in" with metric units off.</summary>
    public static string SizeText(float centimetres) => SettingsData.IsMetricSystem
        ? TranslatorUtils.Format("{0:F1} cm", centimetres)
        : TranslatorUtils.Format("{0:F1} in", centimetres / CENTIMETRES_PER_INCH);

    /// <summary>The unit word beside a size gauge.</summary>
    public static string SizeUnit => TranslatorUtils.Translate(SettingsData.IsMetricSystem ? "cm" : "in");
}
