using Thimblecup.Engine.Core;

namespace Thimblecup.Ads.Publisher;

/// <summary>
/// While its object is active, switches off the input cameras of a second interface toolkit (components of the
/// type named "UICamera") and switches them back on afterwards. The game uses no such toolkit, so it finds none.
/// </summary>
public sealed class NUFix : Component
{
    public const string CAMERA_TYPE_NAME = "UICamera";

    private readonly List<Component> _switchedOff = [];

    protected override void OnEnable()
    {
        foreach (var camera in FindCameras())
        {
            if (camera.Enabled)
            {
                camera.Enabled = false;
                _switchedOff.Add(camera);
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var camera in _switchedOff.Where(c => !c.IsDestroyed))
        {
            camera.Enabled = true;
        }

        _switchedOff.Clear();
    }

    private static IEnumerable<Component> FindCameras()
    {
        var scenes = new[] { SceneManager.ActiveScene, SceneManager.SurvivingScene };
        return scenes.SelectMany(s => s.Roots)
            .SelectMany(r => r.GetComponentsInChildren<Component>(includeInactive: true))
            .Where(c => c.GetType().Name == CAMERA_TYPE_NAME);
    }
}
