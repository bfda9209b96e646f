using System.Globalization;
using Thimblecup.Audio;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Scenes;

/// <summary>
/// Stands in for the map's main manager until the map screens are assembled here: the hub. Its start step loads
/// the save only when the run began here. For now the table offers the way to a capture, to a fight and back to
/// the main menu, and shows the calendar and purse.
/// </summary>
public sealed class MapPlaceholderManager : Singleton<MapPlaceholderManager>
{
    internal Label? _statusText;

    protected override void Start()
    {
        SoundsManager.Initialize();
        LoadSequence.RunIfNotLoaded();
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_MAP);
        Refresh();
    }

    public void Refresh()
    {
        if (_statusText != null)
        {
            _statusText.Text = string.Format(CultureInfo.InvariantCulture, "Day {0}   ·   {1} coins   ·   {2} candies   ·   {3} wins",
                PlayerData.DayText, PlayerData.Money, PlayerData.Candies, PlayerData.Wins);
        }
    }

    /// <summary>A destination's go button; a second press while the change runs is ignored.</summary>
    public void OnButtonGoClicked()
    {
        if (SceneTransitionManager.IsLoading)
        {
            return;
        }

        SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_CAPTURE);
    }

    public void OnButtonFightClicked() => SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_FIGHT);

    public void OnButtonMainMenuClicked() => SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAIN_MENU);
}
