using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Picking;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame;

namespace Thimblecup.Scenes;

/// <summary>What every scene is built on: a camera, an event system, the persistent managers, the scene's
/// own input, pointer and tooltip managers on one object, and a canvas.</summary>
internal static class SceneKit
{
    public const string SCENE_MANAGERS = "Scene Managers";

    /// <summary>Over the scene's screens, under the scene-change cover.</summary>
    public const int TOOLTIP_SORT_ORDER = 900;

    /// <summary>The drawn pointer goes over everything, the cover included.</summary>
    public const int CURSOR_SORT_ORDER = 2000;

    private const float TOOLTIP_MAX_WIDTH = 480f;
    private static readonly Vector2 _tooltipPadding = new(22f, 14f);

    /// <summary>
    /// Builds the common part of a scene and returns the object for its per-scene managers (the input,
    /// cursor and tooltip managers are on it already; the scene adds its main manager).
    /// </summary>
    public static SceneObject Begin(SceneLook look, bool isGameScene)
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.LocalPosition = RectTransform.REFERENCE_SIZE / 2f;
        camera.AddComponent<Camera>().BackgroundColor = look.Camera;

        PersistentManagers.Create();
        UIFactory.EventSystem();

        var managers = new SceneObject(SCENE_MANAGERS);
        managers.AddComponent<InputsManager>();
        AddTooltip(managers.AddComponent<TooltipManager>());
        AddCursor(managers.AddComponent<CursorManager>());
        if (isGameScene)
        {
            managers.AddComponent<GameScene>();
            managers.AddComponent<WorldRaycaster>();
            World.Menus.Pause.PauseMenuBuilder.Build(managers);
        }

        return managers;
    }

    public static Canvas Canvas() => GameUI.Canvas("Canvas");

    private static void AddTooltip(TooltipManager manager)
    {
        var canvas = GameUI.Canvas("Tooltip Canvas", TOOLTIP_SORT_ORDER);

        // The tooltip follows the pointer; it must never be what the pointer is over.
        canvas.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var card = GameUI.Card(canvas.SceneObject.RectTransform, "Tooltip");
        card.RaycastTarget = false;
        var text = GameUI.Label(card.RectTransform, "", 28f, TextAlignment.Center, "Text");
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.RectTransform.Stretch(_tooltipPadding.X, _tooltipPadding.Y, _tooltipPadding.X, _tooltipPadding.Y + 4f);

        manager.Wire(new TooltipParts
        {
            TooltipObject = card.SceneObject,
            TooltipTransform = card.RectTransform,
            TooltipText = text,
            FitToText = () =>
            {
                var size = text.GetPreferredSize(TOOLTIP_MAX_WIDTH);
                card.RectTransform.SizeDelta = new Vector2(MathF.Min(size.X, TOOLTIP_MAX_WIDTH), size.Y) + 2f * _tooltipPadding + new Vector2(2f, 6f);
            },
        });
    }

    private static void AddCursor(CursorManager manager)
    {
        var canvas = GameUI.Canvas("Cursor Canvas", CURSOR_SORT_ORDER);
        canvas.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var cursor = SceneObject.CreateUI("Cursor", canvas.SceneObject.RectTransform);
        var image = cursor.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = Color.White;

        manager.Wire(new CursorParts
        {
            CursorObject = cursor,
            CursorImage = image,
            SmallReleased = CursorArt.Hand(big: false, pressed: false),
            SmallPressed = CursorArt.Hand(big: false, pressed: true),
            BigReleased = CursorArt.Hand(big: true, pressed: false),
            BigPressed = CursorArt.Hand(big: true, pressed: true),
        });
        cursor.SetActive(false);
    }
}
