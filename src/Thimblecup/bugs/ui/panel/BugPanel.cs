using System.Globalization;
using Thimblecup.Frame.Seams;
using Thimblecup.Audio;
using Thimblecup.Capture.Reveal;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Fight;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Translation;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>
/// The detail page of one bug: picture, name, rarity, catch record, size, personality, level and its cost,
/// stats, cards and price. In the catch reveal it keeps or sells a newly caught bug; in the collection and on
/// the fight set-up screen it levels up, favours, renames, selects and sells. Arrows (and the arrow keys, or
/// A and D) ask the owning screen for the neighbouring bug.
/// </summary>
public sealed class BugPanel : Component
{
    public const string ANIMATOR_TRIGGER_OPEN = "Open";
    public const string ANIMATOR_TRIGGER_CLOSE = "Close";
    public const string ANIMATOR_TRIGGER_CHANGE = "Change";
    public const string ANIMATOR_TRIGGER_LEVEL_UP = "LevelUp";

    internal BugNameDisplay? _nameDisplay;
    internal Label? _rarityText;
    internal SceneObject? _rarityStarsRare;
    internal SceneObject? _rarityStarsUnco;
    internal Transform? _uIBugHolder;
    internal SceneObject? _favoriteStar;
    internal SceneObject? _selectedCheck;
    internal SceneObject? _selectedBackupCheck;
    internal SceneObject? _newTag;
    internal Label? _speciesNameText;
    internal Image? _bugTypeImage;
    internal TooltipOnHover? _bugTypeTooltip;
    internal SceneObject? _shinyIcon;
    internal Label? _caughtText;
    internal Label? _sizeText;
    internal Label? _personalityText;
    internal Label? _descriptionText;
    internal SceneObject? _canLevelUp;
    internal Label? _levelText;
    internal Button? _levelUpButton;
    internal Label? _levelUpCostText;
    internal SceneObject? _cannotLevelUp;
    internal Label? _maxLevelText;
    internal StatDisplay? _statSTR;
    internal StatDisplay? _statDEF;
    internal StatDisplay? _statENG;
    internal SceneObject? _starSTR;
    internal SceneObject? _starDEF;
    internal SceneObject? _starENG;
    internal CardView[] _cards = [];
    internal Label? _sellPriceText;
    internal SceneObject? _keepButton;
    internal Button? _selectButton;
    internal SceneObject? _unselectButton;
    internal SceneObject? _selectSpacer;
    internal BugPanelSellConfirmation? _sellConfirmation;
    internal SceneObject? _buttonLeft;
    internal SceneObject? _buttonRight;
    internal SceneObject? _buttonClose;
    internal Animator? _animator;
    internal BugData? _bugData;
    internal bool _isCapture;
    internal bool _isCollection;

    private bool _isOpen;

    public event Action? OnCloseEvent;

    public event Action<BugData>? OnLeftEvent;

    public event Action<BugData>? OnRightEvent;

    public BugData? BugData => _bugData;

    public bool IsCapture => _isCapture;

    public bool IsCollection => _isCollection;

    /// <summary>Shown on the fight set-up screen: neither the reveal nor the collection.</summary>
    public bool IsFightSetup => !_isCapture && !_isCollection;

    /// <summary>Between <see cref="Open"/> and <see cref="Close"/>.</summary>
    public bool IsOpen => _isOpen;

    /// <summary>Sets the mode: the keep button only in the reveal, the team buttons only outside it.</summary>
    public void Initialize(bool isCapture, bool isCollection)
    {
        _isCapture = isCapture;
        _isCollection = isCollection;
        _keepButton?.SetActive(isCapture);
        _selectButton?.SceneObject.SetActive(!isCapture);
        _unselectButton?.SetActive(!isCapture);
        _selectSpacer?.SetActive(!isCapture);
        SceneObject.SetActive(true);
    }

    /// <summary>Shows <paramref name="bugData"/>; outside the reveal, looking at a bug clears its new tag.</summary>
    public void Refresh(BugData bugData)
    {
        _bugData = bugData;
        _newTag?.SetActive(_isCapture ? bugData.IsNewSpecies : bugData.IsNew);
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
        _animator?.ResetTrigger(ANIMATOR_TRIGGER_CLOSE);
        _animator?.SetTrigger(ANIMATOR_TRIGGER_CHANGE);
        Refresh(bugData);
        SoundsManager.PlaySound(ESoundName.BookPage);
    }

    public void Open()
    {
        _isOpen = true;
        _animator?.SetTrigger(ANIMATOR_TRIGGER_OPEN);
        SoundsManager.PlaySound(ESoundName.BookPage);
        AdSeams.ShowBlackAd(nameof(BugPanel));
    }

    public void Close()
    {
        _isOpen = false;
        _animator?.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
        OnCloseEvent?.Invoke();
    }

