namespace Thimblecup.Ads.Settings;

/// <summary>One command of the native side's channel; <c>value</c> holds the words after the command's name.</summary>
public interface ICmdExecutor
{
    void Execute(string[] value);
}
