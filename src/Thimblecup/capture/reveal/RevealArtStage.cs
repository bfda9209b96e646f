using Thimblecup.Bugs;
using Thimblecup.Engine.Core;

namespace Thimblecup.Capture.Reveal;

/// <summary>The reveal's stage as <see cref="RevealArt"/> paints it: each bug on its wooden stand, the stands in a centred row.</summary>
public sealed class RevealArtStage : IRevealStage
{
    public SceneObject MakeFigure(BugData bug, Transform place) => RevealArt.MakeFigure(bug, place);

    public void ArrangePlaces(IReadOnlyList<Transform> places, int count) => RevealArt.ArrangePlaces(places, count);
}
