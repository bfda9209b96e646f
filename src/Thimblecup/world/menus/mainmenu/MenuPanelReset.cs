using Thimblecup.Engine.UI;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.Translation;

namespace Thimblecup.World.Menus.MainMenu;

/// <summary>
/// Starting over, asked twice: the first question says what is lost, the second makes sure. Yes to both erases
/// the save and every option and reopens the main menu on the fresh game; No (or Escape) at either step keeps it all.
/// </summary>
public sealed class MenuPanelReset : MenuPanel
{
    private Label? _question;
    private Action? _onClosed;

    /// <summary>0 before, 1 at the first question, 2 at the second.</summary>
    public int Step { get; private set; }

    public static string FirstQuestion => TranslatorUtils.Translate("Start over? Every bug, coin, badge and day will be lost.");

    public static string SecondQuestion => TranslatorUtils.Translate("Really start over? This cannot be undone.");

    internal void Wire(Label question, Action onClosed) => (_question, _onClosed) = (question, onClosed);

    public override void Open()
    {
        Step = 1;
        if (_question != null)
        {
            _question.Text = FirstQuestion;
        }

        base.Open();
    }

    public void OnButtonYesClicked()
    {
        if (!IsOpen)
        {
            return;
        }

        if (Step == 1)
        {
            Step = 2;
            if (_question != null)
            {
                _question.Text = SecondQuestion;
            }

            SelectDefault();
            return;
        }

        Step = 0;
        base.Close();
        SaveManager.ResetMainSave();
        MainMenuManager.SetAllButtonsNotInteractable();
        SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAIN_MENU);
    }

    public void OnButtonNoClicked()
    {
        if (!IsOpen)
        {
            return;
        }

        Step = 0;
        Close();
        _onClosed?.Invoke();
    }
}
