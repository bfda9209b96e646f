using System.Text.Json;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Storage;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using static Thimblecup.Frame.SceneTransitionManager;

namespace Thimblecup.Tests.Scenes;

/// <summary>The real scenes, walked through by clicking their buttons with the pointer, as a player would.</summary>
public sealed class SceneFlowTests : GameTestBase
{
    private static readonly string[] _mainKeys =
    [
        "Version", "SettingsSaveData", "PlayerSaveData", "BugsManagerSaveData", "CollectionManagerSaveData",
        "TournamentManagerSaveData", "TutorialManagerSaveData",
    ];

    public SceneFlowTests()
    {
        // The real scenes bring their own parameter holders with the other persistent managers.
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        GameSetup.RegisterScenes();
    }

    [Fact]
    public void FromTheMainMenuThroughIntroCaptureAndFight_EveryChangeSavesTheGame_AndOnlyTheWinWritesTheBackup()
    {
        Begin(SCENE_MAIN_MENU);
        Go("Button Continue", SCENE_INTRO);
        Go("Button Continue", SCENE_MAP);
        Assert.True(PlayerData.IsIntroDone);
        Go("Button Go to capture", SCENE_CAPTURE);
        Go("Button Back to map", SCENE_MAP);
        Go("Button Fight", SCENE_FIGHT);
        Assert.False(FileWebGL.Exists(SaveManager.BackupSavePath));

        // A paused fight must not leave the next scene paused.
        Click("Pause");
        Assert.Equal((EGameSpeedName.Paused, 0f), (TimeManager.GetCurrentSpeedName(), Time.TimeScale));

        var day = PlayerData.Day;
        var events = new List<string>();
        var screen = SceneObject.Find("Transition Screen")!.GetComponent<Animator>()!;
        screen.EventFired += e => events.Add(e.FunctionName);
        Go("Button Win", SCENE_MAP);

        Assert.Equal(FileWebGL.ReadAllText(SaveManager.MainSavePath), FileWebGL.ReadAllText(SaveManager.BackupSavePath));
        Assert.Equal(SCENE_FIGHT, LastScene);
        Assert.Equal(["OnAnimatorDayChange", "OnaAnimatorRosterSing"], events);
        Assert.Equal(day + 1, PlayerData.Day);
        Assert.Equal(day + 1, JsonRecord.Deserialize<MainSaveData>(FileWebGL.ReadAllText(SaveManager.MainSavePath)).PlayerSaveData.Day);
    }

    [Fact]
    public void AStartInTheMapWithAnEmptyDataFolder_LeavesTheMainEntryInPrefsJson()
    {
        Begin(SCENE_MAP);

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, PreferenceStore.FILE_NAME)));
        Assert.Equal(_mainKeys, Keys(prefs.RootElement.GetProperty(SaveManager.MainSavePath).GetString()!));
        Assert.False(prefs.RootElement.TryGetProperty(SaveManager.BackupSavePath, out _));
    }

    private void Begin(string scene)
    {
        SceneManager.LoadSceneAsync(scene);
        Host.StepFrames(2);
        Assert.Equal(scene, CurrentScene);
    }

    /// <summary>Clicks a button that changes scene and waits until the new scene is uncovered.</summary>
    private void Go(string button, string scene)
    {
        Click(button);
        Assert.True(IsLoading);
        Assert.True(Host.StepUntil(() => !IsLoading));
        Assert.Equal(scene, CurrentScene);
        Assert.Equal((EGameSpeedName.Normal, 1f), (TimeManager.GetCurrentSpeedName(), Time.TimeScale));
        Assert.Equal(_mainKeys, Keys(FileWebGL.ReadAllText(SaveManager.MainSavePath)));
        Assert.Equal(scene == SCENE_MAP && LastScene == SCENE_FIGHT, FileWebGL.Exists(SaveManager.BackupSavePath));

        // The curtain lifts after the change; until it is gone it covers the buttons.
        Assert.True(Host.StepUntil(() => SceneObject.Find("Curtain") == null));
    }

    /// <summary>Points at the control's centre, presses one frame and releases the next.</summary>
    private void Click(string name)
    {
        var target = SceneObject.Find(name) ?? throw new InvalidOperationException($"No control '{name}' in {CurrentScene}");
        Platform.Script.MovePointer(target.RectTransform.WorldRect.Center);
        Host.Step();
        Platform.Script.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Platform.Script.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    private static string[] Keys(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
    }
}
