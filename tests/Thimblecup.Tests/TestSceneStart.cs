using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Tests;

/// <summary>The start step of a test scene's main manager: the load sequence, always or only when nothing is loaded yet.</summary>
internal sealed class TestSceneStart : Component
{
    public bool AlwaysLoad { get; set; }

    protected override void Start()
    {
        if (AlwaysLoad)
        {
            LoadSequence.Run();
        }
        else
        {
            LoadSequence.RunIfNotLoaded();
        }
    }
}
