using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Scenes;

/// <summary>"Game - Map": the table with the map, the hub between captures and fights.</summary>
public static class MapSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_MAP;

    public static void Build(Scene scene)
    {
        var managers = SceneKit.Begin(SceneLooks.Map, isGameScene: true);
        var map = managers.AddComponent<MapPlaceholderManager>();
        var view = PlaceholderScreen.Build(SceneKit.Canvas(), SceneLooks.Map, NAME, "",
            ("Go to capture", map.OnButtonGoClicked),
            ("Fight", map.OnButtonFightClicked),
            ("Main menu", map.OnButtonMainMenuClicked));
        map._statusText = view.Caption;

        // The status line explains itself on hover.
        view.Caption.RaycastTarget = true;
        view.Caption.SceneObject.AddComponent<TooltipOnHover>()._defaultText = "Your calendar and your purse";
        view.Caption.RectTransform.SizeDelta = new Vector2(900f, 80f);
    }
}
