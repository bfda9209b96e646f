using Thimblecup.Art.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Session;

/// <summary>What a capture developer scene puts on screen once the session has started.</summary>
internal enum ECaptureDevShow
{
    Session = 0,
    Reveal = 1,
    RevealEmpty = 2,
    Panel = 3,
    PanelCollection = 4,
    Search = 5,
    SellConfirmation = 6,
    BonusGlass = 7,
    LeaveQuestion = 8,
    PanelRename = 9,
    PanelRenameFull = 10,
}
