using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Dialogue;

/// <summary>
/// Builds the dialogue box: a paper strip along the bottom of the screen with the speaker's portrait in a
/// wooden frame at its left, the name on a wooden plate over its top edge, the text, and the arrow that says a
/// press goes on. A clear sheet behind it takes the pointer while the box shows, so presses reach nothing else.
/// </summary>
public static class DialogueBoxBuilder
{
    /// <summary>Over every screen of a scene, under tooltips and the scene-change cover.</summary>
    public const int SORT_ORDER = 800;

    public static readonly Vector2 BoxSize = new(1560f, 300f);

    private const float PORTRAIT = 280f;
    private const float TEXT_LEFT = 340f;

    /// <summary>The game scenes' box on its own canvas.</summary>
    public static DialogueManager Build() => BuildOnOwnCanvas<DialogueManager>(DialogueManager.TEXT_SPEED);

    /// <summary>A box of kind <typeparamref name="T"/> on a canvas of its own, over the scene's screens.</summary>
    public static T BuildOnOwnCanvas<T>(float textSpeed)
        where T : DialogueBoxManager<T>, new()
    {
        var canvas = GameUI.Canvas(DialogueNames.CANVAS, SORT_ORDER);
        var box = Build<T>(canvas.Transform, textSpeed);
        Log.Debug($"{typeof(T).Name}: dialogue box built");
        return box;
    }

    public static T Build<T>(Transform parent, float textSpeed)
        where T : DialogueBoxManager<T>, new()
    {
        var root = SceneObject.CreateUI(DialogueNames.ROOT, parent);
        root.RectTransform.Stretch();
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var manager = root.AddComponent<T>();

        var blocker = SceneObject.CreateUI("Blocker", root.RectTransform).AddComponent<Image>();
        blocker.RectTransform.Stretch();
        blocker.Color = Color.Clear;

        var box = GameUI.Panel(root.RectTransform, DialogueNames.BOX);
        box.RectTransform.Place(new Vector2(0.5f, 1f), DialogueAnimations.BoxHidden, BoxSize, new Vector2(0.5f, 1f));
        var boxRect = box.RectTransform;

        // The portrait stands up out of the strip's top-left corner.
        var frame = SceneObject.CreateUI(DialogueNames.PORTRAIT, boxRect).AddComponent<Image>();
        frame.Sprite = DialogueArt.PortraitFrame;
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        frame.RectTransform.Place(Vector2.Zero, new Vector2(PORTRAIT / 2f + 34f, PORTRAIT / 2f - 40f), new Vector2(PORTRAIT, PORTRAIT), new Vector2(0.5f, 0.5f));
        var face = SceneObject.CreateUI("Face", frame.RectTransform).AddComponent<Image>();
        face.RectTransform.Stretch(20f, 20f, 20f, 20f);
        face.PreserveAspect = true;
        face.RaycastTarget = false;
        face.Sprite = DialogueArt.Silhouette;

        var plate = GameUI.Card(boxRect, "Name Plate");
        plate.Color = GameColors.WoodLight;
        plate.RaycastTarget = false;
        plate.RectTransform.Place(Vector2.Zero, new Vector2(TEXT_LEFT - 10f, -34f), new Vector2(380f, 72f));
        var nameObject = SceneObject.CreateUI("Name", plate.RectTransform);
        nameObject.RectTransform.Stretch(16f, 4f, 16f, 8f);
        var outline = nameObject.AddComponent<TextOutline>();
        outline.Width = 3f;
        outline.ShadowOffset = new Vector2(0f, 3f);
        var name = nameObject.AddComponent<Label>();
        name.FontSize = 40f;
        name.Color = GameColors.Cream;
        name.Alignment = TextAlignment.Center;
        name.VerticalAlignment = VerticalAlignment.Middle;
        name.WordWrap = false;
        name.AutoSize = true;
        name.MinFontSize = 26f;
        name.MaxFontSize = 40f;

        var content = GameUI.Label(boxRect, "", 40f, TextAlignment.Left, "Text");
        content.RectTransform.Place(Vector2.Zero, new Vector2(TEXT_LEFT, 58f), new Vector2(BoxSize.X - TEXT_LEFT - 70f, BoxSize.Y - 86f));
        content.WordWrap = true;
        content.VerticalAlignment = VerticalAlignment.Top;
        content.Color = GameColors.Ink;
        content.LineSpacing = 1.15f;

        var arrow = SceneObject.CreateUI(DialogueNames.ARROW, boxRect).AddComponent<Image>();
        arrow.Sprite = DialogueArt.Arrow;
        arrow.RaycastTarget = false;
        arrow.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-44f, -26f), new Vector2(56f, 48f), new Vector2(1f, 1f));
        arrow.SceneObject.SetActive(false);

        // The animator goes last so its first pose finds every object it drives.
        var animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.Controller = DialogueAnimations.Controller();
        manager.Wire(new DialogueParts
        {
            Face = face,
            NameText = name,
            ContentText = content,
            Arrow = arrow.SceneObject,
            Animator = animator,
            TextSpeed = textSpeed,
        });
        return manager;
    }
}
