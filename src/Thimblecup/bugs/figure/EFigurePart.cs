using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>Where on the figure a pattern is painted.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EFigurePart>))]
public enum EFigurePart
{
    Head,
    Thorax,
    Abdomen,
    Shell,
    Wings,
    Whole,
}
