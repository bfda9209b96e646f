using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Scene.FX;

/// <summary>The fight's effects that belong to no bug: the wind gust across the track and the card that flies onto a deck.</summary>
public sealed class FightFXManager : Singleton<FightFXManager>
{
    private FightFXParts? _parts;

    internal FightFXParts Parts => _parts ?? throw new InvalidOperationException("FightFXManager was not wired");

    internal void Wire(FightFXParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Scene start: nothing is left over from an earlier fight.</summary>
    public static void Initialize()
    {
        var m = RequireLive(nameof(Initialize));
        if (m != null)
        {
            m.Parts.WindHolder.DestroyChildren();
        }
    }

    /// <summary>A gust from the playing side's team, sized by the strength.</summary>
    public static void SpawnWindFx(float windStrength, bool isPlayer)
    {
        var m = RequireLive(nameof(SpawnWindFx));
        if (m == null)
        {
            return;
        }

        var parts = m.Parts;
        var wind = parts.WindTemplate(parts.WindHolder);
        wind.Initialize(windStrength, isPlayer, FightTeamsManager.GetTeamScreenX(isPlayer));
    }

    /// <summary>A card flies onto that side's deck.</summary>
    public static void SpawnAddCardFX(bool isPlayer)
    {
        var m = RequireLive(nameof(SpawnAddCardFX));
        if (m == null)
        {
            return;
        }

        var parts = m.Parts;
        if (isPlayer)
        {
            parts.AddCardPlayerTemplate(parts.AddCardPlayerHolder);
        }
        else
        {
            parts.AddCardOpponentTemplate(parts.AddCardOpponentHolder);
        }
    }
}
