namespace Thimblecup.Bugs;

/// <summary>A component of a species' figure that shows one particular bug once the figure is built.</summary>
public interface IBugFigure
{
    void Initialize(BugData bugData);
}
