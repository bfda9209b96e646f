using Thimblecup.Ads;
using Thimblecup.World.Menus.Pause;
using Thimblecup.Audio;
using Thimblecup.Fight.Core;
using Thimblecup.Frame;
using Thimblecup.Frame.Seams;
using Thimblecup.World.Tournament;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>
/// The fight's heads-up display and the one way the fight tells it what happened: both portraits, energy
/// counters and deck counts, the modifier icons, the pusher gauge, the speed toggles and the pause button.
/// Everything else it shows it reads from the fight each frame.
/// </summary>
public sealed class FightUIManager : Singleton<FightUIManager>
{
    private FightUIParts? _parts;

    internal FightUIParts Parts => _parts ?? throw new InvalidOperationException("FightUIManager was not wired");

    internal void Wire(FightUIParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Scene start: both portraits (the kid's boss variant in a boss fight), names, counters and the speed toggles.</summary>
    public static void Initialize(FightCore fight, OpponentDataObject opponent, OpponentDataObject playerPortrait)
    {
        ArgumentNullException.ThrowIfNull(fight);
        ArgumentNullException.ThrowIfNull(opponent);
        ArgumentNullException.ThrowIfNull(playerPortrait);
        var m = RequireLive(nameof(Initialize));
        if (m == null)
        {
            return;
        }

        var parts = m.Parts;
        parts.PlayerFace.Initialize(playerPortrait);
        parts.OpponentFace.Initialize(opponent);
        parts.PlayerName.Text = $"<b>{playerPortrait.ProfileName}</b>";
        parts.OpponentName.Text = $"<b>{opponent.ProfileName}</b>";
        parts.Modifiers.Initialize();
        parts.PlayerEnergy.Refresh(fight.PlayerCards.Energy);
        parts.OpponentEnergy.Refresh(fight.OpponentCards.Energy);
        parts.PlayerDeckCount.Refresh(fight.PlayerCards.DeckCount);
        parts.OpponentDeckCount.Refresh(fight.OpponentCards.DeckCount);
        parts.SpeedButtonsController.RefreshTogglesStatus();
        parts.PusherIcons.Refresh(fight);
    }

    public static void ClearModifiers() => LiveInstance?.Parts.Modifiers.Initialize();

    /// <summary>Once a frame: the pusher gauge, the modifier icons, the worried faces and the energy rings.</summary>
    public static void Refresh(FightCore fight)
    {
        var m = LiveInstance;
        if (m?._parts is not { } parts)
        {
            return;
        }

        parts.PusherIcons.Refresh(fight);
        parts.Modifiers.Refresh();
        var threshold = FightParams.BadFaceThreshold;
        parts.PlayerFace.SetBad(fight.PlayerTeam.FightPosition < -threshold);
        parts.OpponentFace.SetBad(fight.OpponentTeam.FightPosition > threshold);
        parts.PlayerEnergy.RefreshFill(fight.IsFightOngoing ? fight.PlayerCards.EnergyFillRatio : 0f);
        parts.OpponentEnergy.RefreshFill(fight.IsFightOngoing ? fight.OpponentCards.EnergyFillRatio : 0f);
    }

    public static void OnPusherChanged()
    {
        if (LiveInstance?._parts is { } parts && FightManager.Core is { } fight)
        {
            parts.PusherIcons.Refresh(fight);
            parts.PusherIcons.PlayChange();
        }
    }

    public static void OnAddModifier(FightModifier modifier, bool isLeftTeam) => LiveInstance?._parts?.Modifiers.Add(modifier, isLeftTeam);

    public static void OnRemoveModifier(FightModifier modifier) => LiveInstance?._parts?.Modifiers.Remove(modifier);

    public static void ShowModifier(FightModifier modifier) => LiveInstance?._parts?.Modifiers.Show(modifier);

    public static void OnPlayerEnergyChanged(bool playUseAnimation)
    {
        if (LiveInstance?._parts is { } parts && FightManager.Core is { } fight)
        {
            parts.PlayerEnergy.Refresh(fight.PlayerCards.Energy);
            if (playUseAnimation)
            {
                parts.PlayerEnergy.PlayUse();
            }
        }
    }

    /// <summary>A card was clicked without the energy for it: the counter shakes and the refusal sounds.</summary>
    public static void OnPlayerEnergyNotEnough()
    {
        LiveInstance?._parts?.PlayerEnergy.PlayNo();
        SoundsManager.PlaySound(ESoundName.ImpossibleAction);
    }

    public static void OnOpponentEnergyChanged()
    {
        if (LiveInstance?._parts is { } parts && FightManager.Core is { } fight)
        {
            parts.OpponentEnergy.Refresh(fight.OpponentCards.Energy);
        }
    }

    public static void OnPlayerDeckCountChanged()
    {
        if (LiveInstance?._parts is { } parts && FightManager.Core is { } fight)
        {
            parts.PlayerDeckCount.Refresh(fight.PlayerCards.DeckCount);
        }
    }

    public static void OnOpponentDeckCountChanged()
    {
        if (LiveInstance?._parts is { } parts && FightManager.Core is { } fight)
        {
            parts.OpponentDeckCount.Refresh(fight.OpponentCards.DeckCount);
        }
    }

    public static void OnPlayerPlayedCard() => LiveInstance?._parts?.PlayerFace.PlayAttack();

    public static void OnOpponentPlayedCard() => LiveInstance?._parts?.OpponentFace.PlayAttack();

    public static void OnPlayerOuch() => LiveInstance?._parts?.PlayerFace.PlayOuch();

    public static void OnOpponentOuch() => LiveInstance?._parts?.OpponentFace.PlayOuch();

    /// <summary>The pause button: the pause menu (which stops time), then the pause advert.</summary>
    public void OnButtonPauseMenuClicked()
    {
        PauseMenuManager.Open();
        ADManager.Instance.ShowWhiteAd();
    }
}
