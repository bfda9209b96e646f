/*
 * Assembles the credits sheet and hands it back ready to open. Both pages are built up front as
 * stretched children of the sheet, the licence page inactive, and MenuPanelCredits switches
 * between them by toggling which one is active. Wire gives the panel its pages, scroll view and
 * back action, and WirePanel its selectable buttons, default selection and animator; both run
 * before the panel is returned.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;

namespace Thimblecup.World.Menus.Credits;

/// <summary>Builds the credits sheet: the credits with the project links on the first page, the licence texts on the second.</summary>
public static class CreditsPanelBuilder
{
    private static readonly Vector2 _size = new(1500f, 900f);

    public static MenuPanelCredits Build(Transform parent, Action onBack)
    {
        var (root, sheet, dim) = MenuWidgets.Sheet(parent, MenuNames.PANEL_CREDITS, TranslatorUtils.Translate("Credits"), _size, new Vector2(0f, 40f), GameColors.Leaf, dim: true);
        var panel = root.AddComponent<MenuPanelCredits>();
        var s = sheet.RectTransform;

        var about = SceneObject.CreateUI("About", s);
        about.RectTransform.Stretch();
        var text = GameUI.Label(about.RectTransform, CreditsText.About(), 30f, TextAlignment.Left, "Text");
        text.RectTransform.Place(Vector2.Zero, new Vector2(90f, 140f), new Vector2(900f, 600f));
        MenuWidgets.Words(about.RectTransform, TranslatorUtils.Translate("Project pages"), new Vector2(1050f, 140f), new Vector2(380f, 60f), 30f, TextAlignment.Center).Text =
            GameUI.Bold(TranslatorUtils.Translate("Project pages"));
        var links = new List<Selectable>();
        for (var i = 0; i < CreditLinks.All.Count; i++)
        {
            var (name, url) = CreditLinks.All[i];
            // The url is declared inside the loop, so each handler keeps its own address. Rows
            // step by 110 for buttons 92 high, which puts the four links at y 250, 360, 470 and
            // 580 with 18 between them.
            links.Add(MenuWidgets.Wood(about.RectTransform, name, () => panel.OnLinkClicked(url), new Vector2(1240f, 250f + i * 110f), new Vector2(360f, 92f), "Link " + name));
        }

        var licences = SceneObject.CreateUI("Licences", s);
        licences.RectTransform.Stretch();
        var scroll = UIFactory.ScrollView(licences.RectTransform, GameSkin.Skin, "Licence Texts");
        scroll.RectTransform.Place(Vector2.Zero, new Vector2(80f, 130f), new Vector2(_size.X - 160f, 610f));
        var body = GameUI.Label(scroll.Content!, CreditsText.Licences(), 22f, TextAlignment.Left, "Text");
        // 1500 - 160 - 60 gives 1280, which is 60 narrower than the scroll view. The height below
        // is measured at this same width, because the width decides where the text wraps and so
        // how tall it gets.
        var width = _size.X - 160f - 60f;
        body.RectTransform.SizeDelta = new Vector2(width, body.GetPreferredSize(width).Y + 20f);
        licences.SetActive(false);

        var page = MenuWidgets.Wood(s, TranslatorUtils.Translate("Licences"), panel.OnPageButtonClicked, new Vector2(_size.X / 2f - 200f, _size.Y - 90f), new Vector2(340f, 96f), "Button Licences");
        var back = MenuWidgets.Wood(s, TranslatorUtils.Translate("Back"), panel.OnButtonBackToMainClicked, new Vector2(_size.X / 2f + 200f, _size.Y - 90f), new Vector2(340f, 96f), MenuNames.BUTTON_BACK);
        InputHint.Add(back.RectTransform, "Esc", GamepadButton.East, new Vector2(320f, 10f), 44f, "Hint Back");

        // Shares the Back button's handler, which returns early unless the panel is open, so a
        // stray call does not invoke onBack.
        root.AddComponent<ModalPanel>().Configure(panel.OnButtonBackToMainClicked, dim!.SceneObject);
        var animator = MenuWidgets.Animate(root, "Credits");
        // The page button's label is handed over because ShowLicences rewrites it to name the page
        // the button leads to next.
        panel.Wire(about, licences, scroll, page.SceneObject.GetComponentInChildren<Label>()!, onBack);
        var selectables = new List<Selectable>(links) { page, back };
        panel.WirePanel(new MenuPanelParts
        {
            Selectables = () => selectables,
            DefaultSelected = () => [back.SceneObject],
            Animator = animator,
            AnimationTrigger = MenuWidgets.TRIGGER_OPEN,
        });
        panel.SetButtonsInteractable(false);
        return panel;
    }
}
