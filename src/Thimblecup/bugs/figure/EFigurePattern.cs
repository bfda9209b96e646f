/*
 * Names markings as JSON text; a pattern that sets no kind is None, though its count and size are
 * 1.
 */
using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>Markings painted over a part.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EFigurePattern>))]
public enum EFigurePattern
{
    None,
    Stripes,
    Bands,
    Spots,
    Dots,
    Eyespots,
    Chevrons,
    Speckles,
    Rings,
    CentreLine,
    Marbled,
    EdgeTrim,
    Veins,
    Patch,
}
