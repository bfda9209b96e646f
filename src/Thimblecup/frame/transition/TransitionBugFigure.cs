using Thimblecup.Art.Bugs;
using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Frame.Transition;

/// <summary>
/// The bug shown on the scene-change cover: the screen figure of a random species with its normal body,
/// moving and with its shadow, or a painted stand-in beetle when the species cannot be had.
/// </summary>
internal static class TransitionBugFigure
{
    public static void Build(Transform holder)
    {
        try
        {
            var figure = UIBug.Create(BugsManager.GetRandomBugDataObject(), holder);
            figure.GetComponent<UIBug>()!.Initialize(null, isStill: false, shouldShowShadow: true);
            return;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or ArgumentException)
        {
            // The cover must come down whatever the species data says; the stand-in will do.
            Log.Warning($"The transition screen shows a stand-in bug: {e.Message}");
            holder.DestroyChildren();
        }

        var image = SceneObject.CreateUI("Stand-in Bug", holder).AddComponent<Image>();
        image.Sprite = CoverBeetleArt.Bug(GameRandom.Range(0, CoverBeetleArt.VARIANTS));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
    }
}
