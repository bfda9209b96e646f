using Thimblecup.Art.UI;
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

    private CatchBarToolParts? _parts;

    /// <summary>The result of the last press, for the developer's overlay.</summary>
    public ECatchStatus? LastResult { get; private set; }

    /// <summary>What the tool tries; throws before <see cref="Wire"/>.</summary>
    internal CatchBarToolParts Parts => _parts ?? throw new InvalidOperationException("The catch bar tool is not wired");

    /// <summary>Takes the species, bar, destination and net level to try, before the tool starts.</summary>
    internal void Wire(CatchBarToolParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    protected override void Start()
    {
        DestinationChoice.SetDestination(Parts.Destination);
        PlayerData.ChangeNetLevel(Parts.OverrideNetLevel);
        Parts.CatchBar.Initialize();
    }

    protected override void Update()
    {
        var bar = Parts.CatchBar;
        var distances = Parts.Bug.CatchData.Distances;
        for (var i = 0; i < _stepKeys.Length; i++)
        {
            if (Input.GetKeyDown(_stepKeys[i]) && i < distances.Count)
            {
                bar.StartCatch(distances[i], true);
            }
        }

        var press = (Input.GetMouseButtonDown(MouseButton.Left) && !EventSystem.IsPointerOverUI) || Input.GetKeyDown(Key.Space);
        if (press && bar.IsMovingCursor)
        {
            LastResult = bar.TryCatch();
        }
    }
}
