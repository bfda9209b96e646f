using Thimblecup.Ads.Panels;
using Thimblecup.Ads.Settings;
using Thimblecup.Engine.Core;

namespace Thimblecup.Ads;

/// <summary>
/// The surviving objects of the advert layer that every scene carries: the ad settings (the command channel's
/// receiver), the treasure box and the eye panel. The desktop game sets both box timers off and nothing ever
/// enables the eye, so no advert appears by itself.
/// </summary>
public static class AdLayer
{
    public const string TREASURE_BOX = "TreasureBox";
    public const string EYE = "EyeManager";

    /// <summary>Makes whichever of the objects the run does not have yet.</summary>
    public static void Create()
    {
        if (AutoAdSettings.Instance == null)
        {
            new SceneObject(AutoAdSettings.OBJECT_NAME).AddComponent<AutoAdSettings>();
        }

        if (TreasureBox.Instance == null)
        {
            AdPanelsBuilder.BuildTreasureBox(TREASURE_BOX, boxEnabled: false, adEnabled: false);
        }

        if (EyeManager.Instance == null)
        {
            AdPanelsBuilder.BuildEye(EYE);
        }
    }
}
