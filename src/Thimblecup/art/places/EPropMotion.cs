namespace Thimblecup.Art.Places;

/// <summary>How a painted prop moves while the place idles.</summary>
public enum EPropMotion
{
    /// <summary>Stays still.</summary>
    None = 0,

    /// <summary>Rocks gently around its foot (grass, reeds, ferns).</summary>
    Sway = 1,

    /// <summary>Drifts sideways across the sky and comes round again (clouds, mist).</summary>
    Drift = 2,

    /// <summary>Bobs up and down a little (lily pads, a boat).</summary>
    Bob = 3,

    /// <summary>Breathes in brightness (light shafts, glows).</summary>
    Pulse = 4,

    /// <summary>Turns slowly round its pivot (windmill sails).</summary>
    Spin = 5,
}
