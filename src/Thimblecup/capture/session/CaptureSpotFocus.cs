using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Capture.Session;

/// <summary>
/// Stands over a search spot on the interface so the keyboard and a pad can choose it: the spots are world
/// objects, out of reach of the arrows. Enter or the pad's South searches the spot as a click does; while it is
/// chosen the spot glows as under the pointer, and it goes away with the spot once searched. The pointer
/// passes through it to the spot below.
/// </summary>
public sealed class CaptureSpotFocus : Selectable, ISubmitHandler
{
    private CaptureSpot? _spot;

    public CaptureSpot? Spot => _spot;

    /// <summary>Lays one focus over each spot, in reading order (rows top to bottom, left to right), and links them with <paramref name="leave"/> after the last.</summary>
    public static IReadOnlyList<CaptureSpotFocus> Build(Transform layer, IReadOnlyList<CaptureSpot> spots, Selectable? leave)
    {
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(spots);
        var camera = Camera.Main;
        var placed = spots
            .Select(s => (Spot: s, Box: s.HitBox()))
            .Select(s => (s.Spot, Center: camera?.WorldToReferencePoint(s.Box.Center) ?? s.Box.Center, Size: s.Box.Size * (camera?.Zoom ?? 1f)))
            .ToList();

        // Spots whose middles lie within a third of a spot's height of each other read as one row.
        var rowHeight = placed.Count > 0 ? placed.Average(p => p.Size.Y) / 3f : 1f;
        var ordered = placed.OrderBy(p => MathF.Round(p.Center.Y / MathF.Max(1f, rowHeight))).ThenBy(p => p.Center.X).ToList();

        var made = new List<CaptureSpotFocus>();
        foreach (var (spot, center, size) in ordered)
        {
            var obj = SceneObject.CreateUI($"Spot Focus {made.Count + 1}", layer);
            obj.RectTransform.Place(Vector2.Zero, center - size / 2f, size);
            var focus = obj.AddComponent<CaptureSpotFocus>();
            focus._spot = spot;
            made.Add(focus);
        }

        var ring = new List<Selectable>(made);
        if (leave != null)
        {
            ring.Add(leave);
        }

        for (var i = 0; i < ring.Count; i++)
        {
            var previous = ring[(i + ring.Count - 1) % ring.Count];
            var next = ring[(i + 1) % ring.Count];
            ring[i].Navigation = Navigation.Explicit(up: previous, down: next, left: previous, right: next);
        }

        return made;
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (_spot is { IsClickable: true })
        {
            _spot.OnClickableClicked();
        }
    }

    protected override void Update()
    {
        base.Update();
        if (_spot == null)
        {
            return;
        }

        _spot.ShowFocus(FocusRing.IsShown(this));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _spot?.ShowFocus(false);
    }
}
