using Thimblecup.Ads;
using Thimblecup.Audio;
using Thimblecup.Audio.Content;
using Thimblecup.Bugs.Content;
using Thimblecup.Bugs;
using Thimblecup.Capture.Catch;
using Thimblecup.Dev.Autoplay;
using Thimblecup.Engine.Core;
using Thimblecup.Fight.Content;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Shop.Content;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tournament.Content;
using Thimblecup.World.Tutorial;

namespace Thimblecup.Scenes;

/// <summary>
/// The object every scene carries with the managers that live for the whole run, and the scene-change
/// cover. The first scene's copy survives every load; the copy a later scene brings destroys itself
/// (its whole object) on creation, so the managers and their state stay those of the first.
/// </summary>
public static class PersistentManagers
{
    public const string NAME = "Persistent Managers";

    /// <summary>Seconds the cover takes to come down; the cover clip fits in it with the buffer before saving.</summary>
    private const float TRANSITION_TIME = 0.6f;

    /// <summary>The new-day cover plays its calendar and rooster before the next scene starts loading.</summary>
    private const float TRANSITION_TIME_NEW_DAY = 2.0f;

    private const float TRANSITION_BUFFER_TIME = 0.2f;

    public static SceneObject Create()
    {
        var managers = new SceneObject(NAME);
        managers.AddComponent<SaveManager>();
        managers.AddComponent<SettingsData>();
        managers.AddComponent<PlayerData>();

        // The authored species, tuning and destinations stand for what an editor would have set.
        var bugs = BugsContent.Default;
        bugs.ApplyTo(managers.AddComponent<BugsManager>());
        managers.AddComponent<CollectionManager>();
        OpponentsContent.Default.ApplyTo(managers.AddComponent<TournamentManager>());
        managers.AddComponent<TutorialManager>();
        managers.AddComponent<TimeManager>();
        managers.AddComponent<GlobalData>();
        bugs.ApplyTo(managers.AddComponent<BugsParams>());
        var captureParams = managers.AddComponent<CaptureParams>();
        DestinationsContent.Default.ApplyTo(captureParams);
        CatchScreenBuilder.ApplyEditorValues(captureParams);
        var fightParams = managers.AddComponent<FightParams>();
        bugs.ApplyTo(fightParams);
        FightContent.Default.ApplyTo(fightParams);
        managers.AddComponent<UIParams>();
        EquipmentContent.Default.ApplyTo(managers.AddComponent<OtherParams>());
        managers.AddComponent<DebugManager>();
        var audio = AudioContent.Default;
        audio.ApplyTo(managers.AddComponent<SoundsManager>());
        audio.ApplyTo(managers.AddComponent<MusicManager>());
        AdLayer.Create();

        var transition = managers.AddComponent<SceneTransitionManager>();
        transition.Wire(TransitionScreen.Build(managers.Transform, new TransitionTiming(TRANSITION_TIME, TRANSITION_TIME_NEW_DAY, TRANSITION_BUFFER_TIME)));

        if (GameSetup.Autoplay)
        {
            managers.AddComponent<AutoplayBot>();
        }

        if (DevTransitionTrigger.Request != null)
        {
            managers.AddComponent<DevTransitionTrigger>();
        }

        return managers;
    }
}
