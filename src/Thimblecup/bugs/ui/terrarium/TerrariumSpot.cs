using Thimblecup.Art.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// One place in the tank for one bug: it makes the species' screen figure, starts it on the place's idle loop,
/// and makes it pattable and choosable with a keyboard or pad.
/// </summary>
public sealed class TerrariumSpot : Component
{
    private TerrariumSpotParts? _parts;
    private BugData? _bugData;
    private UIBug? _figure;
    private TerrariumClickable? _clickable;

    internal TerrariumSpotParts Parts => _parts ?? throw new InvalidOperationException("The terrarium spot is not wired.");

    public int AnimationNumber => Parts.AnimationNumber;

    /// <summary>The bug living here, or null.</summary>
    public BugData? BugData => _bugData;

    public UIBug? Figure => _figure;

    public TerrariumClickable? Clickable => _clickable;

    internal void Wire(TerrariumSpotParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        parts.FocusRing.SceneObject.SetActive(false);
    }

    /// <summary>Puts <paramref name="bug"/> here: its screen figure, started on this place's loop, with its pat.</summary>
    public void Initialize(BugData bug)
    {
        ArgumentNullException.ThrowIfNull(bug);
        DestroyBug();
        var parts = Parts;
        var obj = bug.DataObject.UITemplate is { } template
            ? SceneObject.Instantiate(template, parts.Figures)
            : UIBug.Create(bug.DataObject, parts.Figures);
        _bugData = bug;
        _figure = obj.GetComponentInChildren<UIBug>(true);
        if (_figure == null)
        {
            return;
        }

        _figure.TerrariumShadowColor = UIParams.TerrariumShadow;
        _figure.TerrariumInitialize(bug, parts.AnimationNumber);

        var area = _figure.TerrariumClickable;
        var hit = area.GetComponent<Image>() ?? area.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;
        _clickable = area.GetComponent<TerrariumClickable>() ?? area.AddComponent<TerrariumClickable>();
        _clickable.Configure(parts.FxHolder, parts.HeartFXTemplate);
    }

    /// <summary>Empties the place: its figures go, and so do hearts still rising from it.</summary>
    public void DestroyBug()
    {
        var parts = Parts;
        parts.Figures.DestroyChildren();
        parts.FxHolder.DestroyChildren();
        parts.FocusRing.SceneObject.SetActive(false);
        _bugData = null;
        _figure = null;
        _clickable = null;
    }

    protected override void LateUpdate()
    {
        if (_parts == null)
        {
            return;
        }

        var state = _clickable is { IsDestroyed: false } c ? c.CurrentState : SelectionState.Normal;
        var shown = state is SelectionState.Selected or SelectionState.Highlighted or SelectionState.Pressed;
        if (_parts.FocusRing.SceneObject.ActiveSelf != shown)
        {
            _parts.FocusRing.SceneObject.SetActive(shown);
        }
    }
}
