using Thimblecup.Bugs;
using Thimblecup.Engine.Core;

namespace Thimblecup.Capture.Reveal;

/// <summary>What the reveal asks of its art: a bug's figure on its place, and the row of the places in use.</summary>
public interface IRevealStage
{
    /// <summary>Makes the figure of <paramref name="bug"/> under <paramref name="place"/> and returns it.</summary>
    SceneObject MakeFigure(BugData bug, Transform place);

    /// <summary>Lays out the first <paramref name="count"/> of <paramref name="places"/> once their number is known.</summary>
    void ArrangePlaces(IReadOnlyList<Transform> places, int count);
}
