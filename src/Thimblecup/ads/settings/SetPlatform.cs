using Thimblecup.Engine.Logging;

namespace Thimblecup.Ads.Settings;

/// <summary>"SetPlatform": logs the platform, or sets it from an exact platform name.</summary>
public sealed class SetPlatform : ICmdExecutor
{
    public void Execute(string[] value)
    {
        if (value.Length > 1)
        {
            throw new CmdException();
        }

        if (AutoAdSettings.Instance is not { } settings)
        {
            Log.Warning("SetPlatform: there are no ad settings to change");
            return;
        }

        if (value.Length == 0)
        {
            Log.Info("Current Platform:" + settings.Platform);
            return;
        }

        settings.Platform = ParseName(value[0]);
    }

    /// <summary>
    /// Only a defined member's exact name: the general enum parser would also take numbers ("999") and
    /// comma lists that combine two platforms.
    /// </summary>
    internal static GamePlatform ParseName(string text)
    {
        foreach (var platform in Enum.GetValues<GamePlatform>())
        {
            if (string.Equals(platform.ToString(), text, StringComparison.Ordinal))
            {
                return platform;
            }
        }

        throw new FormatException($"'{text}' is not a platform name");
    }
}
