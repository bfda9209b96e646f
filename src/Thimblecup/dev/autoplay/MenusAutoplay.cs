using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Menus;
using Thimblecup.World.Menus.Credits;
using Thimblecup.World.Menus.Demo;
using Thimblecup.World.Menus.Pause;
using Thimblecup.World.Table;

namespace Thimblecup.Dev.Autoplay;

/// <summary>
/// The bot's part in the menus: it takes a demo bug when offered, clicks through the intro's and outro's words,
/// and on the map now and then opens the pause menu; the first time it turns the music down a step in the pause
/// menu's settings, closes them (which saves) and plays on. It never opens a link.
/// </summary>
internal sealed class MenusAutoplay
{
    /// <summary>Seconds of play between two visits to the pause menu.</summary>
    public const float PAUSE_EVERY = 90f;

    private readonly Random _random;
    private float _sinceMenu;
    private bool _changedVolume;
    private int _step;

    public MenusAutoplay(Random random)
    {
        _random = random;
        CreditLinks.OnlyLog = true;
    }

    /// <summary>One step; seconds to wait after it, or null when the menus have nothing for the bot now.</summary>
    public float? Play(BotPointer pointer, float dt)
    {
        // A first start asks for the language before anything else: the bot keeps the one offered first.
        if (SceneObject.Find(Translation.LanguageCard.CHINESE_BUTTON) is { ActiveInHierarchy: true } chinese)
        {
            return Click(pointer, chinese, 1f);
        }

        if (DemoBugManager.IsOpen && SceneObject.Find(DemoBugPanelBuilder.BUTTON_OK) is { ActiveInHierarchy: true } ok)
        {
            return Click(pointer, ok, 1f);
        }

        if (IntroOutroDialogueManager.IsShowingDialogue)
        {
            pointer.Click(new Vector2(960f, 900f));
            return 0.3f;
        }

        if (IntroOutroDialogueManager.IsBusy)
        {
            return 0.2f;
        }

        // The credits are waited out before Back.
        if (SceneManager.ActiveSceneName == Frame.Transition.SceneTransitionManager.SCENE_OUTRO && !World.Menus.Outro.OutroMenuManager.AreCreditsDone)
        {
            if (DialogueManager.IsShowingDialogue)
            {
                return null;
            }

            return 1f;
        }

        if (PauseMenuManager.IsOpened)
        {
            return PlayPause(pointer);
        }

        _sinceMenu += dt;

        // Only on the table's map, between outings: a pause in a catch or a fight would only slow the soak down.
        if (!PauseMenuManager.HasPauseMenu || DialogueManager.IsBusy || SceneManager.ActiveSceneName != Frame.Transition.SceneTransitionManager.SCENE_MAP
            || TableHUDManager.IsSwitching || TableHUDManager.CurrentScreen != ETableHUDScreen.Map)
        {
            return null;
        }

        if (_sinceMenu < PAUSE_EVERY * (0.6f + (float)_random.NextDouble()))
        {
            return null;
        }

        _sinceMenu = 0f;
        _step = 0;
        return PauseMenuManager.Open() ? 0.8f : null;
    }

    private float PlayPause(BotPointer pointer)
    {
        var settings = PauseMenuManager.LiveSettings;
        if (!_changedVolume)
        {
            switch (_step++)
            {
                case 0 when SceneObject.Find("Button Pause Settings") is { } open:
                    return Click(pointer, open, 0.8f);
                case 1 when SceneObject.Find(MenuNames.BUTTON_MUSIC_DOWN) is { ActiveInHierarchy: true } down:
                    return Click(pointer, down, 0.6f);
                case 2 when settings is { IsOpen: true }:
                    _changedVolume = true;
                    settings.Close();
                    return 0.6f;
            }
        }

        if (settings is { IsOpen: true })
        {
            settings.Close();
            return 0.4f;
        }

        return SceneObject.Find("Button Pause Continue") is { } go ? Click(pointer, go, 0.6f) : 0.5f;
    }

    private static float Click(BotPointer pointer, SceneObject target, float wait)
    {
        var at = target.Transform is RectTransform rect ? rect.WorldRect.Center : target.Transform.Position;
        pointer.Click(at);
        return wait;
    }

}
