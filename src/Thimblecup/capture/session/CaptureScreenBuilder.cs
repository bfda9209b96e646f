using System.Numerics;
using Thimblecup.World.Menus.Pause;
using Thimblecup.Art.Places;
using Thimblecup.Art.UI;
using Thimblecup.Capture.Reveal;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Seams;
using Thimblecup.Scenes;
using Thimblecup.Translation;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Map;

namespace Thimblecup.Capture.Session;

/// <summary>
/// Assembles the capture session as the capture scene holds it: the controller, the holder the destination's
/// painted scene goes into (world space, one unit per reference pixel, the camera on the middle of the
/// screen), the search interface on the scene's canvas (searches left, the place's name, a hint, the back and
/// pause buttons) and the reveal with its bug panel. The catch screen is built beside it by its own builder.
/// </summary>
public static class CaptureScreenBuilder
{
    /// <summary>Builds everything and returns the controller; the scene starts the session when it starts.</summary>
    public static CaptureManager Build(Transform canvas, Transform world) => Build(canvas, world, CaptureSceneArt.TemplateFor, DefaultDestination());

    /// <summary>As <see cref="Build(Transform, Transform)"/>, with the destinations' capture scenes and the default destination given.</summary>
    internal static CaptureManager Build(Transform canvas, Transform world, Func<DestinationDataObject, Template> captureSceneTemplates, DestinationDataObject? defaultDestination)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(captureSceneTemplates);
        var holder = new SceneObject("Capture Scene Holder", world);

        var controller = new SceneObject("Capture", world);
        var manager = controller.AddComponent<CaptureManager>();

