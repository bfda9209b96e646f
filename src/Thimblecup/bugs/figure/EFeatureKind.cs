using System.Text.Json.Serialization;

namespace Thimblecup.Bugs.Figure;

/// <summary>Extra body parts that make a species stand out.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EFeatureKind>))]
public enum EFeatureKind
{
    Horn,
    ForkedHorn,
    TwinHorns,
    Mandibles,
    Stinger,
    Pincers,
    BigClaw,
    Proboscis,
    Tail,
    Crest,
    Fuzz,
    Spikes,
    Thorn,
    Cerci,
    GrabbingArms,
    Glow,
    Frill,
    Snout,
}
