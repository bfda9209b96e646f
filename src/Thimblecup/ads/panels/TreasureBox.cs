using Thimblecup.Ads.Settings;
using Thimblecup.Engine.Core;

namespace Thimblecup.Ads.Panels;

/// <summary>
/// The timers that ask for box and black adverts on their own, and the box panel of the current orientation.
/// One surviving instance: a second one (a later scene's copy) removes itself so its timers never double.
/// The desktop game carries it with both timers off.
/// </summary>
public sealed class TreasureBox : Component
{
    private static TreasureBox? _instance;

    public bool boxEnabled;
    public int boxFirstTime = 180;
    public int boxRepeatTime = 120;
    public SceneObject? boxPanel;
    public bool adEnabled;
    public int adFirstTime = 45;
    public int adRepeatTime = 45;

    public static TreasureBox? Instance => _instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The box panel of the current orientation.</summary>
    public void SetOrientation() => boxPanel = OrientationPanels.Pick(Transform);

    public void RepeatBox() => AdUtils.ShowBox();

    public void RepeatAd() => AdUtils.ShowBlackAd();

    public void ShowBoxHanler() => boxPanel?.SetActive(true);

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        _instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_instance != this)
        {
            return;
        }

        AutoAdSettings.OnRefresh += SetOrientation;
        SetOrientation();
    }

    protected override void OnDisable() => AutoAdSettings.OnRefresh -= SetOrientation;

    protected override void Start()
    {
        if (_instance != this)
        {
            return;
        }

        boxPanel?.SetActive(false);
        if (boxEnabled && AdTimer.Repeating(nameof(boxRepeatTime), boxFirstTime, boxRepeatTime, RepeatBox) is { } box)
        {
            StartRoutine(box);
        }

        if (adEnabled && AdTimer.Repeating(nameof(adRepeatTime), adFirstTime, adRepeatTime, RepeatAd) is { } ad)
        {
            StartRoutine(ad);
        }
    }

    [StaticStateReset]
    internal static void Reset() => _instance = null;
}
