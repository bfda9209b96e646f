using Thimblecup.World.People;

namespace Thimblecup.World.Tournament.Content;

/// <summary>The kid the player plays: a name for dialogue lines and two portraits, the everyday one and the one for boss fights.</summary>
public sealed class KidRecord
{
    public string Name { get; set => field = value ?? ""; } = "";

    public FaceRecipe? Face { get; set; }

    public FaceRecipe? FaceBoss { get; set; }
}
