/*
 * Checks that loading a scene with a GameScene component leaves the publisher's loading panel and
 * canvas log off, and that GetOrAddUniqueID attaches an identifier once per object.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Tests.Frame;

public sealed class SceneComponentsTests : GameTestBase
{
    [Fact]
    public void GameScene_HidesThePublishersLoadingPanelAndLog_WhenItsSceneStarts()
    {
        SceneManager.Register("Game", _ => new SceneObject("Game scene").AddComponent<GameScene>());
        SceneManager.LoadSceneAsync("Game");
        Host.Step();

        Assert.False(GameEntry.Antiaddiction.IsLoadingPanelShown);
        Assert.False(GameEntry.Antiaddiction.IsCanvasLogEnabled);
    }

    [Fact]
    public void GetOrAddUniqueID_AddsOneIdentifier_AndReturnsItAfterwards()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");

        var id = a.GetOrAddUniqueID();

        Assert.Same(id, a.GetOrAddUniqueID());
        // Format "D" is 32 hexadecimal digits in five groups joined by hyphens, so another GUID
        // layout fails.
        Assert.True(Guid.TryParseExact(id.GUID, "D", out _));
        Assert.NotEqual(id.GUID, b.GetOrAddUniqueID().GUID);
    }
}
