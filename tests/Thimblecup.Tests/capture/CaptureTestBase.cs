using System.Numerics;
using Thimblecup.Frame.Seams;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Capture.Reveal;
using Thimblecup.Capture.Session;
using Thimblecup.Capture;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Picking;
using Thimblecup.Engine.Storage;
using Thimblecup.Engine.UI;
using Thimblecup.Fight;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Map;

namespace Thimblecup.Tests.Capture;

/// <summary>
/// "Game - Capture" as the game builds it (controller, search interface, reveal and bug panel), over a small
/// farm of four species and a plain capture scene of <see cref="SPOTS"/> spots in a row whose search takes a
/// fifth of a second. The player's equipment comes from a save written before the scene starts.
/// </summary>
public abstract class CaptureTestBase : GameTestBase
{
    protected const int SPOTS = 6;
    protected const float SEARCH_TIME = 0.2f;
    protected const float SHOW_FX_AT = 0.1f;

    protected CaptureTestBase()
    {
        var holders = SceneObject.Find("Parameter holders")!;
        CaptureParams = holders.GetComponent<CaptureParams>()!;
        var bugsParams = holders.GetComponent<BugsParams>()!;
        bugsParams.Apply(new BugsTuningRecord
        {
            LevelMaxs = [10],
            LevelUpBaseCosts = [.. Enumerable.Repeat(5, 19)],
            SellBasePrices = [.. Enumerable.Range(1, 20)],
        });

        // Below the rare threshold never; below the uncommon one half of the time.
        CaptureParams.SetRarityChances([new(0f, 0.5f)]);
        Common1 = Species("clover", EBugRarity.Common);
        Common2 = Species("buttonbug", EBugRarity.Common);
        Uncommon = Species("lily-skipper", EBugRarity.Uncommon);
        Rare = Species("king-driftclaw", EBugRarity.Rare);
        Farm = new DestinationDataObject(EDestinationName.Farm, "Farm", 1, [Common1, Common2, Uncommon, Rare], 2, 4);
    }

    protected CaptureParams CaptureParams { get; }

    protected BugDataObject Common1 { get; }

    protected BugDataObject Common2 { get; }

    protected BugDataObject Uncommon { get; }

    protected BugDataObject Rare { get; }

    protected DestinationDataObject Farm { get; }

    protected CaptureManager Manager { get; private set; } = null!;

    protected CaughtManager Reveal => SceneObject.Find("Reveal")!.GetComponent<CaughtManager>()!;

    protected static CaptureScene Scene => CaptureManager.CaptureScene!;

    protected static IReadOnlyList<CaptureSpot> Spots => Scene.CaptureSpots;

    /// <summary>Writes a save with these levels, builds the capture scene (the plain row of spots unless <paramref name="scene"/> is given) and lets its start step run.</summary>
    protected void StartCapture(int glassLevel = 1, int candies = 0, int day = 1, Template? scene = null)
    {
        WriteSave(glassLevel, candies, day);
        var species = new[] { Common1, Common2, Uncommon, Rare };
        new TestScenes().Register(SceneTransitionManager.SCENE_MAP);
        SceneManager.Register(SceneTransitionManager.SCENE_CAPTURE, _ =>
        {
            var managers = TestScenes.CreateManagers();
            managers.AddComponent<BugsManager>().SetSpecies(species);
            managers.AddComponent<CollectionManager>();

            var camera = new SceneObject("Main Camera");
            camera.Transform.LocalPosition = RectTransform.REFERENCE_SIZE / 2f;
            camera.AddComponent<Camera>();
            UIFactory.EventSystem();
            new SceneObject("Raycaster").AddComponent<WorldRaycaster>();
            var canvas = UIFactory.Canvas();
            var world = new SceneObject("World");
            Manager = CaptureScreenBuilder.Build(canvas.Transform, world.Transform, _ => scene ?? PlainScene, Farm);
        });
        SceneManager.LoadSceneAsync(SceneTransitionManager.SCENE_CAPTURE);
        Host.StepFrames(2);
    }

    /// <summary>Searches spot <paramref name="index"/> and plays its search to the end (the found effect and the hand-over to the catch).</summary>
    protected void Search(int index)
    {
        Spots[index].OnClickableClicked();
        Host.StepFrames((int)(SEARCH_TIME * 60f) + 6);
    }

    /// <summary>The back button, and yes to its question when searches are left.</summary>
    protected void Leave()
    {
        Manager.OnButtonBackClicked();
        if (Manager.Parts.LeaveConfirmation.IsOpen)
        {
            Manager.Parts.LeaveConfirmation.OnButtonYesClicked();
        }
    }

    /// <summary>The catch screen caught the current bug and the player went back to searching.</summary>
    protected static void CatchAndReturn()
    {
        CaptureManager.CatchCurrentBug();
        CaptureManager.GoToSearch();
    }

