using System.Globalization;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Ads.Settings;

/// <summary>"SetOrientation": logs the orientation number, or sets it to 0 (landscape) or 1 (portrait).</summary>
public sealed class SetOrientation : ICmdExecutor
{
    public void Execute(string[] value)
    {
        if (value.Length > 1)
        {
            throw new CmdException();
        }

        if (AutoAdSettings.Instance is not { } settings)
        {
            Log.Warning("SetOrientation: there are no ad settings to change");
            return;
        }

        if (value.Length == 0)
        {
            Log.Info(((int)settings.Orientation).ToString(CultureInfo.InvariantCulture));
            return;
        }

        // Only the two panels that exist: any other number would pick a child that is not there.
        var number = int.Parse(value[0], NumberStyles.None, CultureInfo.InvariantCulture);
        if (number is not (0 or 1))
        {
            throw new FormatException($"Orientation {number} is neither 0 nor 1");
        }

        settings.Orientation = (Ori)number;
    }
}
