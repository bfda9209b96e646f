/*
 * Builds small UI objects in the stepped host, acts on them, and reads the outcome from the
 * recorded bridge calls, the log or the objects themselves. The private helpers do the building:
 * Button makes a whole publisher button, while Activate, Click and Switch prepare a control and
 * return the act that should trigger it. Handing the act back lets the theory step the host and
 * clear the recorded calls between setup and act.
 */
using Thimblecup.Ads;
using Thimblecup.Ads.Desktop;
using Thimblecup.Ads.Events;
using Thimblecup.Ads.Publisher;
using Thimblecup.Ads.Settings;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Ads;

/// <summary>The publisher's buttons, the editor-placed advert components, the cut-out sprites and the notice.</summary>
public sealed class PublisherPiecesTests : AdTestBase
{
    /// <summary>Platform; whether delete-account, more-games, contact and privacy buttons show there.</summary>
    public static TheoryData<GamePlatform, bool[]> Masks => new()
    {
        { GamePlatform.Hw, [true, false, false, true] },
        { GamePlatform.Oppo, [false, true, true, true] },
        { GamePlatform.Vivo, [false, false, true, true] },
        { GamePlatform.Xm, [false, false, false, true] },
        { GamePlatform.Google, [false, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void PublisherButtons_ShowOnlyOnThePlatformsThatHaveThem(GamePlatform platform, bool[] shown)
    {
        new SceneObject("Settings").AddComponent<AutoAdSettings>();
        // The order must match the bool columns of Masks, because the results are compared by
        // position.
        BtnType[] kinds = [BtnType.注销账号, BtnType.更多精彩, BtnType.联系客服, BtnType.隐私政策];
        var buttons = kinds.Select(k => Button(k)).ToArray();
        Host.Step();

        AutoAdSettings.Instance!.Receiver("SetPlatform " + platform);

        Assert.Equal(shown, buttons.Select(b => b.IsShown));
        // Google leaves the buttons unsupported and each logs it, so four buttons give four lines;
        // the other platforms give none.
        Assert.Equal(platform == GamePlatform.Google ? 4 : 0, CountLogged(LogLevel.Info, "不支持自动设置的平台 :Google"));
    }

    [Fact]
    public void ADestroyedPublisherButton_IsNoLongerCalledOnRefresh()
    {
        new SceneObject("Settings").AddComponent<AutoAdSettings>();
        var button = Button(BtnType.隐私政策);
        Host.Step();
        SceneObject.Destroy(button.SceneObject);
        Host.Step();

        AutoAdSettings.Instance!.Receiver("SetPlatform Google");
        // Google hides a live privacy button (the last entry of its Masks row is false), so one
        // still shown, with no log line, proves that the refresh passed it by.
        Assert.True(button.IsShown);
        Assert.Equal(0, CountLogged(LogLevel.Info, "不支持自动设置的平台"));
    }

    [Fact]
    public void APublisherButton_CallsItsService_AndIsLabelledInWords()
    {
        var button = Button(BtnType.联系客服);
        Host.Step();
        button.SceneObject.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(["contact"], Bridge.Calls);
        Assert.Equal("Contact us", button.SceneObject.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void TheDesktopBridge_NeverErasesThePlayersData()
    {
        var desktop = new DesktopAdBridge();
        GameEntry.UseAd(desktop);
        Prefs.Store.SetInt("kept", 7);
        var button = Button(BtnType.注销账号);
        Host.Step();

        button.OnClick();

        // The default of 0 differs from the stored 7, so an erased key would fail here.
        Assert.Equal(7, Prefs.Store.GetInt("kept", 0));
        Assert.Equal(1, CountLogged(LogLevel.Info, "clean-data call is ignored"));
    }

    /// <summary>
    /// Case name, setup that returns the act, and the exact calls the act must record; an empty
    /// array means no call at all.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, Action>, string[]> EditorComponents => new()
    {
        { "white on becoming active", o => Activate<ShowAD>(o), ["white"] },
        { "black on becoming active", o => Activate<Thimblecup.Ads.Publisher.ShowBlackAd>(o), ["black"] },
        { "box on becoming active", o => Activate<ShowBox>(o), ["box"] },
        { "white on a click", o => Click<BtnWhiteAD>(o), ["white"] },
        { "black on a click", o => Click<BtnBlackAD>(o), ["black"] },
        { "box on a click", o => Click<BtnBox>(o), ["box"] },
        { "black on a toggle switched on", o => Switch(o, true), ["black"] },
        { "nothing on a toggle switched off", o => Switch(o, false), [] },
    };

    [Theory]
    [MemberData(nameof(EditorComponents))]
    public void EditorPlacedComponents_AskForTheirAdvert(string what, Func<SceneObject, Action> place, string[] calls)
    {
        var obj = SceneObject.CreateUI("Control");
        var act = place(obj);
        Host.Step();
        // Drops whatever setup and the first step recorded, so that only the act's own calls are
        // compared.
        Bridge.Calls.Clear();

        act();
        Host.Step();
        Assert.True(calls.SequenceEqual(Bridge.Calls), what);
    }

    [Fact]
    public void ACutOutSprite_KeepsItsRectangle_AndCutsAlphaBelowHalf()
    {
        var sheet = Sheet("icons");
        // Covers columns 2 and 3 of the sheet, in both rows.
        var sprite = new Sprite(sheet, new Rect(2, 0, 2, 2), pixelsPerUnit: 2f);

        var full = SpriteManager.ToFullSprite(sprite);

        Assert.Equal(sprite.Source, full.Source);
        Assert.Equal(sprite.PixelsPerUnit, full.PixelsPerUnit);
        Assert.Equal("icons", full.Texture.Name);
        // Opacity 127 becomes fully clear and loses its colour, while 128 stays as it was and is
        // not raised to 255. The pixels in column 1 lie outside the sprite's rectangle, yet
        // opacity 40 is cut there too: the whole texture is treated, which is why another sprite
        // on the same sheet can share it.
        Assert.Equal(new Color32(0, 0, 0, 0), full.Texture.GetPixel(2, 0));
        Assert.Equal(new Color32(0, 200, 0, 128), full.Texture.GetPixel(3, 0));
        Assert.Equal(0, full.Texture.GetPixel(1, 0).A);
        Assert.Equal(255, full.Texture.GetPixel(1, 1).A);
        Assert.Same(full.Texture, SpriteManager.ToFullSprite(new Sprite(sheet)).Texture);
        Assert.Same(full, SpriteManager.ToFullSprite(full));
    }

    [Fact]
    public void CutOutSprites_AreKeptPerTexture_AndForgottenAtASceneLoad()
    {
        var a = SpriteManager.ToFullSprite(new Sprite(Sheet("same")));
        var b = SpriteManager.ToFullSprite(new Sprite(Sheet("same")));
        // The two sheets share a name but are separate textures, so a cache keyed by name would
        // fail here.
        Assert.NotSame(a.Texture, b.Texture);
        Assert.Equal(2, SpriteManager.mapper.Count);

        SceneManager.Register("Other", _ => { });
        SceneManager.LoadSceneAsync("Other");
        Host.StepFrames(2);
        Assert.Empty(SpriteManager.mapper);
    }

    [Fact]
    public void ALaterNotice_RestartsTheWait()
    {
        var notice = Notification.Instance;
        notice.Notify("first", 2f);
        Host.StepFrames(90);
        notice.Notify("second", Color.Red, 2f);
        Host.StepFrames(60);

        // This is 150 frames after the first notice and 60 after the second. The last check shows
        // that 130 frames outlast a two-second wait, so the first wait alone would already have
        // hidden the notice by now.
        Assert.True(notice.IsShown);
        Assert.Equal("second", notice.Text);
        Assert.Equal(Color.Red, notice.BackgroundColor);
        Host.StepFrames(70);
        Assert.False(notice.IsShown);
    }

    /// <summary>
    /// The type is set after the component is added, so callers step the host before they use the
    /// button. The child label is where the button's wording is read back.
    /// </summary>
    private static APKButton Button(BtnType type)
    {
        var obj = SceneObject.CreateUI($"Publisher {type}");
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        SceneObject.CreateUI("Text", obj.RectTransform).AddComponent<Label>();
        var button = obj.AddComponent<APKButton>();
        button.type = type;
        return button;
    }

    /// <summary>
    /// Switches the object off before adding the component, so the returned act is the first time
    /// the component becomes active.
    /// </summary>
    private static Action Activate<T>(SceneObject obj)
        where T : Component, new()
    {
        obj.SetActive(false);
        obj.AddComponent<T>();
        return () => obj.SetActive(true);
    }

    private static Action Click<T>(SceneObject obj)
        where T : Component, new()
    {
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        obj.AddComponent<T>();
        return () => button.OnClick.Invoke();
    }

    private static Action Switch(SceneObject obj, bool on)
    {
        obj.AddComponent<Image>();
        var toggle = obj.AddComponent<Toggle>();
        // Starts from the opposite value, so the act is a real change in both cases; it is set
        // silently and before the advert component is added, so setup cannot ask for an advert.
        toggle.SetIsOnWithoutNotify(!on);
        obj.AddComponent<ToggleBlackAD>();
        return () => toggle.IsOn = on;
    }

    /// <summary>Four pixels wide, two high: the right half holds opacities just under and at a half.</summary>
    private static Texture Sheet(string name) => new(4, 2,
    [
        new Color32(9, 9, 9, 0), new Color32(9, 9, 9, 40), new Color32(200, 0, 0, 127), new Color32(0, 200, 0, 128),
        new Color32(9, 9, 9, 0), new Color32(9, 9, 9, 255), new Color32(0, 0, 200, 255), new Color32(0, 0, 0, 0),
    ], name);
}
