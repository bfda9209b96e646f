using Thimblecup.Ads.Panels;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Ads.Settings;

/// <summary>"EyePanel": logs whether the eye panel is enabled, or enables it with "true" and disables it with "false".</summary>
public sealed class EyePanel : ICmdExecutor
{
    public void Execute(string[] value)
    {
        if (value.Length > 1)
        {
            throw new CmdException();
        }

        var eye = EyeManager.Instance;
        if (value.Length == 0)
        {
            Log.Info((eye?.Enabled ?? false).ToString());
            return;
        }

        var enabled = bool.Parse(value[0]);
        if (eye == null)
        {
            Log.Warning("EyePanel: there is no eye panel to switch");
            return;
        }

        eye.Enabled = enabled;
    }
}
