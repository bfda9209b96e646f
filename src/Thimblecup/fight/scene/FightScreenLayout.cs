using System.Numerics;

namespace Thimblecup.Fight.Scene;

/// <summary>Where the fight's pieces stand on the 1920x1080 reference screen; shared by the builder, the painter and the views.</summary>
public static class FightScreenLayout
{
    /// <summary>The middle of the track, where the teams meet at the start.</summary>
    public const float TRACK_CENTRE_X = 960f;

    /// <summary>The line the bugs stand on.</summary>
    public const float GROUND_Y = 690f;

    /// <summary>Reference pixels from the middle to a losing line (one track unit).</summary>
    public const float TRACK_PIXELS = 700f;

    /// <summary>Distance between the anchors of a team's slots, and how far back each slot stands.</summary>
    public const float SLOT_SPACING = 190f;
    public const float SLOT_DEPTH = 16f;

    /// <summary>The bugs' figures are drawn at this share of their size, so a team of three fits its half of the track.</summary>
    public const float BUG_SCALE = 0.78f;

    /// <summary>Where on the screen a track position stands, given the world units per track unit.</summary>
    public static float TrackToScreenX(float fightPosition, float arenaRadius) =>
        TRACK_CENTRE_X + (fightPosition * arenaRadius * PixelsPerWorldUnit(arenaRadius));

    /// <summary>Reference pixels per world unit: one arena radius spans the half track.</summary>
    public static float PixelsPerWorldUnit(float arenaRadius) => arenaRadius > 0f ? TRACK_PIXELS / arenaRadius : TRACK_PIXELS;

    /// <summary>Anchor of slot <paramref name="slot"/> relative to its team's front point: further back and a little higher.</summary>
    public static Vector2 SlotAnchor(int slot, bool isLeftTeam) => new((isLeftTeam ? -1f : 1f) * slot * SLOT_SPACING, -slot * SLOT_DEPTH);
}
