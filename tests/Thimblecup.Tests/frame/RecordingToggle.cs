/*
 * Remembers the last value set without notification for later reading.
 */
using Thimblecup.Frame;

namespace Thimblecup.Tests.Frame;

internal sealed class RecordingToggle : IToggleView
{
    public bool IsOn { get; private set; }

    public void SetIsOnWithoutNotify(bool isOn) => IsOn = isOn;
}
