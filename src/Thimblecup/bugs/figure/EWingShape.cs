/*
 * Names wing outlines as JSON text; wings without a shape get Oval, not Round.
 */
using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>Wing outline.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EWingShape>))]
public enum EWingShape
{
    Round,
    Oval,
    Pointed,
    Tailed,
    Scalloped,
    Hooked,
    Long,
}
