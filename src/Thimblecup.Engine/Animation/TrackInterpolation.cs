namespace Thimblecup.Engine.Animation;

/// <summary>How a track moves between its keys.</summary>
public enum TrackInterpolation
{
    /// <summary>Holds each key's value until the next key.</summary>
    Step,

    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>A smooth path through the keys (Hermite, slopes from the neighbours, flat at the first and last key).</summary>
    Smooth,
}
