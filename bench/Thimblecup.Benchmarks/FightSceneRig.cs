using System.Text.Json;
using Thimblecup.Art.Bugs;
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Inputs;
using Thimblecup.Fight.Content;
using Thimblecup.Fight.Scene;
using Thimblecup.Frame;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.Benchmarks;

/// <summary>
/// "Game - Fight" as the game opens it from the map, on the headless host: the persistent managers, a loaded save in
/// a scratch data folder, a three-bug team in the collection, the current ladder opponent, and the start banner run
/// through until the fight is on.
/// </summary>
internal sealed class FightSceneRig : IDisposable
{
    private readonly string _dataDir;

    /// <param name="platform">The backend (headless when null); a window backend gets a scripted input for the presses.</param>
    /// <param name="open">Opens the window (and sets the fonts labels measure with) before any scene is built.</param>
    public FightSceneRig(int seed, IPlatform? platform = null, Action<GameHost, IPlatform>? open = null)
    {
        StaticState.ResetAll();
        GameRandom.Seed(seed);
        _dataDir = Path.Combine(Path.GetTempPath(), "thimblecup-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        Application.DataDir = _dataDir;
        Platform = platform ?? new HeadlessPlatform();
        Host = new GameHost(Platform);
        if (Platform is HeadlessPlatform headless)
        {
            Script = headless.Script;
        }
        else
        {
            Script = new ScriptedInput();
            Host.InputSource = Script;
        }

        open?.Invoke(Host, Platform);
        GameSetup.RegisterScenes();
        PersistentManagers.Create();
        Host.Step();
        LoadSequence.Run();
    }

    public IPlatform Platform { get; }

    /// <summary>Where the rig's key presses go.</summary>
    public ScriptedInput Script { get; }

    public GameHost Host { get; }

    /// <summary>
    /// The first ordinary (not boss) opponent of the ladder with a full team of three, and a player team that mirrors
    /// it bug for bug: equal pushes, so without cards the contact point swings about the middle and never reaches a line.
    /// </summary>
    public static OpponentDataObject MirrorOpponent() =>
        OpponentsContent.Default.Opponents.First(o => !o.IsBoss && o.FightTeam.Count == OpponentsContent.TEAM_SIZE_MAX);

    public static List<BugData> MirrorTeam(OpponentDataObject opponent)
    {
        var team = new List<BugData>();
        foreach (var bug in opponent.FightTeam)
        {
            var copy = new BugData();
            if (!copy.LoadSave(bug.PrepareSaveData()))
            {
                throw new InvalidOperationException($"The opponent's {bug} does not load as a player bug");
            }

            team.Add(copy);
        }

        return team;
    }

    /// <summary>
    /// Holds the fight in its steady state: the opponent earns no energy, so it never shows or plays a card, and the
    /// player (who never clicks) earns it <paramref name="playerEnergySlowdown"/> times slower than the game's tuning, so the
    /// counters still move but a long run stays within the numbers the HUD keeps ready-made.
    /// </summary>
    public static void HoldSteadyState(float playerEnergySlowdown)
    {
        var fightParams = SceneObject.Find(PersistentManagers.NAME)!.GetComponent<FightParams>()!;
        var tuning = JsonSerializer.Deserialize<FightParamsRecord>(JsonSerializer.Serialize(FightContent.Default.Params))!;
        tuning.OpponentEnergyGainTime = 1e9f;
        tuning.EnergyGainTime *= playerEnergySlowdown;
        fightParams.Apply(tuning, FightContent.Default.ContactSpeedCurve);
    }

    /// <summary>Puts <paramref name="team"/> in the active team, opens the fight against <paramref name="opponent"/> (the current one if null) and steps until it is on.</summary>
    public void OpenFight(IReadOnlyList<BugData> team, OpponentDataObject? opponent = null)
    {
        CollectionManager.ClearTeam();
        foreach (var bug in team)
        {
            CollectionManager.AddBug(bug);
            CollectionManager.SelectBug(bug);
        }

        FightOpponentChoice.SetOpponent(opponent);
        SceneManager.LoadSceneAsync(SceneTransitionManager.SCENE_FIGHT);
        for (var i = 0; i < 1200 && !FightManager.IsFightOngoing; i++)
        {
            // A first fight opens its tutorial: Enter presses through it as a player would.
            if (DialogueManager.IsShowingDialogue && i % 8 == 0)
            {
                Script.SetKey(Key.Enter, true);
                Host.Step();
                Script.SetKey(Key.Enter, false);
            }

            Host.Step();
        }

        if (!FightManager.IsFightOngoing)
        {
            throw new InvalidOperationException("The fight did not start");
        }
    }

    /// <summary>
    /// Steps the scene until the workers have painted every species picture and handed over their figure parts, so
    /// frames measured afterwards do not take in late art (at most <paramref name="seconds"/> of wall time).
    /// </summary>
    public void StepUntilArtIsIn(double seconds = 120)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var species = BugsContent.Default.Species;
        while (!species.All(BugArt.IsPictureReady) && clock.Elapsed.TotalSeconds < seconds)
        {
            Host.Step();
        }

        // The last parts are taken in by the frames that follow the last picture.
        Host.StepFrames(60);
    }

    public static BugData Make(string species, int level)
    {
        var bug = new BugData();
        if (!bug.LoadSave(new BugSaveData { BugSpeciesID = species, Level = level, IVs = new FightStatsSaveData { Strength = 3, Defense = 3, Energy = 3 } }))
        {
            throw new InvalidOperationException($"No species {species}");
        }

        return bug;
    }

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover scratch folder is harmless.
        }
    }
}
