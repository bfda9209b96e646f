namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>How a place in the tank carries its bug besides the bug's own motion.</summary>
public enum ETerrariumDrift
{
    /// <summary>Stands still: the ground, where the bugs walk by themselves.</summary>
    None = 0,

    /// <summary>Rocks and bobs on the pond with its lily pad.</summary>
    Float = 1,

    /// <summary>Wanders slowly round a point in the air.</summary>
    Hover = 2,
}
