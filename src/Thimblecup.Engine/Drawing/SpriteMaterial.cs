namespace Thimblecup.Engine.Drawing;

/// <summary>How a picture's pixels combine with what is behind them.</summary>
public enum SpriteMaterial
{
    /// <summary>Alpha blending.</summary>
    Normal,

    /// <summary>Adds light (sparkles, glows).</summary>
    Additive,

    /// <summary>Alpha below one half is dropped, the rest is drawn opaque.</summary>
    Cutout,

    /// <summary>Every visible pixel takes the tint colour: a silhouette that keeps the shape.</summary>
    Silhouette,
}
