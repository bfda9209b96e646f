using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.UI;

/// <summary>
/// How a full-screen backdrop is painted: a sky from <see cref="Top"/> to <see cref="Bottom"/>, optional
/// sun rays and rolling hills, scattered motifs in <see cref="Accent"/>, or a wooden table top instead of
/// the sky. Paper grain goes over every kind, and a soft vignette unless it is turned off.
/// </summary>
public sealed record BackdropRecipe(
    Color Top,
    Color Bottom,
    Color Accent,
    EBackdropMotif Motif = EBackdropMotif.None,
    bool Rays = false,
    bool Hills = false,
    bool WoodTable = false,
    bool Vignette = true,
    int Seed = 1);
