using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Map;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// Developer tool for trying a species' bar on its own: F1 to F4 start the bar on that many steps in,
/// with the cursor thrown anywhere; a press or Space stops it. Only placed in developer scenes.
/// </summary>
public sealed class CatchBarTool : Component
{
    private static readonly Key[] _stepKeys = [Key.F1, Key.F2, Key.F3, Key.F4];

    internal DestinationDataObject? _destination;
    internal BugDataObject? _bug;
    internal CatchBar? _catchBar;
    internal int _overrideNetLevel = 1;

    /// <summary>The result of the last press, for the developer's overlay.</summary>
    public ECatchStatus? LastResult { get; private set; }

    protected override void Start()
    {
        DestinationChoice.SetDestination(_destination);
        PlayerData.ChangeNetLevel(_overrideNetLevel);
        _catchBar?.Initialize();
    }

    protected override void Update()
    {
        if (_catchBar == null || _bug == null)
        {
            return;
        }

        var distances = _bug.CatchData.Distances;
        for (var i = 0; i < _stepKeys.Length; i++)
        {
            if (Input.GetKeyDown(_stepKeys[i]) && i < distances.Count)
            {
                _catchBar.StartCatch(distances[i], true);
            }
        }

        var press = (Input.GetMouseButtonDown(MouseButton.Left) && !EventSystem.IsPointerOverUI) || Input.GetKeyDown(Key.Space);
        if (press && _catchBar.IsMovingCursor)
        {
            LastResult = _catchBar.TryCatch();
        }
    }
}
