/*
 * Draws one bug's data into the controls handed over by Wire and turns clicks and keys into calls
 * on the bug, the collection or the listening screen. Wire has to come first, because the controls
 * are reached through Parts; Initialize then sets the mode, Refresh or ChangeBug supplies the bug,
 * and Open shows the page. Handlers that level, favour or team the bug run the parameterless
 * Refresh afterwards, which reads every value again instead of patching single labels. The arrows
 * raise an event with the current bug and leave the choice of its neighbour to the listener.
 */
using System.Globalization;
using Thimblecup.Ads;
using Thimblecup.Ads.Publisher;
using Thimblecup.Audio;
using Thimblecup.Capture.Reveal;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Fight;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Translation;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>
/// The detail page of one bug: picture, name, rarity, catch record, size, personality, level and its cost,
/// stats, cards and price. In the catch reveal it keeps or sells a newly caught bug; in the collection and on
/// the fight set-up screen it levels up, favours, renames, selects and sells. Arrows (and the arrow keys, or
/// A and D) ask the owning screen for the neighbouring bug.
/// </summary>
public sealed class BugPanel : Component
{
    /// <summary>
    /// The four trigger names are also what BugPanelBuilder.PanelController registers and tests, so
    /// both sides must keep using these constants.
    /// </summary>
    public const string ANIMATOR_TRIGGER_OPEN = "Open";
    public const string ANIMATOR_TRIGGER_CLOSE = "Close";
    public const string ANIMATOR_TRIGGER_CHANGE = "Change";
    public const string ANIMATOR_TRIGGER_LEVEL_UP = "LevelUp";

    private BugPanelParts? _parts;
    /// <summary>
    /// Null until the first Refresh or ChangeBug with a bug; Close leaves it in place, so the last
    /// bug stays readable afterwards.
    /// </summary>
    private BugData? _bugData;
    private bool _isCapture;
    private bool _isCollection;
    /// <summary>
    /// Gates the keyboard in Update. It follows the calls to Open, ChangeBug and Close, not the
    /// progress of the animation.
    /// </summary>
    private bool _isOpen;

    /// <summary>
    /// Raised as the last step of Close, so a listener may call ChangeBug from it and keep the page
    /// open.
    /// </summary>
    public event Action? OnCloseEvent;

    /// <summary>
    /// Carries the bug on show, so the listener can look up its neighbour; raised by the button and
    /// by the keys alike.
    /// </summary>
    public event Action<BugData>? OnLeftEvent;

    public event Action<BugData>? OnRightEvent;

    public BugData? BugData => _bugData;

    public bool IsCapture => _isCapture;

    public bool IsCollection => _isCollection;

    /// <summary>Shown on the fight set-up screen: neither the reveal nor the collection.</summary>
    public bool IsFightSetup => !_isCapture && !_isCollection;

    /// <summary>Between <see cref="Open"/> and <see cref="Close"/>.</summary>
    public bool IsOpen => _isOpen;

    /// <summary>
    /// Throws until Wire has run, so a panel used too early fails with a clear message instead of a
    /// null reference.
    /// </summary>
    internal BugPanelParts Parts => _parts ?? throw new InvalidOperationException("The bug panel is not wired.");

