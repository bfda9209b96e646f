using Thimblecup.Audio;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.World.Dialogue;

namespace Thimblecup.World.Menus.Intro;

/// <summary>
/// The intro: it counts as seen as soon as it starts; the opening clip shows Pip arriving at Nana's, then the
/// dialogue; its end plays the closing clip, whose end leads to the map. Skip jumps to the closing clip.
/// </summary>
public sealed class IntroMenuManager : Component
{
    public const string ANIMATOR_TRIGGER_END = "End";

    private Animator? _animator;
    private bool _isEnding;

    public bool IsEnding => _isEnding;

    internal void Wire(Animator animator) => _animator = animator;

    protected override void Start()
    {
        // A run begun here (a developer start) would otherwise save empty managers over the player's game.
        LoadSequence.RunIfNotLoaded();
        PlayerData.SetIntroDone();
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_INTRO);
        InputsManager.SetIsInMenu(true);
    }

    /// <summary>The opening clip's end: the dialogue.</summary>
    public void OnAnimationStartEnd()
    {
        if (_isEnding)
        {
            return;
        }

        IntroOutroDialogueManager.StartDialogue(IntroDialogue.Lines(), OnDialogueEnd);
    }

    public void OnDialogueEnd()
    {
        if (_isEnding)
        {
            return;
        }

        _isEnding = true;
        _animator?.SetTrigger(ANIMATOR_TRIGGER_END);
    }

    /// <summary>Skip: straight to the closing clip (the dialogue box goes with the scene).</summary>
    public void OnButtonSkipClicked() => OnDialogueEnd();

    /// <summary>The closing clip's end: to the map, no new day.</summary>
    public void OnAnimationEndEnd()
    {
        if (!SceneTransitionManager.IsLoading)
        {
            SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAP);
        }
    }
}
