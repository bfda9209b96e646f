using Thimblecup.Frame;

namespace Thimblecup.Tests.Ads;

/// <summary>A clean run whose advertising component is a recorder.</summary>
public abstract class AdTestBase : GameTestBase
{
    private protected AdTestBase()
    {
        Bridge = new RecordingAdBridge();
        GameEntry.UseAd(Bridge);
    }

    private protected RecordingAdBridge Bridge { get; private set; }

    /// <summary>A relaunch keeps no advert state: a fresh recorder too.</summary>
    protected void RestartWithBridge()
    {
        Restart();
        Bridge = new RecordingAdBridge();
        GameEntry.UseAd(Bridge);
    }
}
