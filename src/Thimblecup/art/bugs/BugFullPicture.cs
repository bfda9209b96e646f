using Thimblecup.Engine.Drawing;

namespace Thimblecup.Art.Bugs;

/// <summary>A species' bugpedia picture and the matching silhouette shown while it is undiscovered.</summary>
public sealed class BugFullPicture
{
    internal BugFullPicture(Sprite picture, Sprite silhouette)
    {
        Picture = picture;
        Silhouette = silhouette;
    }

    public Sprite Picture { get; }

    /// <summary>The picture's shape in one warm dark colour (soft edges kept, inner shadows dropped).</summary>
    public Sprite Silhouette { get; }
}
