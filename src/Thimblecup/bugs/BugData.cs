using System.Globalization;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Fight;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Translation;

namespace Thimblecup.Bugs;

/// <summary>
/// One bug the player meets or owns. The collection, both teams, the sale list, the screens and the fight
/// all hold the same object. Level only grows; species, individual values, shiny and personality never
/// change after creation.
/// </summary>
public sealed class BugData
{
    private BugDataObject? _dataObject;
    private int _level = 1;
    private FightStats _iVs;
    private string _displayName = "";
    private bool _isShiny;
    private string _caughtLocation = "";
    private int _caughtDay;
    private int _caughtSession;
    private bool _isFavorite;
    private bool _isNew;
    private string _personality = "";
    private bool _isNewSpecies;

    /// <summary>The species; a bug read from a save whose species is missing has none and must not be used.</summary>
    public BugDataObject DataObject => _dataObject ?? throw new InvalidOperationException("This bug has no species");

    public int Level => _level;

    public FightStats IVs => _iVs;

    /// <summary>The player's name for the bug, or the species name when it has none.</summary>
    public string DisplayName => string.IsNullOrEmpty(_displayName) ? DataObject.DefaultName : _displayName;

    public bool IsShiny => _isShiny;

    public string Personality => _personality;

    public string CaughtLocation => _caughtLocation;

    public int CaughtDay => _caughtDay;

    public int CaughtSession => _caughtSession;

    public bool IsFavorite => _isFavorite;

    /// <summary>Not yet seen in the collection screen.</summary>
    public bool IsNew => _isNew;

    /// <summary>The species was not discovered yet when this bug was revealed; never saved.</summary>
    public bool IsNewSpecies => _isNewSpecies;

    public IReadOnlyList<CardDataObject> Cards => DataObject.Cards;

    /// <summary>Species base stats plus individual values.</summary>
    public FightStats BaseStats => DataObject.BaseFightStats + _iVs;

    /// <summary>Base stats grown by level.</summary>
    public FightStats FightStats
    {
        get
        {
            float factor = 1f + (BugsParams.StatMulPerLevel * (_level - 1));
            return BaseStats * factor;
        }
    }

    /// <summary>How far the individual values are towards their maximum, 0 to 1.</summary>
    public float SizeRatio => (float)(_iVs.Strength + _iVs.Defense + _iVs.Energy) / (BugsParams.IVMax * 3);

    /// <summary>Size in centimetres.</summary>
    public float Size => DataObject.SizeMin + ((DataObject.SizeMax - DataObject.SizeMin) * Math.Clamp(SizeRatio, 0f, 1f));

    /// <summary>Candies for the next level, −1 at the cap.</summary>
    public int LevelUpCost => BugsParams.GetLevelUpCost(_level, DataObject.Rarity);

    public int SellPrice => BugsParams.GetSellPrice(_level, DataObject.Rarity);

    public string CaughtDayText => TranslatorUtils.Format("8/{0}", _caughtDay);

    /// <summary>Makes a fresh bug of <paramref name="dataObject"/> at level 1, drawing its individual values and personality.</summary>
    public void Initialize(BugDataObject dataObject, bool isShiny)
    {
        ArgumentNullException.ThrowIfNull(dataObject);
        _dataObject = dataObject;
        _displayName = dataObject.DefaultName;
        _isNewSpecies = false;
        _isFavorite = false;
        _isNew = true;
        _level = 1;
        _isShiny = isShiny;
        _iVs = isShiny ? DrawShinyIVs() : new FightStats(DrawIV(0), DrawIV(0), DrawIV(0));
        _personality = TranslatorUtils.Translate(DrawPersonality(GameRandom.Value));
    }

