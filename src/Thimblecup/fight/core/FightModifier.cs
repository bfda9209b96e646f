namespace Thimblecup.Fight.Core;

/// <summary>One active modifier of a side, with its own timer. Identical modifiers never merge.</summary>
public sealed class FightModifier
{
    private float _timer;

    public FightModifier(FightModifierData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    /// <summary>The modifier record; records are immutable, so holding it is as good as a copy.</summary>
    public FightModifierData Data { get; }

    /// <summary>Seconds left (a permanent modifier keeps its full duration).</summary>
    public float Timer => _timer;

    /// <summary>Fill of the HUD icon: full for a permanent modifier, else the share of the duration left.</summary>
    public float IconFillAmount => Data.IsPermanent ? 1f : Math.Clamp(_timer / Data.Duration, 0f, 1f);

    public bool IsDone => !Data.IsPermanent && _timer <= 0f;

    public void StartTimer() => _timer = Data.Duration;

    public void TickDown(float value)
    {
        if (!Data.IsPermanent)
        {
            _timer -= value;
        }
    }
}
