using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>
/// A place on the map where bugs are caught, authored in content and read-only once loaded. Which of
/// its species can be met grows with the days.
/// </summary>
public sealed class DestinationDataObject
{
    private readonly EDestinationName _destinationName;
    private readonly string _name;
    private readonly int _requiredBootLevel;
    private readonly EMusicName _ambiance;
    private readonly BugDataObject[] _bugsData;
    private readonly int _levelMin;
    private readonly int _levelMax;
    private Template? _captureSceneTemplate;
    private readonly bool _shouldMove;
    private readonly bool _shouldShrink;
    private readonly bool _shouldFade;

    // One working list, refilled on every read, so a caller holding it sees the next refill.
    private readonly List<BugDataObject> _unlockedBugsData = new();

    public DestinationDataObject(
        EDestinationName destinationName,
        string name,
        int requiredBootLevel,
        IEnumerable<BugDataObject> bugsData,
        int levelMin = 1,
        int levelMax = 2,
        EMusicName ambiance = EMusicName.None,
        bool shouldMove = false,
        bool shouldShrink = false,
        bool shouldFade = false)
    {
        ArgumentNullException.ThrowIfNull(bugsData);
        _destinationName = destinationName;
        _name = name ?? "";
        _requiredBootLevel = requiredBootLevel;
        _ambiance = ambiance;
        _bugsData = [.. bugsData];
        _levelMin = levelMin;
        _levelMax = levelMax;
        _shouldMove = shouldMove;
        _shouldShrink = shouldShrink;
        _shouldFade = shouldFade;
    }

    public EDestinationName DestinationName => _destinationName;

    /// <summary>Display name; also stamped on every bug caught here.</summary>
    public string Name => _name;

    /// <summary>Boots level needed to go there.</summary>
    public int RequiredBootLevel => _requiredBootLevel;

    /// <summary>The ambiance track of the capture scene.</summary>
    public EMusicName Ambiance => _ambiance;

    /// <summary>Every species of the destination, locked ones included, in authored order.</summary>
    public IReadOnlyList<BugDataObject> BugsData => _bugsData;

    /// <summary>Lowest level of the bugs found here.</summary>
    public int LevelMin => _levelMin;

    /// <summary>Highest level of the bugs found here (included).</summary>
    public int LevelMax => _levelMax;

    /// <summary>Builds the capture scene of the destination; attached by the capture scene's art at start-up.</summary>
    public Template? CaptureSceneTemplate => _captureSceneTemplate;

    /// <summary>Catch zones oscillate along the bar.</summary>
    public bool ShouldMove => _shouldMove;

    /// <summary>Catch zones breathe between full and reduced size.</summary>
    public bool ShouldShrink => _shouldShrink;

    /// <summary>Catch zones fade out and reappear elsewhere.</summary>
    public bool ShouldFade => _shouldFade;

    /// <summary>The species unlocked on the current day; the same list object every time.</summary>
    public IReadOnlyList<BugDataObject> UnlockedBugsData => GetUnlockedBugsData();

    /// <summary>Refills the working list with the species whose first day has come, in authored order, and returns it.</summary>
    public List<BugDataObject> GetUnlockedBugsData()
    {
        _unlockedBugsData.Clear();
        var day = PlayerData.Day;
        foreach (var species in _bugsData)
        {
            if (species.DayLocked <= day)
            {
                _unlockedBugsData.Add(species);
            }
        }

        return _unlockedBugsData;
    }

    /// <summary>True when every species of the destination, locked or not, is discovered.</summary>
    public bool HasCaughtAllBugs() => _bugsData.All(species => BugsManager.IsBugDiscovered(species.BugSpeciesID));

    public void SetCaptureSceneTemplate(Template captureSceneTemplate) => _captureSceneTemplate = captureSceneTemplate;

    public override string ToString() => _name;
}
