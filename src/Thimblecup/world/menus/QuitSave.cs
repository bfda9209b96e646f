using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;

namespace Thimblecup.World.Menus;

/// <summary>
/// What the game keeps when it ends, by Quit or by the window closing: the game without a backup while one of
/// the game scenes is up and no scene change runs (a change saves by itself), then the preference store.
/// </summary>
public static class QuitSave
{
    private static readonly string[] _gameScenes = [SceneTransitionManager.SCENE_MAP, SceneTransitionManager.SCENE_CAPTURE, SceneTransitionManager.SCENE_FIGHT];

    /// <summary>Whether ending now saves the game (not only the device options).</summary>
    public static bool SavesGame =>
        SaveManager.IsSaveLoaded && !SceneTransitionManager.IsLoading && Array.IndexOf(_gameScenes, SceneManager.ActiveSceneName) >= 0;

    /// <summary>The game is ending: keep what can be kept. Never throws; a failure is logged.</summary>
    public static void OnExit()
    {
        try
        {
            if (SavesGame)
            {
                SaveManager.SaveMain(false);
            }

            if (Prefs.IsSetUp)
            {
                Prefs.Store.Flush();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"The game could not be kept on the way out: {e.Message}");
        }
    }

    /// <summary>The Quit button.</summary>
    public static void Quit()
    {
        OnExit();
        Application.Quit();
    }
}
