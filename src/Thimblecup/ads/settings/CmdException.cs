namespace Thimblecup.Ads.Settings;

/// <summary>A malformed command line (too many arguments).</summary>
public sealed class CmdException : Exception
{
}
