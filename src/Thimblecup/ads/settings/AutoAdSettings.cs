using System.Runtime.ExceptionServices;
using Thimblecup.Ads.Panels;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame;

namespace Thimblecup.Ads.Settings;

/// <summary>
/// The ad settings the native side changes at run time by text commands (<see cref="Receiver"/>): the store
/// platform, the orientation of the publisher's panels and the eye panel. One surviving object; every batch of
/// commands ends with <see cref="OnRefresh"/>, on which the panels and buttons re-read the settings.
/// </summary>
[ExecutionOrder(int.MinValue)]
public sealed class AutoAdSettings : Component
{
    public const string OBJECT_NAME = "AutoAdSettings";

    private static AutoAdSettings? _instance;

    private Ori _orientation = Ori.Landscape;
    private GamePlatform _platform = GamePlatform.Hw;

    public static event Action? OnRefresh;

    public static AutoAdSettings? Instance => _instance is { IsDestroyed: false } live ? live : null;

    public Ori Orientation
    {
        get => _orientation;
        set => _orientation = value;
    }

    public GamePlatform Platform
    {
        get => _platform;
        set => _platform = value;
    }

    public bool EyePanelActive
    {
        get => EyeManager.Instance?.Enabled ?? false;
        set
        {
            if (EyeManager.Instance is { } eye)
            {
                eye.Enabled = value;
            }
            else
            {
                Log.Warning("There is no eye panel to switch");
            }
        }
    }

    /// <summary>
    /// The native side's entry point: one command per line, in order, then the refresh. A line that fails stops
    /// the rest of its batch; its error is raised after the refresh.
    /// </summary>
    public void Receiver(string msg)
    {
        ExceptionDispatchInfo? failure = null;
        try
        {
            foreach (var line in msg.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                CmdManager.Execute(line);
            }
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }

        OnRefresh?.Invoke();
        failure?.Throw();
    }

    protected override void Awake()
    {
        if (Instance != null)
        {
            SceneObject.Destroy(this);
            return;
        }

        _instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        SceneObject.Name = OBJECT_NAME;
        _orientation = Screen.Height > Screen.Width ? Ori.Portrait : Ori.Landscape;
        Log.Debug($"Ad panels orientation: {_orientation}");
    }

    protected override void OnEnable()
    {
        if (_instance == this)
        {
            OnRefresh += RefreshOther;
        }
    }

    protected override void OnDisable() => OnRefresh -= RefreshOther;

    protected override void Start()
    {
        if (_instance == this)
        {
            GameEntry.Ad.CurrentPlatform = _platform;
        }
    }

    private void RefreshOther()
    {
        GameEntry.Ad.CurrentPlatform = _platform;
        GameEntry.Ad.Initialize();
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _instance = null;
        OnRefresh = null;
    }
}
