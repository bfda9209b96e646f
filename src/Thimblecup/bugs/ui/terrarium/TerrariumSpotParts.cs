using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>One place in the tank as the builder made it.</summary>
public sealed class TerrariumSpotParts
{
    /// <summary>Which of the figure's three terrarium loops its bug plays (1 walks, 2 hovers or bobs, 3 spars).</summary>
    public required int AnimationNumber { get; init; }

    /// <summary>Where the bug's figure goes; it fills this rectangle.</summary>
    public required Transform Figures { get; init; }

    /// <summary>Over the bug's head, where the hearts of a pat rise from.</summary>
    public required Transform FxHolder { get; init; }

    /// <summary>The ring at the bug's feet while a keyboard or pad has it chosen, or the pointer is on it.</summary>
    public required Image FocusRing { get; init; }

    public required Template HeartFXTemplate { get; init; }
}
