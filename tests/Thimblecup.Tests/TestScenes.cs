using Thimblecup.Audio;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Tests;

/// <summary>
/// Minimal scenes with the persistent managers on one object, as every real scene carries them, and a
/// start step that runs the load sequence (always in the main menu). The transition screen is an
/// animator without clips; the scenes stand in for its day counter and record what it was told.
/// </summary>
internal sealed class TestScenes : ITextView
{
    public const string MANAGERS = "Managers";

    /// <summary>The transition screen's animator of the first scene built (the one that survives).</summary>
    public Animator? TransitionAnimator { get; private set; }

    /// <summary>Every text the day counter was given, in order.</summary>
    public List<string> DayTexts { get; } = new();

    public List<string> Built { get; } = new();

    public string Text
    {
        get => DayTexts.Count == 0 ? "" : DayTexts[^1];
        set => DayTexts.Add(value);
    }

    public TestScenes Register(params string[] names)
    {
        foreach (var name in names)
        {
            SceneManager.Register(name, Build);
        }

        return this;
    }

    private void Build(Scene scene)
    {
        Built.Add(scene.Name);
        var managers = new SceneObject(MANAGERS);
        managers.AddComponent<SaveManager>();
        managers.AddComponent<SettingsData>();
        managers.AddComponent<PlayerData>();
        managers.AddComponent<GlobalData>();
        managers.AddComponent<TimeManager>();
        managers.AddComponent<SoundsManager>();
        managers.AddComponent<MusicManager>();
        var transition = managers.AddComponent<SceneTransitionManager>();
        transition._transitionAnimator = new SceneObject("Transition screen", managers.Transform).AddComponent<Animator>();
        TransitionAnimator ??= transition._transitionAnimator;
        transition._dayText = this;

        new SceneObject("Scene start").AddComponent<TestSceneStart>().AlwaysLoad = scene.Name == SceneTransitionManager.SCENE_MAIN_MENU;
    }
}
