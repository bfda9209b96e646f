using Thimblecup.Art.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>What one press on the catch bar did.</summary>
public enum ECatchStatus
{
    Miss = 0,
    Walk = 1,
    Catch = 2,
}
