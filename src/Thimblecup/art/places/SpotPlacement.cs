using System.Numerics;

namespace Thimblecup.Art.Places;

/// <summary>Where a search spot stands on a place: its kind, the middle of its foot in reference pixels, and its size.</summary>
public sealed record SpotPlacement(ESpotKind Kind, Vector2 Foot, float Scale = 1f, bool Mirror = false);
