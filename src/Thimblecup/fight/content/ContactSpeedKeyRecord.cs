namespace Thimblecup.Fight.Content;

/// <summary>One point of the contact speed curve: the speed value at a pusher strength over defender defence ratio.</summary>
public sealed class ContactSpeedKeyRecord
{
    public float Ratio { get; set; }

    public float Value { get; set; }
}
