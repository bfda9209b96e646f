/*
 * Names antenna styles as JSON text; antennae without a kind get Thin, not None.
 */
using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>Antenna style.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EAntennaKind>))]
public enum EAntennaKind
{
    None,
    Thin,
    Clubbed,
    Feathered,
    Elbowed,
    Curly,
    Stubby,
    Whip,
}
