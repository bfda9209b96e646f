using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;

namespace Thimblecup.Scenes;

/// <summary>"Game - Fight": a fight against the next opponent, with the pause and normal-speed toggles.</summary>
public static class FightSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_FIGHT;

    public static void Build(Scene scene)
    {
        var managers = SceneKit.Begin(SceneLooks.Fight, isGameScene: true);
        var fight = managers.AddComponent<FightPlaceholderManager>();
        var canvas = SceneKit.Canvas();
        PlaceholderScreen.Build(canvas, SceneLooks.Fight, NAME,
            "Push the other team off the line!",
            ("Win", fight.OnButtonWinClicked),
            ("Lose", fight.OnButtonLoseClicked));
        fight.Configure(BuildSpeedButtons(canvas.SceneObject.RectTransform));
    }

    /// <summary>A card in the top-right corner with the pause and play toggles; exactly one is on.</summary>
    private static SpeedButtonsController BuildSpeedButtons(RectTransform parent)
    {
        var card = GameUI.Card(parent, "Speed Buttons");
        card.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-36f, 36f), new Vector2(340f, 190f), new Vector2(1f, 0f));
        var caption = GameUI.Label(card.RectTransform, GameUI.Bold("Speed"), 30f, TextAlignment.Center, "Caption");
        caption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(300f, 44f), new Vector2(0.5f, 0f));

        var controller = card.SceneObject.AddComponent<SpeedButtonsController>();
        var group = card.SceneObject.AddComponent<ToggleGroup>();
        // In the group only the toggle that turns on picks a speed; the other one just turns off.
        var pause = GameUI.WoodToggle(card.RectTransform, EUIIcon.Pause, On(controller.OnSpeedButtonPauseClicked), group, "Pause");
        var play = GameUI.WoodToggle(card.RectTransform, EUIIcon.Play, On(controller.OnSpeedButtonNormalClicked), group, "Normal Speed");
        pause.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-70f, 68f), pause.RectTransform.SizeDelta, new Vector2(0.5f, 0f));
        play.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(70f, 68f), play.RectTransform.SizeDelta, new Vector2(0.5f, 0f));
        controller.Configure(pause, play);
        return controller;
    }

    private static Action<bool> On(Action action) => isOn =>
    {
        if (isOn)
        {
            action();
        }
    };
}
