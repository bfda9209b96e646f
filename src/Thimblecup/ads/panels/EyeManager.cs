using Thimblecup.Ads.Settings;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Ads.Panels;

/// <summary>
/// The eye panel: while the command channel has it enabled, it shows every so often with a black advert.
/// One surviving instance; nothing on the desktop ever enables it.
/// </summary>
public sealed class EyeManager : Component
{
    private static EyeManager? _instance;

    public float firstTime = 180f;
    public float repeatTime = 120f;
    public SceneObject? eyePanel;

    public static EyeManager? Instance => _instance is { IsDestroyed: false } live ? live : null;

    /// <summary>Whether the eye panel may show; switched by the command channel. (Not the component's own switch.)</summary>
    public new bool Enabled { get; set; }

    public bool IsEyeShown => eyePanel is { ActiveSelf: true };

    public void SetOrientation() => eyePanel = OrientationPanels.Pick(Transform);

    public void RepeatEye()
    {
        if (Enabled)
        {
            ShowEye();
        }
    }

    public void ShowEye()
    {
        Log.Info("ShowEye");
        eyePanel?.SetActive(true);
        AdUtils.ShowBlackAd();
    }

    public void HideEye()
    {
        Log.Info("HideEye");
        eyePanel?.SetActive(false);
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        _instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        Enabled = false;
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
        if (_instance == this && AdTimer.Repeating(nameof(repeatTime), firstTime, repeatTime, RepeatEye) is { } eye)
        {
            StartRoutine(eye);
        }
    }

    [StaticStateReset]
    internal static void Reset() => _instance = null;
}
