using System.Collections;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>Lets go of the event system's selection once the frame is over (after the control has reacted to it).</summary>
internal static class SelectionClearer
{
    public static IEnumerator AtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        EventSystem.Current?.SetSelected(null);
    }
}
