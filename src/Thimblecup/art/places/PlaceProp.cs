using System.Numerics;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Art.Places;

/// <summary>
/// A separately drawn piece of a place that moves on its own (a cloud, a grass tuft, a light shaft).
/// <paramref name="Pivot"/> is the fraction of the picture the motion turns around; <paramref name="Depth"/>
/// picks the band it is drawn with (0 sky to 3 front, 4 in front of the search spots); <paramref name="Amount"/> is the
/// size of the motion (degrees of sway, pixels of bob, alpha of a pulse) and <paramref name="Speed"/> its pace
/// (pixels per second of drift, degrees per second of spin, else cycles per second times 2π).
/// </summary>
public sealed record PlaceProp(
    string Name,
    Texture Texture,
    Vector2 Position,
    Vector2 Pivot,
    EPropMotion Motion,
    int Depth,
    float Amount = 1f,
    float Speed = 1f,
    float Phase = 0f,
    bool Additive = false,
    bool FlipX = false);
