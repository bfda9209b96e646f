using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>Outline of one body segment (content names it in words).</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EFigureShape>))]
public enum EFigureShape
{
    Round,
    Oval,
    Long,
    Teardrop,
    Heart,
    Shield,
    Triangle,
    Bulb,
    Box,
    Wedge,
    Tapered,
}
