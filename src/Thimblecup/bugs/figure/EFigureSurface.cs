using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>How the body catches the light.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EFigureSurface>))]
public enum EFigureSurface
{
    Smooth,
    Glossy,
    Fuzzy,
    Bumpy,
    Metallic,
    Dusty,
}
