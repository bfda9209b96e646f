namespace Thimblecup.World.Tutorial;

/// <summary>Which explanation a tutorial dev scene brings up.</summary>
public enum ETutorialDevShow
{
    Map,
    FightSetup,
    CatchMiss,
}
