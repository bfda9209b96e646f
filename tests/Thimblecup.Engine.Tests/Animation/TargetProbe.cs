using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Animation;

/// <summary>Stands in for a UI image: a colour, a sprite and a fill for tracks to drive.</summary>
public sealed class TargetProbe : Component, IColorTarget, ISpriteTarget, IFillTarget
{
    public Color Color { get; set; } = Color.White;

    public Sprite? Sprite { get; set; }

    public float FillAmount { get; set; }

    public float Extra { get; set; }
}
