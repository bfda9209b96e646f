using Thimblecup.Audio;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Tests;

/// <summary>
/// Minimal scenes with the persistent managers on one object, as every real scene carries them, and a
/// start step that runs the load sequence (always in the main menu). The transition screen is an
/// animator without clips (so its day events never fire) and a day counter.
/// </summary>
internal sealed class TestScenes
{
    public const string MANAGERS = "Managers";

    /// <summary>The transition screen's animator of the first scene built (the one that survives).</summary>
    public Animator? TransitionAnimator { get; private set; }

    /// <summary>The transition screen's day counter of the first scene built.</summary>
    public Label? DayText { get; private set; }

    public TestScenes Register(params string[] names)
    {
        foreach (var name in names)
        {
            SceneManager.Register(name, Build);
        }

        return this;
    }

    /// <summary>The persistent managers on one object, with a transition screen whose animator has no clips.</summary>
    public static SceneObject CreateManagers() => CreateManagers(out _);

    public static SceneObject CreateManagers(out SceneTransitionManager transition)
    {
        var managers = new SceneObject(MANAGERS);
        managers.AddComponent<SaveManager>();
        managers.AddComponent<SettingsData>();
        managers.AddComponent<PlayerData>();
        managers.AddComponent<GlobalData>();
        managers.AddComponent<TimeManager>();
        managers.AddComponent<SoundsManager>();
        managers.AddComponent<MusicManager>();
        transition = managers.AddComponent<SceneTransitionManager>();
        transition.Wire(new SceneTransitionParts
        {
            TransitionAnimator = new SceneObject("Transition screen", managers.Transform).AddComponent<Animator>(),
            DayText = SceneObject.CreateUI("Day text", managers.Transform).AddComponent<Label>(),
            UIBugHolder = new SceneObject("Bug holder", managers.Transform).Transform,
            BugFigureBuilder = _ => { },
        });
        return managers;
    }

    private void Build(Scene scene)
    {
        var managers = CreateManagers(out var transition);
        TransitionAnimator ??= transition.Parts.TransitionAnimator;
        DayText ??= transition.Parts.DayText;

        new SceneObject("Scene start").AddComponent<TestSceneStart>().AlwaysLoad = scene.Name == SceneTransitionManager.SCENE_MAIN_MENU;
    }
}
