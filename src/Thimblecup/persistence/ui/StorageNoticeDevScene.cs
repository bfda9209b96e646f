using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Scenes;

namespace Thimblecup.Persistence.UI;

/// <summary>
/// Developer scenes of the progress notices: the main menu with a recovery notice and the cannot-save strip,
/// and the map with the strip. The notices are sample texts posted as the scene is built; nothing is damaged.
/// </summary>
public static class StorageNoticeDevScene
{
    public const string SCENE_MENU = "Dev - Menu Notices";
    public const string SCENE_MAP = "Dev - Map Cannot Save";

    public static void Register()
    {
        SceneManager.Register(SCENE_MENU, scene =>
        {
            PostCannotSave();
            StorageNotices.ReportRecovery("Your save was damaged; the backup from day 12 was loaded. The damaged copy is kept.");
            MainMenuSceneBuilder.Build(scene);
        });
        SceneManager.Register(SCENE_MAP, scene =>
        {
            PostCannotSave();
            MapSceneBuilder.Build(scene);
        });
    }

    private static void PostCannotSave() =>
        StorageNotices.ReportCannotSave(Application.DataDir, "the folder is read-only (a sample notice of this developer scene)");
}
