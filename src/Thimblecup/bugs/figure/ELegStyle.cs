/*
 * Names leg styles as JSON text; legs without a style get Thin.
 */
using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>Leg style.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<ELegStyle>))]
public enum ELegStyle
{
    Thin,
    Sturdy,
    Hairy,
    Spiny,
    Paddle,
    Jointed,
}
