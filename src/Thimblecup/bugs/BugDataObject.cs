using Thimblecup.Capture;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Fight;

namespace Thimblecup.Bugs;

/// <summary>
/// A species, authored in content and read-only once loaded. The art code attaches the figure templates
/// and the bugpedia picture it draws from <see cref="FigureRecipe"/> at start-up.
/// </summary>
public sealed class BugDataObject
{
    private readonly string _bugSpeciesID;
    private string _defaultName;
    private string _scientificName;
    private string _description;
    private readonly EBugType _bugType;
    private readonly EBugRarity _rarity;
    private readonly CatchData _catchData;
    private readonly int _dayLocked;
    private readonly float _sizeMin;
    private readonly float _sizeMax;
    private readonly FightStats _fightStats;
    private readonly CardDataObject[] _cards;
    private readonly BugFigureRecipe _figureRecipe;
    private Template? _figureTemplate;
    private Template? _uITemplate;
    private Sprite? _fullSprite;
    private readonly ETerrariumSpotType _terrariumSpotType;
    private readonly bool _isTerrariumFighter;

    public BugDataObject(
        string bugSpeciesID,
        string defaultName,
        string scientificName,
        string description,
        EBugType bugType,
        EBugRarity rarity,
        CatchData catchData,
        int dayLocked,
        float sizeMin,
        float sizeMax,
        FightStats fightStats,
        IEnumerable<CardDataObject> cards,
        ETerrariumSpotType terrariumSpotType,
        bool isTerrariumFighter,
        BugFigureRecipe? figureRecipe = null)
    {
        _bugSpeciesID = bugSpeciesID;
        _defaultName = defaultName;
        _scientificName = scientificName;
        _description = description;
        _bugType = bugType;
        _rarity = rarity;
        _catchData = catchData;
        _dayLocked = dayLocked;
        _sizeMin = sizeMin;
        _sizeMax = sizeMax;
        _fightStats = fightStats;
        _cards = [.. cards];
        _terrariumSpotType = terrariumSpotType;
        _isTerrariumFighter = isTerrariumFighter;
        _figureRecipe = figureRecipe ?? new BugFigureRecipe();
        _figureRecipe.SetBodyPlan(bugType);
    }

    /// <summary>The key stored in saves and in the discovered list.</summary>
    public string BugSpeciesID => _bugSpeciesID;

    /// <summary>The species name, also the starting name of each bug.</summary>
    public string DefaultName => _defaultName;

    public string ScientificName => _scientificName;

    public string Description => _description;

    public EBugType BugType => _bugType;

    public bool IsBeetle => _bugType == EBugType.Beetle;

    public bool IsBee => _bugType == EBugType.Bee;

    public EBugRarity Rarity => _rarity;

    public CatchData CatchData => _catchData;

    /// <summary>First day on which the species can turn up at its destinations.</summary>
    public int DayLocked => _dayLocked;

    /// <summary>Smallest size in centimetres (a bug with all individual values at 0).</summary>
    public float SizeMin => _sizeMin;

    /// <summary>Largest size in centimetres (a bug with all individual values at their maximum).</summary>
    public float SizeMax => _sizeMax;

    public FightStats BaseFightStats => _fightStats;

    /// <summary>The species' cards, in order.</summary>
    public IReadOnlyList<CardDataObject> Cards => _cards;

    public BugFigureRecipe FigureRecipe => _figureRecipe;

    /// <summary>Builds the figure used in fights and catch scenes; absent until the art code attaches it.</summary>
    public Template? FigureTemplate => _figureTemplate;

    /// <summary>Builds the small animated figure of the screens; absent until the art code attaches it.</summary>
    public Template? UITemplate => _uITemplate;

    /// <summary>The bugpedia picture; absent until the art code attaches it.</summary>
    public Sprite? FullSprite => _fullSprite;

    public ETerrariumSpotType TerrariumSpotType => _terrariumSpotType;

    /// <summary>Picked first for the fighting pair of the terrarium's ground.</summary>
    public bool IsTerrariumFighter => _isTerrariumFighter;

    /// <summary>Attaches what the art code drew from the recipe.</summary>
    public void SetArt(Template figureTemplate, Template uITemplate, Sprite fullSprite)
    {
        _figureTemplate = figureTemplate;
        _uITemplate = uITemplate;
        _fullSprite = fullSprite;
    }

    public override string ToString() => _bugSpeciesID;
}
