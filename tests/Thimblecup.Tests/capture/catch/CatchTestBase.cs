using Thimblecup.Bugs;
using Thimblecup.Capture.Catch;
using Thimblecup.Capture;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Fight;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Map;

namespace Thimblecup.Tests.Capture.Catch;

/// <summary>The managers a catch reads, a small species registry, and a whole catch screen served by a recording session.</summary>
public abstract class CatchTestBase : GameTestBase
{
    /// <summary>A zone wider than the whole bar: any cursor position is inside it.</summary>
    protected const float WHOLE_BAR = 2.5f;

    private readonly BugsManager _bugsManager;

    private protected CatchTestBase()
    {
        // The parameter holders may come with the test host already; a scene carries one set.
        var holders = SceneObject.Find("Parameter holders");
        var own = holders == null ? new SceneObject("Catch holders") : null;
        CaptureParams = holders?.GetComponent<CaptureParams>() ?? own!.AddComponent<CaptureParams>();
        _ = holders?.GetComponent<BugsParams>() ?? own!.AddComponent<BugsParams>();

        var managers = new SceneObject("Catch managers");
        _bugsManager = managers.AddComponent<BugsManager>();
        _bugsManager.SetSpecies([]);
        managers.AddComponent<PlayerData>();
        managers.AddComponent<SettingsData>();

        CaptureParams.SetCatchBarSpeeds([1f]);
        PlayerData.ChangeNetLevel(1);
        Session = new FakeCatchSession();
        CatchManager.Session = Session;
        Manager = CatchScreenBuilder.Build();
        CatchManager.Initialize();
    }

    protected CaptureParams CaptureParams { get; }

    private protected FakeCatchSession Session { get; }

    protected CatchManager Manager { get; }

    protected static CatchBar Bar => CatchManager.CatchBar!;

    protected static CatchDistanceData Step(int place, params CatchZoneData[] zones) => new(place, zones);

    protected static CatchZoneData CatchZone(float position, float size) => new(true, position, size);

    protected static CatchZoneData ApproachZone(float position, float size) => new(false, position, size);

    /// <summary>The only registered species, with the given catch steps and a size range of 2 to 6 cm.</summary>
    protected BugDataObject CatchSpecies(string id, params CatchDistanceData[] steps)
    {
        var card = new CardDataObject(id, id, "", id, ECardCategory.Knockback, EAttackAnimation.Attack1, 1, [new CardEffectData(ECardEffect.Knockback, false, null, 1f, 0f)]);
        var species = new BugDataObject(id, id + " name", "", "", EBugType.Beetle, EBugRarity.Common, new CatchData(steps), 1, 2f, 6f,
            new FightStats(5, 5, 5), [card], ETerrariumSpotType.Ground, false);
        _bugsManager.SetSpecies([species]);
        return species;
    }

    /// <summary>Makes a bug of <paramref name="species"/> with every individual value at <paramref name="ivEach"/> the session's current bug.</summary>
    protected BugData SetCurrentBug(BugDataObject species, int ivEach = 5)
    {
        var bug = new BugData();
        Assert.True(bug.LoadSave(new BugSaveData
        {
            BugSpeciesID = species.BugSpeciesID,
            Level = 1,
            IVs = new FightStatsSaveData { Strength = ivEach, Defense = ivEach, Energy = ivEach },
            Personality = "Calm",
        }));
        Session.CurrentBug = bug;
        return bug;
    }

    protected static void SetDestination(bool move = false, bool shrink = false, bool fade = false) =>
        DestinationChoice.SetDestination(new DestinationDataObject(EDestinationName.Farm, "Farm", 0, [], shouldMove: move, shouldShrink: shrink, shouldFade: fade));

    /// <summary>One press of the Space key: down for a frame, then up.</summary>
    protected void PressSpace()
    {
        Platform.Script.SetKey(Key.Space, true);
        Host.Step();
        Platform.Script.SetKey(Key.Space, false);
        Host.Step();
    }

    protected void StepSeconds(float seconds) => Host.StepFrames((int)MathF.Ceiling(seconds * 60f));
}