    /// <summary>Puts <paramref name="species"/> up as caught bugs of this session, in that order, as the catch screen would.</summary>
    protected static List<BugData> CatchBugs(params BugDataObject[] species)
    {
        var bugs = new List<BugData>();
        foreach (var s in species)
        {
            var bug = BugsManager.GenerateBugData(s, 1);
            CaptureManager.SetCurrentBug(bug);
            CaptureManager.CatchCurrentBug();
            bugs.Add(bug);
        }

        return bugs;
    }

    /// <summary>The names of the sounds played so far, in order.</summary>
    protected List<string> Sounds() =>
        [.. SeamLog.Arguments(SoundsManager.SEAM_PLAY_SOUND)];

    protected void Click(Vector2 point)
        => new TestPointer(Host, Platform).Click(point, TestPointer.Patient);

    protected static BugDataObject Species(string id, EBugRarity rarity)
    {
        var card = new CardDataObject(id + "-kick", "Kick", "Knock back 1.", id, ECardCategory.Knockback, EAttackAnimation.Attack1, 2,
            [new CardEffectData(ECardEffect.Knockback, false, null, 1f, 0f)]);
        return new BugDataObject(id, id + " name", id + " scientific", id + " description", EBugType.Beetle, rarity,
            new CatchData([new CatchDistanceData(0, [new CatchZoneData(true, 0f, 0.4f)])]), 1, 2f, 6f, new FightStats(5, 5, 5), [card],
            ETerrariumSpotType.Ground, false);
    }

    /// <summary>A row of plain spots 300 pixels apart at the height of the screen's middle, each with the real search events.</summary>
    private static SceneObject PlainScene(Transform? parent)
    {
        var root = new SceneObject("Plain Capture Scene", parent);
        var scene = root.AddComponent<CaptureScene>();
        var spots = new List<CaptureSpot>();
        for (var i = 0; i < SPOTS; i++)
        {
            var obj = new SceneObject($"Spot {i}", root.Transform);
            obj.Transform.LocalPosition = new Vector2(210 + i * 300, 540);
            var spot = obj.AddComponent<CaptureSpot>();
            var clickable = new SceneObject("Clickable", obj.Transform);
            clickable.AddComponent<BoxCollider2D>().Size = new Vector2(200, 200);
            var clicks = clickable.AddComponent<Clickable>();
            var starCommon = new SceneObject("Star Common", obj.Transform);
            var starUncommon = new SceneObject("Star Uncommon", obj.Transform);
            var starRare = new SceneObject("Star Rare", obj.Transform);
            var fx = new SceneObject("FX", obj.Transform).Transform;
            var controller = new AnimatorController("Spot");
            controller.AddState("Idle", AnimationClip.Create("Idle", 1f, loop: true));
            controller.AddState("Search", AnimationClip.Create("Search", SEARCH_TIME)
                .Event(SHOW_FX_AT, nameof(CaptureSpot.OnAnimatorShowFX))
                .Event(SEARCH_TIME - 0.01f, nameof(CaptureSpot.OnAnimatorEndSearch)));
            controller.AddTransition("Idle", "Search").WhenTrigger(CaptureSpot.ANIMATOR_TRIGGER_SEARCH);
            controller.AddTransition("Search", "Idle").WithExitTime(1f);
            var animator = obj.AddComponent<Animator>();
            animator.Controller = controller;
            spot.Wire(new CaptureSpotParts
            {
                FoundFXHolder = fx,
                FoundFXCommon = p => new SceneObject("Found Common", p),
                FoundFXUncommon = p => new SceneObject("Found Uncommon", p),
                FoundFXRare = p => new SceneObject("Found Rare", p),
                ShinyFX = null,
                StarCommon = starCommon,
                StarUncommon = starUncommon,
                StarRare = starRare,
                ClickableObject = clickable,
                Clickable = clicks,
                Animator = animator,
                RustleFX = null,
                HoverGlow = null,
            });
            spots.Add(spot);
        }

        var sceneAnimator = root.AddComponent<Animator>();
        sceneAnimator.Controller = new AnimatorController("Scene").AddBool(CaptureScene.ANIMATOR_BOOL_BLUR);
        var blur = new SceneObject("Blur", root.Transform).AddComponent<SpriteRenderer>();
        scene.Wire(new CaptureSceneParts { CaptureSpots = [.. spots], Animator = sceneAnimator, Blur = blur });
        return root;
    }

    private static void WriteSave(int glassLevel, int candies, int day)
    {
        var record = new MainSaveData
        {
            Version = SaveManager.SAVE_VERSION,
            PlayerSaveData = new()
            {
                Money = 50, Candies = candies, BootsLevel = 1, BookLevel = 1, GlassLevel = glassLevel, NetLevel = 1, Day = day, Rank = 999,
                HasDoneFirstCatch = true,
            },
            BugsManagerSaveData = new() { DontTouchThis = 250 },
        };
        FileWebGL.WriteAllText(SaveManager.MainSavePath, JsonRecord.Serialize(record));
    }
}
