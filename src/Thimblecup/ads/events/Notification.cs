/*
 * Shows one short slip of text at the top of the screen and hides it after a wait. The first use
 * of Instance builds the canvas and the slip and adds this component to the root, where Awake
 * looks up the slip, its image and its label. Notify fills them in, shows the slip and replaces
 * any wait still running. Only the slip is switched on and off, so the root that runs the wait
 * stays active.
 */
using System.Collections;
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Ads.Events;

/// <summary>
/// A short notice at the top of the screen, on one surviving object made on first use. A new notice
/// restarts the wait, so the notice hides when the latest one's time is over.
/// </summary>
public sealed class Notification : Component
{
    public const string OBJECT_NAME = "Notification";
    public const float DisplaySeconds = 2.0f;
    public const int SORT_ORDER = 950;

    private static readonly object _lock = new();
    private static Notification? _instance;

    private SceneObject? _obj;
    private Image? _image;
    private Label? _text;
    /// <summary>
    /// The slip's own colour as found in Awake. The Notify overload without a colour uses it, which
    /// also undoes the tint of an earlier coloured notice.
    /// </summary>
    private Color _primaryColor = Color.White;
    private Routine? _wait;

    public static Notification Instance
    {
        get
        {
            lock (_lock)
            {
                if (_instance is { IsDestroyed: false } live)
                {
                    return live;
                }

                _instance = Build();
                return _instance;
            }
        }
    }

    /// <summary>True while the notice shows (tests and the developer scene read it).</summary>
    public bool IsShown => _obj is { ActiveSelf: true };

    public string Text => _text?.Text ?? "";

    public Color BackgroundColor => _image?.Color ?? _primaryColor;

    public void Notify(string s, float seconds) => Notify(s, _primaryColor, seconds);

    public void Notify(string s, Color bgColor, float seconds)
    {
        // If Awake did not find all three parts, the notice is dropped without an error.
        if (_obj == null || _text == null || _image == null)
        {
            return;
        }

        _text.Text = s;
        _image.Color = bgColor;
        _obj.SetActive(true);
        // Without this, a 30 second notice posted one second into a 2 second one would be hidden
        // after one more second by the older wait.
        StopRoutine(_wait);
        _wait = StartRoutine(HideAfter(seconds));
    }

    protected override void Awake()
    {
        Transform.SetAsLastSibling();
        // Takes the first child as the part to show and hide, so the slip has to come first under
        // the root.
        _obj = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
        // Inactive children are included because Build switches the slip off before this component
        // is added.
        _image = SceneObject.GetComponentInChildren<Image>(includeInactive: true);
        _text = SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        _primaryColor = _image?.Color ?? Color.White;
    }

    private IEnumerator HideAfter(float seconds)
    {
        // Real seconds keep counting while the game's own time is paused or slowed.
        yield return new WaitForRealSeconds(seconds);
        _obj?.SetActive(false);
        _wait = null;
    }

    /// <summary>The packaged notice: a paper slip on its own canvas above every screen.</summary>
    private static Notification Build()
    {
        var canvas = GameUI.Canvas(OBJECT_NAME, SORT_ORDER);
        var root = canvas.SceneObject;
        SceneObject.DontDestroyOnLoad(root);
        var slip = GameUI.Card(root.Transform, "Notice");
        // Neither the slip nor its text takes pointer hits, so a click on the notice reaches what
        // lies under it.
        slip.RaycastTarget = false;
        slip.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(760f, 110f), new Vector2(0.5f, 0f));
        var text = GameUI.Label(slip.Transform, "", 34f, TextAlignment.Center, "Text");
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.RectTransform.Stretch(24f, 10f, 24f, 10f);
        text.RaycastTarget = false;
        slip.SceneObject.SetActive(false);
        // Added last, because Awake searches for children that must already exist.
        return root.AddComponent<Notification>();
    }

    [StaticStateReset]
    internal static void Reset() => _instance = null;
}
