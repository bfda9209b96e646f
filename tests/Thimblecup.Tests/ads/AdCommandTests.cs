/*
 * Feeds command text to the ad settings and checks the platform, orientation and eye state it
 * leaves, together with the number of refreshes. Start builds the settings, lets one frame pass
 * and then hooks up the refresh counter, so each test counts from its own commands on. Most tests
 * call Receiver directly, where an error reaches the caller; one goes through
 * DesktopAdBridge.DeliverCommands, which logs the error instead.
 */
using Thimblecup.Ads;
using Thimblecup.Ads.Desktop;
using Thimblecup.Ads.Panels;
using Thimblecup.Ads.Publisher;
using Thimblecup.Ads.Settings;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Tests.Ads;

/// <summary>The command channel: messages of command lines to the ad settings, each batch ending with one refresh.</summary>
public sealed class AdCommandTests : AdTestBase
{
    private int _refreshes;

    private AutoAdSettings Start(bool withEye = true)
    {
        new SceneObject("Settings").AddComponent<AutoAdSettings>();
        if (withEye)
        {
            new SceneObject("Eye").AddComponent<EyeManager>();
        }

        // The frame comes before the counter is hooked up, so a refresh during start-up is not
        // counted and the tests can expect exactly one.
        Host.Step();
        AutoAdSettings.OnRefresh += () => _refreshes++;
        return AutoAdSettings.Instance!;
    }

    /// <summary>Message; then platform, orientation and eye after it; the error it raises (null for none).</summary>
    public static TheoryData<string, GamePlatform, Ori, bool, Type?> Messages => new()
    {
        { "SetPlatform Oppo", GamePlatform.Oppo, Ori.Landscape, false, null },
        { "SetOrientation 1\nEyePanel true", GamePlatform.Hw, Ori.Portrait, true, null },
        { "SetOrientation 1\r\n\r\nEyePanel TRUE\r\n", GamePlatform.Hw, Ori.Portrait, true, null },
        { "SetPlatform Oppo Vivo\nSetOrientation 1", GamePlatform.Hw, Ori.Landscape, false, typeof(CmdException) },
        { "SetOrientation 1\nSetPlatform  Oppo\nEyePanel true", GamePlatform.Hw, Ori.Portrait, false, typeof(CmdException) },
        { "Launch rockets\nSetOrientation 1", GamePlatform.Hw, Ori.Portrait, false, null },
        { "SetPlatform 999", GamePlatform.Hw, Ori.Landscape, false, typeof(FormatException) },
        { "SetPlatform Hw,Oppo", GamePlatform.Hw, Ori.Landscape, false, typeof(FormatException) },
        { "SetPlatform oppo", GamePlatform.Hw, Ori.Landscape, false, typeof(FormatException) },
        { "SetOrientation 2", GamePlatform.Hw, Ori.Landscape, false, typeof(FormatException) },
        { "SetOrientation -1", GamePlatform.Hw, Ori.Landscape, false, typeof(FormatException) },
        { "EyePanel yes", GamePlatform.Hw, Ori.Landscape, false, typeof(FormatException) },
    };

    /// <summary>
    /// A failing line stops the batch but undoes nothing. In "SetOrientation 1", "SetPlatform
    /// Oppo", "EyePanel true" the first line sets Portrait, the double space makes the second fail
    /// with CmdException, and the third never runs, so the eye stays off. An unknown command such
    /// as "Launch rockets" is passed over without an error, and the next line still runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages))]
    public void AMessage_RunsItsLinesInOrder_UntilOneFails_AndRefreshesOnce(string message, GamePlatform platform, Ori orientation, bool eye, Type? error)
    {
        var settings = Start();

        // The error is caught here so that the state left behind can be checked after a failure as
        // well.
        var raised = Record.Exception(() => settings.Receiver(message));

        Assert.Equal(error, raised?.GetType());
        // One refresh for the batch, whether it had one line or several and whether or not it
        // failed.
        Assert.Equal(1, _refreshes);
        Assert.Equal(platform, settings.Platform);
        Assert.Equal(orientation, settings.Orientation);
        Assert.Equal(eye, EyeManager.Instance!.Enabled);
        // The ad component must agree with the settings, also after messages that leave the
        // platform at Hw.
        Assert.Equal(platform, Bridge.CurrentPlatform);
    }

    [Fact]
    public void APlatformCommand_RefreshesThePublisherButtons()
    {
        var settings = Start();
        var privacy = new SceneObject("Privacy").AddComponent<APKButton>();
        privacy.type = BtnType.隐私政策;
        var delete = new SceneObject("Delete").AddComponent<APKButton>();
        delete.type = BtnType.注销账号;
        // The buttons get a frame to start before the command, so what is checked below comes from
        // the refresh and not from their first set-up.
        Host.Step();

        settings.Receiver("SetPlatform Oppo");

        Assert.Equal(GamePlatform.Oppo, settings.Platform);
        Assert.True(privacy.IsShown);
        Assert.False(delete.IsShown);
    }

    /// <summary>
    /// A command without an argument reports and changes nothing: the platform by name, the
    /// orientation as its number, 0 at the start, and the eye as False.
    /// </summary>
    [Fact]
    public void CommandsWithoutArguments_LogTheirValues()
    {
        var settings = Start();
        settings.Receiver("SetPlatform\nSetOrientation\nEyePanel");

        Assert.Equal(1, CountLogged(LogLevel.Info, "Current Platform:Hw"));
        Assert.Contains(Logged, l => l.Message == "0");
        Assert.Contains(Logged, l => l.Message == "False");
    }

    /// <summary>
    /// A missing eye panel gives a warning, not an exception, and the batch still ends with its
    /// refresh.
    /// </summary>
    [Fact]
    public void AnEyeCommand_WithoutAnEyePanel_IsLogged()
    {
        var settings = Start(withEye: false);
        settings.Receiver("EyePanel true");

        Assert.Equal(1, CountLogged(LogLevel.Warning, "no eye panel"));
        Assert.Equal(1, _refreshes);
    }

    /// <summary>
    /// The keys are sorted by ordinal because a dictionary promises no order. A new command has to
    /// be added to this list too.
    /// </summary>
    [Fact]
    public void OnlyTheThreeCommandsExist() =>
        Assert.Equal(["EyePanel", "SetOrientation", "SetPlatform"], CmdManager.Executors.Keys.Order(StringComparer.Ordinal));

    /// <summary>
    /// The same two-argument line throws CmdException out of Receiver; through the bridge it
    /// becomes a warning naming that exception, and the refresh still comes.
    /// </summary>
    [Fact]
    public void TheBridge_CatchesAndLogsABadMessage_SoTheGameGoesOn()
    {
        Start();
        DesktopAdBridge.DeliverCommands("SetPlatform Oppo Vivo");

        Assert.Equal(1, CountLogged(LogLevel.Warning, nameof(CmdException)));
        Assert.Equal(1, _refreshes);
    }

    /// <summary>
    /// The counts show that the second object left no trace: one refresh for one command, and one
    /// "initialize" at the ad component although two settings objects were made.
    /// </summary>
    [Fact]
    public void ASecondSettingsObject_RemovesItself()
    {
        var first = Start();
        var second = new SceneObject("Another").AddComponent<AutoAdSettings>();
        Host.Step();

        Assert.Same(first, AutoAdSettings.Instance);
        Assert.True(second.IsDestroyed);
        first.Receiver("SetOrientation 1");
        Assert.Equal(1, _refreshes);
        Assert.Equal(1, Bridge.Calls.Count(c => c == "initialize"));
    }
}
