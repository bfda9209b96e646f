using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Art.Motion;
using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>Places the kid figure on the numbered distance marks, or on the way between two of them.</summary>
public sealed class CatchDistanceDisplay : Component
{
    private const float UNUSED_MARK_ALPHA = 0.3f;

    private CatchDistanceDisplayParts? _parts;

    public Transform Kid => Parts.Kid;

    public IReadOnlyList<Transform> KidPositions => Parts.KidPositions;

    /// <summary>What the builder made for the path; throws before <see cref="Wire"/>.</summary>
    internal CatchDistanceDisplayParts Parts => _parts ?? throw new InvalidOperationException("The catch distance display is not wired");

    /// <summary>Takes the marks, the kid and the goal from the builder, once.</summary>
    internal void Wire(CatchDistanceDisplayParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>
    /// Shows the bug waiting at the end of the path, as a dark outline, and lights the marks its catch
    /// steps stand on; the others fade back.
    /// </summary>
    public void ShowBug(BugData bug)
    {
        ArgumentNullException.ThrowIfNull(bug);
        var species = bug.DataObject;
        Parts.Goal.Sprite = BugArt.IsAttached(species) ? BugArt.GetSilhouette(species) : FallbackSpeciesArt.For(species, false);
        var marks = Parts.KidPositions;
        for (var i = 0; i < marks.Count; i++)
        {
            if (marks[i].SceneObject.GetComponent<Image>() is { } mark)
            {
                var used = species.CatchData.Distances.Any(d => d.DistancePosition == i);
                mark.Color = mark.Color.WithAlpha(used ? 1f : UNUSED_MARK_ALPHA);
            }
        }
    }

    public void SetKidPosition(int position)
    {
        if (TryGetMark(position, out var mark))
        {
            Parts.Kid.Position = mark;
        }
    }

    /// <summary>The kid at <paramref name="t"/> (0 to 1) of the straight way from mark <paramref name="start"/> to mark <paramref name="end"/>.</summary>
    public void SetKidPositionLerp(int start, int end, float t)
    {
        if (TryGetMark(start, out var from) && TryGetMark(end, out var to))
        {
            Parts.Kid.Position = Vector2.Lerp(from, to, t);
        }
    }

    private bool TryGetMark(int position, out Vector2 mark)
    {
        var marks = Parts.KidPositions;
        if (position < 0 || position >= marks.Count)
        {
            Log.Warning($"No kid position for distance place {position}");
            mark = default;
            return false;
        }

        mark = marks[position].Position;
        return true;
    }
}
