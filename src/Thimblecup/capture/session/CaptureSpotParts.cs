using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Particles;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Capture.Session;

/// <summary>A search spot as its builder made it. The sparkle, the rustle and the hover halo may be left out (null).</summary>
internal sealed class CaptureSpotParts
{
    /// <summary>Where the found effect of a search is placed.</summary>
    public required Transform FoundFXHolder { get; init; }

    public required Template FoundFXCommon { get; init; }

    public required Template FoundFXUncommon { get; init; }

    public required Template FoundFXRare { get; init; }

    /// <summary>Played over the found effect when the bug is shiny.</summary>
    public required ParticleSystem? ShinyFX { get; init; }

    public required SceneObject StarCommon { get; init; }

    public required SceneObject StarUncommon { get; init; }

    public required SceneObject StarRare { get; init; }

    /// <summary>The object holding the spot's hit box and marker; active while the spot can be searched.</summary>
    public required SceneObject ClickableObject { get; init; }

    public required Clickable Clickable { get; init; }

    /// <summary>Plays the search through <see cref="CaptureSpot.ANIMATOR_TRIGGER_SEARCH"/>; its events call back into the spot.</summary>
    public required Animator Animator { get; init; }

    /// <summary>A rustle of leaves when the search starts.</summary>
    public required ParticleSystem? RustleFX { get; init; }

    /// <summary>A halo shown while the pointer is over a spot that can be searched.</summary>
    public required SceneObject? HoverGlow { get; init; }
}
