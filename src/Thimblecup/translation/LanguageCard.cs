using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Seams;

namespace Thimblecup.Translation;

/// <summary>
/// The first start's question: a small paper card over the main menu with the two languages, each written in its
/// own script so everyone can read their own, 中文 selected first. Enter, Space or the pad's A take the selected
/// one; Escape or B take 中文. A choice is stored; the main menu's panels follow, in the chosen language.
/// </summary>
public sealed class LanguageCard : Component
{
    public const string NAME = "Language Card";
    public const string CHINESE_BUTTON = "Chinese Button";
    public const string ENGLISH_BUTTON = "English Button";
    private const int SORT_ORDER = 900;

    private Action? _showPanels;
    private Button? _chinese;
    private bool _isChosen;

    /// <summary>Builds the card on its own canvas; <paramref name="showPanels"/> runs once a language is chosen.</summary>
    public static LanguageCard Open(Action showPanels)
    {
        var canvas = GameUI.Canvas(NAME, SORT_ORDER);
        var card = canvas.SceneObject.AddComponent<LanguageCard>();
        card._showPanels = showPanels;

        var dim = SceneObject.CreateUI("Dim", canvas.RectTransform).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = new Color(0.12f, 0.08f, 0.05f, 0.5f);

        // Escape answers with the preselected language; a click beside the card does nothing.
        canvas.SceneObject.AddComponent<ModalPanel>().Configure(() => card.Choose(TranslationSeams.CHINESE), dim.SceneObject, closeOnOutsideClick: false);

        var panel = GameUI.Panel(canvas.RectTransform, "Card");
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 400));
        var title = GameUI.Label(panel.RectTransform, GameUI.Bold("语言 · Language"), 48f, TextAlignment.Center, "Title");
        title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 52), new Vector2(620, 70), new Vector2(0.5f, 0f));
        var hint = GameUI.Label(panel.RectTransform, "请选择语言 · Choose your language", 30f, TextAlignment.Center, "Hint");
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(620, 50), new Vector2(0.5f, 0f));

        card._chinese = GameUI.WoodButton(panel.RectTransform, "中文", () => card.Choose(TranslationSeams.CHINESE), CHINESE_BUTTON);
        card._chinese.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-150, -56), new Vector2(260, 108), new Vector2(0.5f, 1f));
        var english = GameUI.WoodButton(panel.RectTransform, "English", () => card.Choose(TranslationSeams.ENGLISH), ENGLISH_BUTTON);
        english.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(150, -56), new Vector2(260, 108), new Vector2(0.5f, 1f));
        card._chinese.Navigation = Navigation.Explicit(null, null, null, english);
        english.Navigation = Navigation.Explicit(null, null, card._chinese, null);

        canvas.SceneObject.GetComponent<ModalPanel>()!.MarkOpen();
        InputsManager.SetIsInMenu(true);
        InputsManager.SetDefaultSelectedObject(card._chinese.SceneObject);
        EventSystem.Current?.SetSelected(card._chinese.SceneObject);
        return card;
    }

    public bool IsChosen => _isChosen;

    /// <summary>While the card is up the focus stays on its buttons.</summary>
    protected override void Update()
    {
        if (_isChosen || _chinese == null || EventSystem.Current is not { } events)
        {
            return;
        }

        var selected = events.CurrentSelected;
        if (!IsInside(selected))
        {
            events.SetSelected(_chinese.SceneObject);
        }
    }

    private bool IsInside(SceneObject? obj)
    {
        for (var t = obj?.Transform; t != null; t = t.Parent)
        {
            if (t == SceneObject.Transform)
            {
                return true;
            }
        }

        return false;
    }

    public void Choose(int language)
    {
        if (_isChosen)
        {
            return;
        }

        _isChosen = true;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
        SceneObject.Destroy(SceneObject);
        LanguageSwitch.Store(language);
        if (language != GameLanguage.Shown)
        {
            LanguageSwitch.RestartInChosenLanguage();
            return;
        }

        EventSystem.Current?.SetSelected(null);
        _showPanels?.Invoke();
    }
}
