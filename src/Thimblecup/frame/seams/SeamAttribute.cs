namespace Thimblecup.Frame.Seams;

/// <summary>
/// Marks an operation that stands in for a subsystem the game does not have yet: it does what the finished
/// game will do when nothing is configured (no advert, no tutorial, no sound) and records that it was
/// reached. The work that builds <see cref="Subsystem"/> replaces every operation marked with it; the
/// seam tests list them all. A hook left null without this mark is a fault.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class SeamAttribute(string subsystem, string replacement) : Attribute
{
    /// <summary>One of the names in <see cref="SeamSubsystems"/>.</summary>
    public string Subsystem { get; } = subsystem;

    /// <summary>What the finished operation does, for whoever replaces it.</summary>
    public string Replacement { get; } = replacement;
}
