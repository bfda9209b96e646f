using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>How the wings are held at rest: spread like a butterfly, tented like a moth, folded on the back, and so on.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EWingPosture>))]
public enum EWingPosture
{
    Spread,
    Folded,
    Tented,
    Raised,
    Flat,
}
