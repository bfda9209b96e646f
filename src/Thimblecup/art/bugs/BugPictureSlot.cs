using Thimblecup.Bugs;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// A species' bugpedia picture and silhouette as textures of a fixed size, handed out at start-up while
/// still blank and filled in once painted (in the background or on first demand).
/// </summary>
internal sealed class BugPictureSlot
{
    private readonly object _gate = new();
    private (Color32[] Picture, Color32[] Silhouette)? _painted;
    private bool _taken;

    public BugPictureSlot(BugDataObject species, int width, int height)
    {
        Species = species;
        Picture = new Sprite(new Texture(width, height, species.BugSpeciesID + " picture"));
        Silhouette = new Sprite(new Texture(width, height, species.BugSpeciesID + " silhouette"));
    }

    public BugDataObject Species { get; }

    public Sprite Picture { get; }

    public Sprite Silhouette { get; }

    /// <summary>True once the pixels are in the textures.</summary>
    public bool IsApplied { get; private set; }

    /// <summary>Claims the painting; false when another thread already did or is doing it.</summary>
    public bool TryTake()
    {
        lock (_gate)
        {
            if (_taken)
            {
                return false;
            }

            _taken = true;
            return true;
        }
    }

    /// <summary>Hands over painted pixels (any thread); <see cref="Apply"/> puts them in the textures.</summary>
    public void Deliver((Color32[] Picture, Color32[] Silhouette) pixels)
    {
        lock (_gate)
        {
            _painted = pixels;
        }
    }

    public bool IsDelivered
    {
        get
        {
            lock (_gate)
            {
                return _painted != null;
            }
        }
    }

    /// <summary>Copies delivered pixels into the textures; main thread only, since the window reads them.</summary>
    public bool Apply()
    {
        (Color32[] Picture, Color32[] Silhouette) pixels;
        lock (_gate)
        {
            if (IsApplied || _painted == null)
            {
                return false;
            }

            pixels = _painted.Value;
            _painted = null;
        }

        Array.Copy(pixels.Picture, Picture.Texture.Pixels, pixels.Picture.Length);
        Array.Copy(pixels.Silhouette, Silhouette.Texture.Pixels, pixels.Silhouette.Length);
        Picture.Texture.MarkChanged();
        Silhouette.Texture.MarkChanged();
        IsApplied = true;
        return true;
    }
}