        var ui = BuildSearchUI(canvas, manager);
        var leaveConfirmation = BuildLeaveConfirmation(canvas, manager);
        manager.Wire(new CaptureManagerParts
        {
            CaptureSceneHolder = holder.Transform,
            CaptureSceneTemplates = captureSceneTemplates,
            DefaultDestination = defaultDestination,
            SearchUI = ui.SearchUI,
            SearchsText = ui.SearchsText,
            PlaceNameText = ui.PlaceNameText,
            ButtonBack = ui.ButtonBack,
            LeaveConfirmation = leaveConfirmation,
        });
        RevealScreenBuilder.Build(world);
        return manager;
    }

    /// <summary>The farm, used when the scene starts without a destination chosen on the map.</summary>
    public static DestinationDataObject? DefaultDestination()
    {
        try
        {
            return DestinationsContent.Default.Get(EDestinationName.Farm);
        }
        catch (InvalidDataException e)
        {
            Log.Error("The destinations could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>The search interface; the manager only lends its button handlers.</summary>
    private static (SceneObject SearchUI, Label SearchsText, Label PlaceNameText, SceneObject ButtonBack) BuildSearchUI(Transform canvas, CaptureManager manager)
    {
        var ui = SceneObject.CreateUI("Search UI", canvas);
        ui.RectTransform.Stretch();

        // Searches left: a paper card with the glass and the count.
        var counter = GameUI.Card(ui.RectTransform, "Searches");
        counter.RectTransform.Place(Vector2.Zero, new Vector2(40, 36), new Vector2(330, 132));
        counter.RaycastTarget = false;
        var glass = SceneObject.CreateUI("Glass", counter.RectTransform).AddComponent<Image>();
        glass.Sprite = new Sprite(PlaceArtCache.Magnifier());
        glass.PreserveAspect = true;
        glass.RaycastTarget = false;
        glass.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16, -2), new Vector2(92, 92), new Vector2(0f, 0.5f));
        var caption = GameUI.Label(counter.RectTransform, TranslatorUtils.Translate("Searches"), 30f, TextAlignment.Left, "Caption");
        caption.RectTransform.Place(Vector2.Zero, new Vector2(120, 18), new Vector2(200, 40));
        var count = SceneObject.CreateUI("Count", counter.RectTransform);
        count.RectTransform.Place(Vector2.Zero, new Vector2(120, 52), new Vector2(190, 70));
        var outline = count.AddComponent<TextOutline>();
        outline.Width = 4f;
        outline.ShadowOffset = new Vector2(0, 4);
        var countLabel = count.AddComponent<Label>();
        countLabel.FontSize = 64f;
        countLabel.Color = GameColors.Cream;
        countLabel.VerticalAlignment = VerticalAlignment.Middle;

        // The place's name on a ribbon, and a hint below it.
        var banner = GameUI.Banner(ui.RectTransform, "", Color.Hex("#8cbf5a"), out var title, 620f, "Place Name");
        banner.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(620, GameUI.RIBBON_HEIGHT * 0.8f), new Vector2(0.5f, 0f));

        var hint = GameUI.Card(ui.RectTransform, "Hint");
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(640, 76), new Vector2(0.5f, 1f));
        hint.RaycastTarget = false;
        var hintText = GameUI.Label(hint.RectTransform, TranslatorUtils.Translate("Pick a spot to search it!"), 34f, TextAlignment.Center, "Text");
        hintText.RectTransform.Stretch(12, 4, 12, 8);
        hintText.VerticalAlignment = VerticalAlignment.Middle;

        // The back button stays on screen whatever the search interface does.
        var back = GameUI.WoodButton(canvas, TranslatorUtils.Translate("Leave"), manager.OnButtonBackClicked, "Back Button");
        back.RectTransform.Place(new Vector2(0f, 1f), new Vector2(40, -30), new Vector2(280, 116), new Vector2(0f, 1f));

        var pause = GameUI.WoodButton(ui.RectTransform, "II", manager.OnButtonPauseMenuClicked, "Pause Button");
        pause.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-40, 36), new Vector2(130, 116), new Vector2(1f, 0f));

        // A pause button that opens nothing is hidden until the game has its pause menu.
        pause.SceneObject.SetActive(PauseMenuManager.HasPauseMenu);
        return (ui, countLabel, title, back.SceneObject);
    }

    /// <summary>The question the back button asks while searches are left: a paper card over a dim, after everything else on the canvas.</summary>
    private static CaptureLeaveConfirmation BuildLeaveConfirmation(Transform canvas, CaptureManager manager)
    {
        var obj = SceneObject.CreateUI(CaptureNames.LEAVE_CONFIRMATION, canvas);
        obj.RectTransform.Stretch();
        var group = obj.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var confirmation = obj.AddComponent<CaptureLeaveConfirmation>();

        var dim = SceneObject.CreateUI("Dim", obj.RectTransform).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = new Color(0.12f, 0.08f, 0.05f, 0.45f);

        // A question waits for its answer: a click beside it does nothing, Escape answers no.
        obj.AddComponent<ModalPanel>().Configure(confirmation.OnButtonNoClicked, dim.SceneObject, closeOnOutsideClick: false);

        var card = GameUI.Panel(obj.RectTransform, CaptureNames.LEAVE_DIALOG);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 380));
        var question = GameUI.Label(card.RectTransform, "", 44f, TextAlignment.Center, "Question");
        question.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 56), new Vector2(660, 150), new Vector2(0.5f, 0f));
        question.WordWrap = true;
        question.VerticalAlignment = VerticalAlignment.Middle;

        var yes = GameUI.WoodButton(card.RectTransform, TranslatorUtils.Translate("Yes"), confirmation.OnButtonYesClicked, CaptureNames.LEAVE_YES);
        yes.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-160, -44), new Vector2(260, 108), new Vector2(0.5f, 1f));
        var no = GameUI.WoodButton(card.RectTransform, TranslatorUtils.Translate("No"), confirmation.OnButtonNoClicked, CaptureNames.LEAVE_NO);
        no.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(160, -44), new Vector2(260, 108), new Vector2(0.5f, 1f));

        var animator = obj.AddComponent<Animator>();
        animator.Controller = SheetPopAnimations.Controller("Leave confirmation", CaptureLeaveConfirmation.ANIMATOR_TRIGGER_OPEN,
            CaptureLeaveConfirmation.ANIMATOR_TRIGGER_CLOSE, CaptureNames.LEAVE_DIALOG, 0.2f, 0.15f, 0.8f, 0.9f);
        confirmation.Wire(new CaptureLeaveConfirmationParts { QuestionText = question, YesButton = yes, NoButton = no, Animator = animator }, manager.LeaveNow);
        return confirmation;
    }
}
