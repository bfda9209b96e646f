using Thimblecup.Art.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>One entry of the bugpedia: the species' picture and name, or its dark silhouette and "???" until it is discovered.</summary>
public sealed class PokedexBug : Component
{
    public const string UNKNOWN_NAME = "???";

    private PokedexBugParts? _parts;
    private BugDataObject? _species;

    /// <summary>The picture and silhouette of a species; the bug art's pictures unless a scene or test says otherwise.</summary>
    internal static Func<BugDataObject, (Sprite Picture, Sprite Silhouette)> PictureSource { get; set; } = DefaultPictures;

    public BugDataObject? Species => _species;

    /// <summary>True while the entry shows the silhouette.</summary>
    public bool IsMasked => Parts.Mask.SceneObject.ActiveSelf;

    public string ShownName => Parts.NameText.Text;

    internal PokedexBugParts Parts => _parts ?? throw new InvalidOperationException("The bugpedia entry is not wired.");

    internal void Wire(PokedexBugParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Initialize(BugDataObject species)
    {
        ArgumentNullException.ThrowIfNull(species);
        _species = species;
        var (picture, silhouette) = PictureSource(species);
        var parts = Parts;
        parts.BugImage.Sprite = picture;
        parts.Mask.Sprite = silhouette;
        var discovered = BugsManager.IsBugDiscovered(species.BugSpeciesID);
        parts.Mask.SceneObject.SetActive(!discovered);
        parts.MaskColor.SceneObject.SetActive(!discovered);

        // The picture stays hidden under the silhouette, so no colour gives an unknown species away.
        parts.BugImage.SceneObject.SetActive(discovered);
        parts.NameText.Text = discovered ? species.DefaultName : UNKNOWN_NAME;
    }

    /// <summary>The bug art's picture pair; painted at once only if its background painter has not got to it yet.</summary>
    private static (Sprite Picture, Sprite Silhouette) DefaultPictures(BugDataObject species)
    {
        var painted = BugArt.GetPicture(species);
        return (painted.Picture, painted.Silhouette);
    }

    [StaticStateReset]
    internal static void Reset() => PictureSource = DefaultPictures;
}
