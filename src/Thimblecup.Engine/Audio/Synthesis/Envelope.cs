namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>Ready-made gain curves for sound layers; every one starts and ends at 0.</summary>
public static class Envelope
{
    /// <summary>A hit: linear rise over <paramref name="attack"/>, natural decay to 0 over <paramref name="decay"/>.</summary>
    public static Curve Percussive(float attack, float decay) => new Adsr(attack, decay, 0f, 0f).ToCurve(attack + decay);

    /// <summary>A key held for <paramref name="gate"/> seconds.</summary>
    public static Curve Adsr(float attack, float decay, float sustain, float release, float gate) =>
        new Adsr(attack, decay, sustain, release).ToCurve(gate);

    /// <summary>A flat-topped burst: up over <paramref name="attack"/>, held, down over <paramref name="release"/>.</summary>
    public static Curve Gate(float attack, float hold, float release) =>
        new Adsr(attack, 0f, 1f, release).ToCurve(attack + hold);

    /// <summary>A smooth rise over <paramref name="attack"/> then a smooth fall over <paramref name="release"/>: wind, whooshes.</summary>
    public static Curve Swell(float attack, float release) =>
        Curve.Envelope(t =>
        {
            if (t <= 0f)
            {
                return 0f;
            }

            if (t < attack)
            {
                var a = t / attack;
                return a * a * (3f - (2f * a));
            }

            var r = (t - attack) / release;
            if (r >= 1f)
            {
                return 0f;
            }

            var f = 1f - r;
            return f * f * (3f - (2f * f));
        }, attack + release);
}