    /// <summary>Fills the bug from a saved record; false (and an error in the log) when its species is unknown.</summary>
    public bool LoadSave(BugSaveData saveData)
    {
        ArgumentNullException.ThrowIfNull(saveData);
        _dataObject = BugsManager.GetBugDataObjectByID(saveData.BugSpeciesID);
        if (_dataObject == null)
        {
            Log.Error("No BugDataObject for BugSpeciesID " + saveData.BugSpeciesID);
        }

        _level = saveData.Level;
        _iVs = new FightStats(saveData.IVs.Strength, saveData.IVs.Defense, saveData.IVs.Energy);
        _displayName = SavedTexts.DisplayName(saveData.DisplayName, _dataObject);
        _isShiny = saveData.IsShiny;
        _caughtLocation = SavedTexts.Shown(saveData.CaughtLocation);
        _caughtDay = saveData.CaughtDay;
        _caughtSession = saveData.CaughtSession;
        _isFavorite = saveData.IsFavorite;
        _isNew = saveData.IsNew;
        _personality = SavedTexts.Shown(saveData.Personality);
        return _dataObject != null;
    }

    /// <summary>The saved form; the team flags come from the collection.</summary>
    public BugSaveData PrepareSaveData() => new()
    {
        BugSpeciesID = DataObject.BugSpeciesID,
        IsInFightTeam1 = CollectionManager.IsBugInFightTeam1(this),
        IsInFightTeam2 = CollectionManager.IsBugInFightTeam2(this),
        Level = _level,
        IVs = new FightStatsSaveData { Strength = _iVs.Strength, Defense = _iVs.Defense, Energy = _iVs.Energy },
        DisplayName = _displayName,
        IsShiny = _isShiny,
        CaughtLocation = _caughtLocation,
        CaughtDay = _caughtDay,
        CaughtSession = _caughtSession,
        IsFavorite = _isFavorite,
        IsNew = _isNew,
        Personality = _personality,
    };

    public void SetDisplayName(string value) => _displayName = value ?? "";

    /// <summary>The name field of the bug panel: an empty name stores the species name instead.</summary>
    public void Rename(string value) => _displayName = string.IsNullOrEmpty(value) ? DataObject.DefaultName : value;

    public void SetFavorite(bool status) => _isFavorite = status;

    public void SetCaughtLocation(string location) => _caughtLocation = location ?? "";

    public void SetCaughtDay(int day) => _caughtDay = day;

    public void SetCaughtSession(int session) => _caughtSession = session;

    public void SetIsNewSpecies(bool value) => _isNewSpecies = value;

    public void SetLevel(int value) => _level = value;

    public void RemoveNew() => _isNew = false;

    /// <summary>Pays the candies and gains a level; nothing at the cap. Whether enough candies are held is the caller's check.</summary>
    public void LevelUp()
    {
        if (_level >= BugsParams.LevelMax)
        {
            return;
        }

        PlayerData.ChangeCandies(-LevelUpCost);
        _level++;
    }

    /// <summary>A translated word for the bug's size among its species.</summary>
    public string GetSizeComment() => TranslatorUtils.Translate(GetSizeWord(SizeRatio));

    internal static string GetSizeWord(float ratio) => ratio switch
    {
        < 0.2f => "tiny",
        < 0.4f => "small",
        <= 0.6f => "average",
        <= 0.8f => "big",
        _ => "huge",
    };

    internal static string DrawPersonality(float value) => value switch
    {
        < 0.2f => "Excited",
        < 0.4f => "Funny",
        < 0.6f => "Weird",
        < 0.8f => "Calm",
        _ => "Happy",
    };

    private static int DrawIV(int min) => GameRandom.Range(min, BugsParams.IVMax + 1);

    private static FightStats DrawShinyIVs()
    {
        var half = BugsParams.IVMax / 2;
        var strength = DrawIV(half);
        var defense = DrawIV(half);
        var energy = DrawIV(half);

        // One stat is always perfect on a shiny.
        return GameRandom.Range(0, 3) switch
        {
            0 => new FightStats(BugsParams.IVMax, defense, energy),
            1 => new FightStats(strength, BugsParams.IVMax, energy),
            _ => new FightStats(strength, defense, BugsParams.IVMax),
        };
    }
}
