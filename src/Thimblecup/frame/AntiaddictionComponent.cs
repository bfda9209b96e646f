using Thimblecup.Engine.Logging;

namespace Thimblecup.Frame;

/// <summary>
/// Stand-in for the publisher's age-check component: the desktop build has no loading panel or
/// on-screen log of its own, so the calls only log and remember what was asked.
/// </summary>
public sealed class AntiaddictionComponent
{
    public bool IsLoadingPanelShown { get; private set; } = true;

    public bool IsCanvasLogEnabled { get; private set; } = true;

    public void ShowLoadingPanel(bool show)
    {
        IsLoadingPanelShown = show;
        Log.Debug($"Publisher loading panel shown: {show}");
    }

    public void CanvasLogEnable(bool enable)
    {
        IsCanvasLogEnabled = enable;
        Log.Debug($"Publisher on-screen log enabled: {enable}");
    }
}