    internal void Wire(BugPanelParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Sets the mode: the keep button only in the reveal, the team buttons only outside it.</summary>
    public void Initialize(bool isCapture, bool isCollection)
    {
        // False for both flags means the fight set-up screen. If both were true, the reveal would
        // win, since RefreshActions and RefreshArrows test it first.
        _isCapture = isCapture;
        _isCollection = isCollection;
        var parts = Parts;
        parts.KeepButton.SetActive(isCapture);
        // Outside the reveal both team buttons are switched on here for the moment; RefreshActions
        // then leaves one of them showing, depending on the team.
        parts.SelectButton.SceneObject.SetActive(!isCapture);
        parts.UnselectButton.SetActive(!isCapture);
        parts.SelectSpacer.SetActive(!isCapture);
        SceneObject.SetActive(true);
    }

    /// <summary>Shows <paramref name="bugData"/>; outside the reveal, looking at a bug clears its new tag.</summary>
    public void Refresh(BugData bugData)
    {
        _bugData = bugData;
        // Must be read before RemoveNew below. The parameterless Refresh does not touch the tag,
        // so it stays visible for this whole visit and is gone on the next one.
        Parts.NewTag.SetActive(_isCapture ? bugData.IsNewSpecies : bugData.IsNew);
        Refresh();
        if (!_isCapture)
        {
            bugData.RemoveNew();
        }
    }

    /// <summary>Redraws everything from the bug and the managers; nothing without a bug.</summary>
    public void Refresh()
    {
        if (_bugData == null)
        {
            return;
        }

        // All sections are redrawn even for a small change, because one action reaches several: a
        // level-up alters the level, its cost, the stats and whether the next level is affordable.
        RefreshInfo(_bugData);
        RefreshDetails(_bugData);
        RefreshStats(_bugData);
        RefreshCards(_bugData);
        RefreshActions(_bugData);
        RefreshArrows(_bugData);
    }

    /// <summary>Turns the page to another bug.</summary>
    public void ChangeBug(BugData bugData)
    {
        // The reveal turns to the next bug right after a close: the page stays open.
        _isOpen = true;
        // A close trigger still waiting in the animator would send the page to its Closing state
        // instead of turning it.
        Parts.Animator.ResetTrigger(ANIMATOR_TRIGGER_CLOSE);
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_CHANGE);
        Refresh(bugData);
        SoundsManager.PlaySound(ESoundName.BookPage);
    }

