using Thimblecup.Art.UI;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map.Content;

/// <summary>One destination file as authored. Its species come from the bug roster under the same destination name.</summary>
public sealed class DestinationRecord
{
    public string Destination { get; set => field = value ?? ""; } = "";

    public string Name { get; set => field = value ?? ""; } = "";

    public int RequiredBootLevel { get; set; }

    public string Ambiance { get; set => field = value ?? ""; } = "";

    public int LevelMin { get; set; } = 1;

    public int LevelMax { get; set; } = 2;

    public bool ShouldMove { get; set; }

    public bool ShouldShrink { get; set; }

    public bool ShouldFade { get; set; }
}
