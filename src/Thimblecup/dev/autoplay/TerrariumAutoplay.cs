using Thimblecup.Bugs.UI.Terrarium;
using Thimblecup.Engine.Core;

namespace Thimblecup.Dev.Autoplay;

/// <summary>
/// The autoplay bot's visit to the terrarium, through its own controls: it pats one or two of the bugs,
/// sometimes shuffles them through the info panel, then presses back; after that it has nothing more to do
/// until the next visit.
/// </summary>
internal sealed class TerrariumAutoplay
{
    /// <summary>How often a visit shuffles the bugs.</summary>
    private const double REFRESH_CHANCE = 0.35;

    private readonly Random _random;
    private bool _isVisiting;
    private int _patsLeft;
    private bool _wantsRefresh;
    private bool _hasPressedBack;

    public TerrariumAutoplay(Random random) => _random = random;

    /// <summary>One step while the terrarium is open; seconds to wait after it, or null once the bot has pressed back.</summary>
    public float? PlayScreen(BotPointer pointer)
    {
        if (TerrariumUIManager.Current is not { } manager || !TerrariumUIManager.IsOpen)
        {
            _isVisiting = false;
            return null;
        }

        if (!_isVisiting)
        {
            _isVisiting = true;
            _patsLeft = _random.Next(1, 3);
            _wantsRefresh = _random.NextDouble() < REFRESH_CHANCE;
            _hasPressedBack = false;
        }

        if (_hasPressedBack)
        {
            return null;
        }

        var parts = manager.Parts;
        if (manager.IsInfoOpen)
        {
            var button = _wantsRefresh ? parts.InfoRefreshButton : parts.InfoCloseButton;
            _wantsRefresh = false;
            return Click(pointer, button.SceneObject, 0.6f);
        }

        var bugs = parts.SpotsFight.Concat(parts.SpotsGround).Concat(parts.SpotsWater).Concat(parts.SpotsAir)
            .Where(s => s.Clickable is { IsActiveAndEnabled: true })
            .ToList();
        if (_patsLeft > 0 && bugs.Count > 0)
        {
            _patsLeft--;
            return Click(pointer, bugs[_random.Next(bugs.Count)].Clickable!.SceneObject, 0.7f);
        }

        if (_wantsRefresh)
        {
            return Click(pointer, parts.InfoButton.SceneObject, 0.5f);
        }

        _hasPressedBack = true;
        return Click(pointer, parts.BackButton.SceneObject, 0.6f);
    }

    private static float Click(BotPointer pointer, SceneObject target, float wait)
    {
        pointer.Click(target.RectTransform.WorldRect.Center);
        return wait;
    }
}
