using Thimblecup.Engine.Core;
using Thimblecup.Fight.Scene;
using Thimblecup.Frame.Transition;

namespace Thimblecup.Scenes;

/// <summary>"Game - Fight": the push contest against the chosen opponent, its HUD, cards, start banners and end screens.</summary>
public static class FightSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_FIGHT;

    public static void Build(Scene scene)
    {
        var managers = SceneKit.Begin(SceneLooks.Fight, isGameScene: true);
        FightScreenBuilder.Build(managers);
    }
}
