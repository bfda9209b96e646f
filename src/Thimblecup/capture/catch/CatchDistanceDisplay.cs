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

    internal Transform[] _kidPositions = [];
    internal Transform? _kid;
    internal Image? _goal;

    public Transform? Kid => _kid;

    public IReadOnlyList<Transform> KidPositions => _kidPositions;

    /// <summary>
    /// Shows the bug waiting at the end of the path, as a dark outline, and lights the marks its catch
    /// steps stand on; the others fade back.
    /// </summary>
    public void ShowBug(BugData bug)
    {
        ArgumentNullException.ThrowIfNull(bug);
        var species = bug.DataObject;
        if (_goal != null)
        {
            _goal.Sprite = BugArt.IsAttached(species) ? BugArt.GetSilhouette(species) : FallbackSpeciesArt.For(species, false);
        }

        for (var i = 0; i < _kidPositions.Length; i++)
        {
            if (_kidPositions[i].SceneObject.GetComponent<Image>() is { } mark)
            {
                var used = species.CatchData.Distances.Any(d => d.DistancePosition == i);
                mark.Color = mark.Color.WithAlpha(used ? 1f : UNUSED_MARK_ALPHA);
            }
        }
    }

    public void SetKidPosition(int position)
    {
        if (_kid != null && TryGetMark(position, out var mark))
        {
            _kid.Position = mark;
        }
    }

    /// <summary>The kid at <paramref name="t"/> (0 to 1) of the straight way from mark <paramref name="start"/> to mark <paramref name="end"/>.</summary>
    public void SetKidPositionLerp(int start, int end, float t)
    {
        if (_kid != null && TryGetMark(start, out var from) && TryGetMark(end, out var to))
        {
            _kid.Position = Vector2.Lerp(from, to, t);
        }
    }

    private bool TryGetMark(int position, out Vector2 mark)
    {
        if (position < 0 || position >= _kidPositions.Length)
        {
            Log.Warning($"No kid position for distance place {position}");
            mark = default;
            return false;
        }

        mark = _kidPositions[position].Position;
        return true;
    }
}
