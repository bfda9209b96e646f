using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Fight.Setup;
using Thimblecup.Frame.Transition;
using Thimblecup.World.Dialogue;
using Thimblecup.Frame;
using Thimblecup.Persistence.UI;
using Thimblecup.World.Map;

namespace Thimblecup.Scenes;

/// <summary>"Game - Map": the table with the map, the hub between captures and fights.</summary>
public static class MapSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_MAP;

    private const float CORNER_MARGIN = 28f;
    private const float BUTTON_GAP = 16f;

    public static void Build(Scene scene)
    {
        var managers = SceneKit.Begin(SceneLooks.Map, isGameScene: true);
        var canvas = SceneKit.Canvas();
        MapScreenBuilder.Build(canvas.Transform, new SceneObject("World").Transform);
        BuildCornerButtons(canvas.SceneObject.RectTransform);
        FightSetupScreenBuilder.Build();
        DialogueBoxBuilder.Build();
        StorageNoticeBuilder.Build(managers, showsRecoveries: false);
    }

    /// <summary>The ways to the fight set-up screen and back to the main menu, on the wood left of the map, until the table's own menu offers them.</summary>
    internal static void BuildCornerButtons(RectTransform canvas)
    {
        (string Text, string Name, Action OnClick)[] buttons =
        [
            ("Fight", FightSetupNames.MAP_BUTTON, FightSetupUIManager.Open),
            ("Main menu", "Button Main menu", static () => LoadOnce(SceneTransitionManager.SCENE_MAIN_MENU)),
        ];
        var size = WoodButtonLook.DefaultSize with { X = 240f };
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = GameUI.WoodButton(canvas, buttons[i].Text, buttons[i].OnClick, buttons[i].Name);
            var y = -CORNER_MARGIN - (buttons.Length - 1 - i) * (size.Y + BUTTON_GAP);
            button.RectTransform.Place(new Vector2(0f, 1f), new Vector2(CORNER_MARGIN, y), size, new Vector2(0f, 1f));
        }
    }

    /// <summary>A second press while the change runs is ignored.</summary>
    private static void LoadOnce(string scene)
    {
        if (!SceneTransitionManager.IsLoading)
        {
            SceneTransitionManager.LoadScene(scene);
        }
    }
}
