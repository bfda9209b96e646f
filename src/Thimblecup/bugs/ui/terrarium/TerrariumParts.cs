using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>What the builder hands the terrarium's manager.</summary>
public sealed class TerrariumParts
{
    /// <summary>The screen over the table's screen area; hidden while the terrarium is closed.</summary>
    public required SceneObject Canvas { get; init; }

    /// <summary>The tank's controls and bugs; they take no input while the info panel is open.</summary>
    public required CanvasGroup Tank { get; init; }

    public required SceneObject InfoPanel { get; init; }

    public required SceneObject InfoDim { get; init; }

    public required Label TextGround { get; init; }

    public required Label TextAir { get; init; }

    public required Label TextWater { get; init; }

    public required TerrariumSpot[] SpotsFight { get; init; }

    public required TerrariumSpot[] SpotsGround { get; init; }

    public required TerrariumSpot[] SpotsWater { get; init; }

    public required TerrariumSpot[] SpotsAir { get; init; }

    public required Button BackButton { get; init; }

    public required Button InfoButton { get; init; }

    public required Button InfoCloseButton { get; init; }

    public required Button InfoRefreshButton { get; init; }

    /// <summary>The pictures the screen shows and where they come from; given on the first opening, when the worker has painted them.</summary>
    public required IReadOnlyList<(Image Image, Func<Sprite> Sprite)> Art { get; init; }
}
