using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>A palette slot; parts and patterns name slots so the shiny palette recolours them too.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EFigureColor>))]
public enum EFigureColor
{
    Body,
    Belly,
    Accent,
    Pattern,
    Wing,
    WingVein,
    Eye,
    Leg,
}
