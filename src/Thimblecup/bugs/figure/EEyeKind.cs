/*
 * Names eye styles as JSON text; eyes without a kind get Round.
 */
using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>Eye style.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EEyeKind>))]
public enum EEyeKind
{
    Dot,
    Round,
    Compound,
    Stalked,
    Wraparound,
    Sleepy,
}
