namespace Thimblecup.Frame;

/// <summary>What the frame needs of an on/off control: setting it without firing its change handlers.</summary>
public interface IToggleView
{
    bool IsOn { get; }

    void SetIsOnWithoutNotify(bool isOn);
}
