namespace Thimblecup.Art.Bugs;

/// <summary>How finely a figure's parts are painted: screen slots, the fight, the bugpedia picture.</summary>
public enum EBugFigureSize
{
    Small,
    Medium,
    Large,
}
