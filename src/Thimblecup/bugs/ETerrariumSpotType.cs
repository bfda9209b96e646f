namespace Thimblecup.Bugs;

/// <summary>Where a species lives in the terrarium; <see cref="None"/> is never shown there.</summary>
public enum ETerrariumSpotType
{
    None = 0,
    Ground = 1,
    Air = 2,
    Water = 3,
}
