namespace Thimblecup.Fight.Content;

/// <summary>The authored fight tuning, as written in content; missing fields keep the fight holder's construction defaults.</summary>
public sealed class FightParamsRecord
{
    public int MaxBugsPerTeam { get; set; } = 3;

    public float ArenaRadius { get; set; } = 5f;

    public float StartingFightPosition { get; set; } = 0.4f;

    public float KnockbackTime { get; set; } = 0.5f;

    public float PusherTime { get; set; } = 5f;

    /// <summary>Points of the contact speed curve, by rising ratio; straight lines between them, flat beyond the ends.</summary>
    public List<ContactSpeedKeyRecord> ContactSpeedCurve { get; set => field = value ?? []; } = [];

    public float ContactSpeedMultiplier { get; set; } = 0.05f;

    public float NoContactSpeedMultiplier { get; set; } = 0.2f;

    public float StatsModifierMultiplier { get; set; } = 0.25f;

    public float BaseKnockback { get; set; } = 1f;

    public float FastSpeedMultiplier { get; set; } = 4f;

    public float EnergyGainTime { get; set; } = 50f;

    public float OpponentEnergyGainTime { get; set; } = 50f;

    public float PostGameOpponentEnergyGainTime { get; set; } = 80f;

    public float EnergyPowerReducer { get; set; } = 0.8f;

    public float OpponentWaitTime { get; set; } = 2f;

    public float QuickCastOpponentWaitTime { get; set; } = 1f;

    public float PostGameOpponentWaitTime { get; set; } = 1.5f;

    public float BadFaceThreshold { get; set; } = 0.6f;
}
