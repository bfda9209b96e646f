using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>Wing material: hard shell covers, clear membranes, scaled (butterfly and moth) wings, and so on.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EWingKind>))]
public enum EWingKind
{
    None,
    Shell,
    Clear,
    Scaled,
    Narrow,
    Leafy,
    Stubby,
}
