using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Picks one of a list of texts. Clicking or submitting opens the list over everything else on its canvas
/// (a separately sorted canvas under it, behind which an invisible sheet closes the list on an outside
/// click); the list scrolls when it has more than <see cref="MaxVisibleItems"/>. An item is picked with a
/// click or with the keys; cancel closes without a change. <see cref="CaptionLabel"/> shows the value.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    // Open lists sort this far above their canvas, over anything else it holds.
    private const int LIST_SORT_OFFSET = 30000;

    private readonly List<Toggle> _items = new();
    private int _value;
    private SceneObject? _listRoot;

    public List<string> Options { get; } = new();

    public UIEvent<int> OnValueChanged { get; } = new();

    public Label? CaptionLabel { get; set; }

    /// <summary>Builds the open list's visuals; the default skin's when unset.</summary>
    public IDropdownLook? Look { get; set; }

    public float ItemHeight { get; set; } = 52f;

    public int MaxVisibleItems { get; set; } = 6;

    /// <summary>Reference pixels between the dropdown and its list.</summary>
    public float ListGap { get; set; } = 4f;

    public bool IsExpanded => _listRoot != null;

    /// <summary>The open list's root, or null.</summary>
    public SceneObject? List => _listRoot;

    public IReadOnlyList<Toggle> Items => _items;

    /// <summary>The picked index, within the options once there are any.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    public string? SelectedText => _value >= 0 && _value < Options.Count ? Options[_value] : null;

    public void SetValueWithoutNotify(int value) => Set(value, false);

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        Set(_value, false);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the current option in the caption (after editing <see cref="Options"/> directly).</summary>
    public void RefreshShownValue()
    {
        if (CaptionLabel != null)
        {
            CaptionLabel.Text = SelectedText ?? "";
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Show();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Show();
            eventData.Use();
        }
    }

    public virtual void OnCancel(BaseEventData eventData)
    {
        if (IsExpanded)
        {
            Hide();
            eventData.Use();
        }
    }

    /// <summary>Opens the list under the canvas that draws this dropdown.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0)
        {
            return;
        }

        var canvas = Canvas.FindDrawingCanvas(Transform)?.RootCanvas;
        if (canvas == null || canvas.Transform is not Core.RectTransform canvasRect)
        {
            return;
        }

        var look = Look ?? UISkin.Default.DropdownLook;
        var root = SceneObject.CreateUI("Dropdown List", canvasRect);
        _listRoot = root;
        root.RectTransform.Stretch();
        var layer = root.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingLayer = canvas.SortingLayer;
        layer.SortOrder = canvas.SortOrder + LIST_SORT_OFFSET;

        var blocker = SceneObject.CreateUI("Blocker", root.RectTransform);
        blocker.RectTransform.Stretch(-4000, -4000, -4000, -4000);
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<DropdownBlocker>().Owner = this;

        var list = SceneObject.CreateUI("List", root.RectTransform);
        var listRect = list.RectTransform;
        var inset = look.DecorateList(listRect);
        PlaceList(listRect, canvasRect, inset.Vertical);

        var viewport = SceneObject.CreateUI("Viewport", listRect);
        viewport.RectTransform.Stretch(inset.Left, inset.Top, inset.Right, inset.Bottom);
        viewport.AddComponent<RectMask>();
        var content = SceneObject.CreateUI("Content", viewport.RectTransform);
        var contentRect = content.RectTransform;
        contentRect.AnchorMin = Vector2.Zero;
        contentRect.AnchorMax = new Vector2(1f, 0f);
        contentRect.Pivot = Vector2.Zero;
        contentRect.AnchoredPosition = Vector2.Zero;
        contentRect.SizeDelta = new Vector2(0f, Options.Count * ItemHeight);
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.ChildControlHeight = false;

        // Rows take the list's width: an item has no width of its own to ask for.
        column.ChildForceExpandWidth = true;
        var fitter = content.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;

        var scroll = list.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        scroll.Viewport = viewport.RectTransform;
        scroll.Vertical = true;
        scroll.Horizontal = false;

        _items.Clear();
        for (var i = 0; i < Options.Count; i++)
        {
            var toggle = look.BuildItem(contentRect, Options[i], ItemHeight);
            toggle.SetIsOnWithoutNotify(i == _value);
            toggle.Navigation = new Navigation(NavigationMode.Vertical);
            var item = toggle.SceneObject.GetOrAddComponent<DropdownItem>();
            item.Owner = this;
            item.Index = i;
            var index = i;
            toggle.OnValueChanged.AddListener(_ => Pick(index));
            _items.Add(toggle);
        }

        LayoutRebuilder.ForceRebuild(listRect);
        if (_value >= 0 && _value < _items.Count)
        {
            scroll.ScrollTo(_items[_value].RectTransform);
            (EventSystem.Current)?.SetSelected(_items[_value].SceneObject);
        }
    }

    /// <summary>Closes the list, giving the selection back to the dropdown if it was in the list.</summary>
    public void Hide()
    {
        var root = _listRoot;
        if (root == null)
        {
            return;
        }

        _listRoot = null;
        _items.Clear();
        var es = EventSystem.Current;
        var selected = es?.CurrentSelected;
        var selectionInList = selected != null && IsUnder(selected.Transform, root.Transform);
        root.SetActive(false);
        SceneObject.Destroy(root);
        if (selectionInList && IsActiveAndEnabled)
        {
            es!.SetSelected(SceneObject);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    protected internal override void OnDestroy() => Hide();

    private void Pick(int index)
    {
        Value = index;
        Hide();
    }

    private void Set(int value, bool notify)
    {
        // Without options the index is kept (options may follow) and clamped once they come.
        var v = Options.Count == 0 ? Math.Max(0, value) : Math.Clamp(value, 0, Options.Count - 1);

        if (v == _value)
        {
            RefreshShownValue();
            return;
        }

        _value = v;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Below the dropdown, as wide as it; above it when there is no room below. Worked out in the canvas's space.</summary>
    private void PlaceList(RectTransform list, RectTransform canvasRect, float extraHeight)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = canvasRect.InverseTransformPoint(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var rows = Math.Min(Options.Count, Math.Max(1, MaxVisibleItems));
        var height = rows * ItemHeight + extraHeight;
        var bounds = canvasRect.Rect;
        var top = max.Y + ListGap;
        if (top + height > bounds.YMax && min.Y - ListGap - height >= bounds.Y)
        {
            top = min.Y - ListGap - height;
        }

        list.AnchorMin = Vector2.Zero;
        list.AnchorMax = Vector2.Zero;
        list.Pivot = Vector2.Zero;
        list.AnchoredPosition = new Vector2(min.X, top) - bounds.Min;
        list.SizeDelta = new Vector2(max.X - min.X, height);
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }
}
