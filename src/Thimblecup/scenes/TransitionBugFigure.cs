using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.UI;

namespace Thimblecup.Scenes;

/// <summary>
/// The bug shown on the scene-change cover: the screen figure of a random species once species have
/// figures, and until then a painted stand-in beetle.
/// </summary>
internal static class TransitionBugFigure
{
    public static void Build(Transform holder)
    {
        try
        {
            var template = BugsManager.GetRandomBugDataObject().UITemplate;
            if (template != null)
            {
                SceneObject.Instantiate(template, holder);
                return;
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or ArgumentOutOfRangeException)
        {
            // The cover must come down whatever the species data says; the stand-in will do.
            Log.Warning($"The transition screen shows a stand-in bug: {e.Message}");
        }

        var image = SceneObject.CreateUI("Stand-in Bug", holder).AddComponent<Image>();
        image.Sprite = PlaceholderBugArt.Bug(GameRandom.Range(0, PlaceholderBugArt.VARIANTS));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
    }
}
