using Thimblecup.Engine.Core;

namespace Thimblecup.Frame;

/// <summary>Placed in the game scenes: once the scene runs, the publisher's loading panel and on-screen log go away.</summary>
public sealed class GameScene : Component
{
    protected override void Start()
    {
        GameEntry.Antiaddiction.ShowLoadingPanel(false);
        GameEntry.Antiaddiction.CanvasLogEnable(false);
    }
}