    public void Open()
    {
        // No bug is set here; the caller passes one to Refresh beforehand, otherwise the page
        // opens with whatever it last showed.
        _isOpen = true;
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_OPEN);
        SoundsManager.PlaySound(ESoundName.BookPage);
        ADManager.Instance.ShowBlackAd();
    }

    public void Close()
    {
        _isOpen = false;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
        // Comes after the flag and the trigger are set, so that a ChangeBug made by a listener
        // overrides both instead of being undone by the rest of this method.
        OnCloseEvent?.Invoke();
    }

    public void OnButtonCloseClicked() => Close();

    public void OnButtonKeepClicked() => Close();

    public void OnButtonLevelUpClicked()
    {
        // The same test sets the button's Interactable in RefreshStats; asking again here covers a
        // level or candy count that changed since the last redraw.
        if (_bugData == null || !CanLevelUp(_bugData))
        {
            SoundsManager.PlaySound(ESoundName.ImpossibleAction);
            return;
        }

        _bugData.LevelUp();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_LEVEL_UP);
        SoundsManager.PlaySound(ESoundName.LevelUp);
        Refresh();
    }

    public void OnButtonSelectClicked()
    {
        if (_bugData == null || !CollectionManager.CanSelectBug(_bugData))
        {
            SoundsManager.PlaySound(ESoundName.ImpossibleAction);
            return;
        }

        CollectionManager.SelectBug(_bugData);
        // The redraw swaps the select button for the unselect one and updates the team checks on
        // the picture.
        Refresh();
    }

    public void OnButtonUnselectClicked()
    {
        if (_bugData == null)
        {
            return;
        }

        CollectionManager.UnselectBug(_bugData);
        Refresh();
        // On the fight set-up screen the arrows walk the fight team, which this bug has just left,
        // so the page closes. In the collection it stays open and offers the select button again.
        if (IsFightSetup)
        {
            Close();
        }
    }

    public void OnButtonFavoriteClicked()
    {
        if (_bugData == null)
        {
            return;
        }

        _bugData.SetFavorite(!_bugData.IsFavorite);
        Refresh();
    }

    /// <summary>Sells the bug at once, or asks first when it is a favourite or shiny.</summary>
    public void OnButtonSellClicked()
    {
        if (_bugData == null)
        {
            return;
        }

        // Either mark is enough to ask. The page stays open meanwhile, and the sale is left to the
        // confirmation.
        if (_bugData.IsFavorite || _bugData.IsShiny)
        {
            // The confirmation is given its bug before it opens, so it does not appear with the
            // previous bug's warning.
            Parts.SellConfirmation.Refresh(_bugData);
            Parts.SellConfirmation.Open();

            return;
        }

        // The sale precedes the close, so OnCloseEvent listeners run once SellBug has returned.
        CollectionManager.SellBug(_bugData);
        Close();
    }

    public void OnButtonLeftClicked()
    {
        if (_bugData != null)
        {
            OnLeftEvent?.Invoke(_bugData);
        }
    }

    public void OnButtonRightClicked()
    {
        if (_bugData != null)
        {
            OnRightEvent?.Invoke(_bugData);
        }
    }

    /// <summary>Level below the cap and the candies for it in hand.</summary>
    public static bool CanLevelUp(BugData bugData) =>
        bugData.Level < BugsParams.LevelMax && PlayerData.HasCandies(bugData.LevelUpCost);

    /// <summary>The translated rarity name.</summary>
    public static string GetRarityName(EBugRarity rarity) => TranslatorUtils.Translate(rarity switch
    {
        EBugRarity.Rare => "Rare",
        EBugRarity.Uncommon => "Uncommon",
        _ => "Common",
    });

    /// <summary>
    /// Keys are ignored while a name is typed, as A and D would otherwise turn the page in the
    /// middle of a word, and while the sale question waits for its answer.
    /// </summary>
    protected override void Update()
    {
        if (!_isOpen || _bugData == null || BugNameDisplay.IsTextBeingEdited || Parts.SellConfirmation.IsOpen)
        {
            return;
        }

        // A key works just when its arrow is showing, so RefreshArrows decides for mouse and
        // keyboard together. With both keys pressed in one frame and both arrows showing, left
        // wins and one event is raised.
        if (Parts.ButtonLeft.ActiveInHierarchy && (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A)))
        {
            OnLeftEvent?.Invoke(_bugData);
        }
        else if (Parts.ButtonRight.ActiveInHierarchy && (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D)))
        {
            OnRightEvent?.Invoke(_bugData);
        }
    }

    private void RefreshInfo(BugData bug)
    {
        var parts = Parts;
        // The old figure goes first; without this each redraw would add another bug on top of the
        // last.
        parts.UIBugHolder.DestroyChildren();
        BugPanelFigures.MakeScreenFigure(bug, parts.UIBugHolder, isStill: false, shouldShowShadow: true);
        parts.NameDisplay.Initialize(bug);
        var rarity = bug.DataObject.Rarity;
        parts.RarityText.Text = GetRarityName(rarity);
        parts.RarityText.Color = UIParams.GetRarityColor(rarity);
        // A common bug matches neither line and shows no stars.
        parts.RarityStarsRare.SetActive(rarity == EBugRarity.Rare);
        parts.RarityStarsUnco.SetActive(rarity == EBugRarity.Uncommon);
        parts.FavoriteStar.SetActive(bug.IsFavorite);
        parts.SelectedCheck.SetActive(CollectionManager.IsBugInFightTeam(bug));
        parts.SelectedBackupCheck.SetActive(CollectionManager.IsBugInBackupTeam(bug));
    }

    private void RefreshDetails(BugData bug)
    {
        var parts = Parts;
        var species = bug.DataObject;
        parts.SpeciesNameText.Text = species.ScientificName;
        parts.DescriptionText.Text = species.Description;
        parts.ShinyIcon.SetActive(bug.IsShiny);
        // The spaces belong to the translation key, so changing them in the literal changes the
        // text that is looked up.
        parts.CaughtText.Text = SavedTexts.Shown(bug.CaughtLocation) + TranslatorUtils.Translate(" on ") + bug.CaughtDayText;
        parts.SizeText.Text = UIParams.SizeText(bug.Size) + " - " + bug.GetSizeComment();
        parts.PersonalityText.Text = SavedTexts.Shown(bug.Personality);
        parts.BugTypeImage.Sprite = UIParams.GetBugTypeIcon(species.BugType);
        SpriteManager.SetSprite(parts.BugTypeImage);
        parts.BugTypeTooltip.SetCurrentText(UIParams.GetBugTypeTooltip(species.BugType));
    }

    private void RefreshStats(BugData bug)
    {
        var parts = Parts;
        var cap = BugsParams.LevelMax;
        var level = bug.Level;
        // The two blocks share one place on the page and exactly one is on. A level at the cap, or
        // above it, shows the cap text.
        parts.CanLevelUp.SetActive(level < cap);
        parts.CannotLevelUp.SetActive(level >= cap);
        parts.LevelText.Text = Format(level);
        // Without enough candies the button goes dead but its block stays, so the player still
        // sees the cost.
        parts.LevelUpButton.Interactable = CanLevelUp(bug);
        parts.LevelUpCostText.Text = Format(bug.LevelUpCost);
        parts.MaxLevelText.Text = Format(cap);
        var stats = bug.FightStats;
        parts.StatSTR.Refresh(stats.Strength);
        parts.StatDEF.Refresh(stats.Defense);
        parts.StatENG.Refresh(stats.Energy);
        var ivs = bug.IVs;
        var max = BugsParams.IVMax;
        // A star marks a value equal to IVMax; one point less shows none.
        parts.StarSTR.SetActive(ivs.Strength == max);
        parts.StarDEF.SetActive(ivs.Defense == max);
        parts.StarENG.SetActive(ivs.Energy == max);
    }

    private void RefreshCards(BugData bug)
    {
        var cards = bug.Cards;
        var views = Parts.Cards;
        // Runs over the views, not the cards: with four views and three cards the last view is
        // hidden, and a fifth card would not be shown. Switching a view on again matters because
        // an earlier bug may have hidden it.
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (i < cards.Count)
            {
                view.SceneObject.SetActive(true);
                view.Initialize(new CardData(cards[i]));
            }
            else
            {
                view.SceneObject.SetActive(false);
            }
        }
    }

    private void RefreshActions(BugData bug)
    {
        var parts = Parts;
        parts.SellPriceText.Text = Format(bug.SellPrice);
        // The reveal stops here, which leaves the team buttons hidden as Initialize set them.
        if (_isCapture)
        {
            return;
        }

        // This asks about the fight team alone, so a bug in the backup team gets the select
        // button, enabled or not by CanSelectBug.
        var inTeam = CollectionManager.IsBugInFightTeam(bug);
        parts.SelectButton.SceneObject.SetActive(!inTeam);
        parts.SelectButton.Interactable = CollectionManager.CanSelectBug(bug);
        parts.UnselectButton.SetActive(inTeam);
    }

    /// <summary>
    /// Each mode walks its own list: the catches of the reveal, the collection, or the fight team.
    /// An arrow without a neighbour is hidden, which also disables its keys in Update.
    /// </summary>
    private void RefreshArrows(BugData bug)
    {
        bool left;
        bool right;
        if (_isCapture)
        {
            left = CaughtManager.HasLeftBug;
            right = CaughtManager.HasRightBug;
        }
        else if (_isCollection)
        {
            left = CollectionManager.HasPreviousBug(bug);
            right = CollectionManager.HasNextBug(bug);
        }
        else
        {
            left = CollectionManager.HasFightTeamPreviousBug(bug);
            right = CollectionManager.HasFightTeamNextBug(bug);
        }

        var parts = Parts;
        parts.ButtonLeft.SetActive(left);
        parts.ButtonRight.SetActive(right);
        parts.ButtonClose.SetActive(!_isCapture);
    }

    /// <summary>
    /// The invariant culture keeps numbers free of local formatting: 1200 is written as "1200".
    /// </summary>
    private static string Format(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