    public void OnButtonCloseClicked() => Close();

    public void OnButtonKeepClicked() => Close();

    public void OnButtonLevelUpClicked()
    {
        if (_bugData == null || !CanLevelUp(_bugData))
        {
            SoundsManager.PlaySound(ESoundName.ImpossibleAction);
            return;
        }

        _bugData.LevelUp();
        _animator?.SetTrigger(ANIMATOR_TRIGGER_LEVEL_UP);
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

        if (_bugData.IsFavorite || _bugData.IsShiny)
        {
            if (_sellConfirmation != null)
            {
                _sellConfirmation.Refresh(_bugData);
                _sellConfirmation.Open();
            }

            return;
        }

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

    protected override void Update()
    {
        if (!_isOpen || _bugData == null || BugNameDisplay.IsTextBeingEdited || _sellConfirmation is { IsOpen: true })
        {
            return;
        }

        if (_buttonLeft is { ActiveInHierarchy: true } && (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A)))
        {
            OnLeftEvent?.Invoke(_bugData);
        }
        else if (_buttonRight is { ActiveInHierarchy: true } && (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D)))
        {
            OnRightEvent?.Invoke(_bugData);
        }
    }

    private void RefreshInfo(BugData bug)
    {
        if (_uIBugHolder != null)
        {
            _uIBugHolder.DestroyChildren();
            BugPanelFigures.MakeScreenFigure(bug, _uIBugHolder, isStill: false, shouldShowShadow: true);
        }

        _nameDisplay?.Initialize(bug);
        var rarity = bug.DataObject.Rarity;
        if (_rarityText != null)
        {
            _rarityText.Text = GetRarityName(rarity);
            _rarityText.Color = BugPanelColors.Rarity(rarity);
        }

        _rarityStarsRare?.SetActive(rarity == EBugRarity.Rare);
        _rarityStarsUnco?.SetActive(rarity == EBugRarity.Uncommon);
        _favoriteStar?.SetActive(bug.IsFavorite);
        _selectedCheck?.SetActive(CollectionManager.IsBugInFightTeam(bug));
        _selectedBackupCheck?.SetActive(CollectionManager.IsBugInBackupTeam(bug));
    }

    private void RefreshDetails(BugData bug)
    {
        var species = bug.DataObject;
        SetText(_speciesNameText, species.ScientificName);
        SetText(_descriptionText, species.Description);
        _shinyIcon?.SetActive(bug.IsShiny);
        SetText(_caughtText, bug.CaughtLocation + TranslatorUtils.Translate(" on ") + bug.CaughtDayText);
        SetText(_sizeText, string.Format(CultureInfo.InvariantCulture, "{0:F1} cm - {1}", bug.Size, bug.GetSizeComment()));
        SetText(_personalityText, bug.Personality);
        if (_bugTypeImage != null)
        {
            _bugTypeImage.Sprite = AdSeams.AdjustSprite(BugTypeIcons.Get(species.BugType));
        }

        _bugTypeTooltip?.SetCurrentText(BugTypeIcons.GetTooltip(species.BugType));
    }

    private void RefreshStats(BugData bug)
    {
        var cap = BugsParams.LevelMax;
        var level = bug.Level;
        _canLevelUp?.SetActive(level < cap);
        _cannotLevelUp?.SetActive(level >= cap);
        SetText(_levelText, Format(level));
        if (_levelUpButton != null)
        {
            _levelUpButton.Interactable = CanLevelUp(bug);
        }

        SetText(_levelUpCostText, Format(bug.LevelUpCost));
        SetText(_maxLevelText, Format(cap));
        var stats = bug.FightStats;
        _statSTR?.Refresh(stats.Strength);
        _statDEF?.Refresh(stats.Defense);
        _statENG?.Refresh(stats.Energy);
        var ivs = bug.IVs;
        var max = BugsParams.IVMax;
        _starSTR?.SetActive(ivs.Strength == max);
        _starDEF?.SetActive(ivs.Defense == max);
        _starENG?.SetActive(ivs.Energy == max);
    }

    private void RefreshCards(BugData bug)
    {
        var cards = bug.Cards;
        for (var i = 0; i < _cards.Length; i++)
        {
            var view = _cards[i];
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
        SetText(_sellPriceText, Format(bug.SellPrice));
        if (_isCapture)
        {
            return;
        }

        var inTeam = CollectionManager.IsBugInFightTeam(bug);
        if (_selectButton != null)
        {
            _selectButton.SceneObject.SetActive(!inTeam);
            _selectButton.Interactable = CollectionManager.CanSelectBug(bug);
        }

        _unselectButton?.SetActive(inTeam);
    }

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

        _buttonLeft?.SetActive(left);
        _buttonRight?.SetActive(right);
        _buttonClose?.SetActive(!_isCapture);
    }

    private static string Format(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
