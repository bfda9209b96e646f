using Thimblecup.Art.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>One entry of the bugpedia: the species' picture and name, or its dark silhouette and "???" until it is discovered.</summary>
public sealed class PokedexBug : Component
{
    public const string UNKNOWN_NAME = "???";

    internal Image? _bugImage;
    internal Image? _mask;
    internal Image? _maskColor;
    internal Label? _nameText;

    private BugDataObject? _species;

    /// <summary>The picture and silhouette of a species; the bug art's pictures unless a scene or test says otherwise.</summary>
    internal static Func<BugDataObject, (Sprite Picture, Sprite Silhouette)> PictureSource { get; set; } = DefaultPictures;

    public BugDataObject? Species => _species;

    /// <summary>True while the entry shows the silhouette.</summary>
    public bool IsMasked => _mask != null && _mask.SceneObject.ActiveSelf;

    public string ShownName => _nameText?.Text ?? "";

    public void Initialize(BugDataObject species)
    {
        ArgumentNullException.ThrowIfNull(species);
        _species = species;
        var (picture, silhouette) = PictureSource(species);
        if (_bugImage != null)
        {
            _bugImage.Sprite = picture;
        }

        if (_mask != null)
        {
            _mask.Sprite = silhouette;
        }

        var discovered = BugsManager.IsBugDiscovered(species.BugSpeciesID);
        _mask?.SceneObject.SetActive(!discovered);
        _maskColor?.SceneObject.SetActive(!discovered);

        // The picture stays hidden under the silhouette, so no colour gives an unknown species away.
        _bugImage?.SceneObject.SetActive(discovered);
        if (_nameText != null)
        {
            _nameText.Text = discovered ? species.DefaultName : UNKNOWN_NAME;
        }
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
