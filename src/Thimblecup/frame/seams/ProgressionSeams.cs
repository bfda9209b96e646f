namespace Thimblecup.Frame.Seams;

/// <summary>Where a game scene's start reaches the managers of the ladder, the dialogues and the tutorials.</summary>
public static class ProgressionSeams
{
    public const string INITIALIZE_SCENE_MANAGERS = "Progression.InitializeSceneManagers";

    /// <summary>Scene start, before the save is loaded: the tournament, dialogue and tutorial managers get ready.</summary>
    [Seam(SeamSubsystems.PROGRESSION, "TournamentManager.Initialize, DialogueManager.Initialize, TutorialManager.Initialize")]
    public static void InitializeSceneManagers(string scene) => SeamLog.Pass(INITIALIZE_SCENE_MANAGERS, scene);
}
