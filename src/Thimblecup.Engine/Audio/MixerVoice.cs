namespace Thimblecup.Engine.Audio;

/// <summary>One playing clip in the mixer: where it reads, how loud, and its fades.</summary>
internal struct MixerVoice
{
    public bool InUse;

    /// <summary>Silent and not advancing, position kept.</summary>
    public bool Paused;

    /// <summary>Fading out, then paused.</summary>
    public bool Pausing;

    /// <summary>Fading out, then freed; already detached from its source.</summary>
    public bool Stopping;

    public int Generation;

    /// <summary>Start order, for stealing the oldest voice when all are busy.</summary>
    public long Order;

    public AudioClip? Clip;

    /// <summary>The source whose settings the voice follows; null once stopped.</summary>
    public AudioSource? Owner;

    /// <summary>The source's own clip (as opposed to a one-shot).</summary>
    public bool IsMain;

    public float VolumeScale;

    /// <summary>Read position in clip frames.</summary>
    public double Position;

    public float Volume;
    public float Pitch;
    public float Pan;
    public bool Loop;
    public AudioMixerGroup? Group;

    /// <summary>The gains applied at the end of the last block; changes ramp from here.</summary>
    public float GainL;
    public float GainR;
    public bool GainSet;

    /// <summary>Start, stop, pause and seek fade factor, and where it is heading.</summary>
    public float Fade;
    public float FadeTarget;
}
